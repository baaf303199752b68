namespace Varnicle.Tests;

/// <summary>A picture written for a test from the body of its root, in a frame of eight units unless given another.</summary>
static class SmallPicture
{
    public const string EightUnits = """viewBox="0 0 8 8" """;

    /// <returns>The path, for the picture to be read from.</returns>
    public static string Write(string path, string body, string frame = EightUnits)
    {
        File.WriteAllText(path, $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" {frame}>{body}</svg>
            """);
        return path;
    }
}
