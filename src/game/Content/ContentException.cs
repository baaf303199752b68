namespace Varnicle;

/// <summary>
/// A content file is missing or broken. The message is one sentence that names the file, as <see cref="OutsideText"/> shows a
/// path, and the fault.
/// </summary>
/// <param name="fault">What follows the file's name in the sentence, such as "is missing".</param>
public sealed class ContentException(string path, string fault, Exception? cause = null)
    : ConfigurationException($"{OutsideText.AsPath(path)} {fault}.", cause);
