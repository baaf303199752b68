namespace Varnicle;

/// <summary>Finds and reads the files under <c>content/</c>, which lies beside the program wherever it is run from.</summary>
public static class ContentFolder
{
    /// <param name="relativePath">Below <c>content/</c>, such as "hud/logo.svg".</param>
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "content", relativePath);

    public static void RequireFile(string path)
    {
        if (!File.Exists(path)) throw new ContentException(path, "is missing");
    }

    public static string ReadText(string path)
    {
        RequireFile(path);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "cannot be read", trouble);
        }
    }
}
