namespace Kestrune.Engine;

/// <summary>
/// <see cref="TextFile"/> refuses a file for its kind, its size or its encoding. It is file trouble like any other, so it is
/// an <see cref="IOException"/>, and its message is one sentence that names the file and the fault.
/// </summary>
/// <param name="fault">What follows the file's name in the sentence, such as "is not UTF-8 text".</param>
public sealed class TextFileException(string path, string fault) : IOException($"{OutsideText.AsPath(path)} {fault}.")
{
    public string Fault => fault;
}
