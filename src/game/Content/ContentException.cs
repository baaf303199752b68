namespace Varnicle;

/// <summary>
/// A content file is missing or broken. The message is one sentence that names the file, as <see cref="OutsideText"/> shows a
/// path, and the fault.
/// </summary>
/// <param name="fault">What follows the file's name in the sentence, such as "is missing".</param>
public sealed class ContentException(string path, string fault, Exception? cause = null)
    : ConfigurationException($"{OutsideText.AsPath(path)} {fault}.", cause)
{
    /// <summary>
    /// What the work makes of the file. Anything but a refusal that it throws is a way of breaking that nobody foresaw, and
    /// becomes the file's sentence with this fault, so that it ends the program as a refusal does: the sentence alone, with
    /// what was thrown kept as the cause. Exhausted memory or stack counts too, as the file is what exhausted it.
    /// </summary>
    public static T Guard<T>(string path, string fault, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception trouble) when (trouble is not ContentException)
        {
            throw new ContentException(path, fault, trouble);
        }
    }
}
