namespace Varnicle;

/// <summary>Finds and reads the files under <c>content/</c>, which lies beside the program wherever it is run from.</summary>
public static class ContentFolder
{
    /// <summary>Dozens of times the largest picture that ships, and well within what the game can lay out and draw.</summary>
    const int MostBytes = TextFile.Megabyte;

    /// <param name="relativePath">Below <c>content/</c>, such as "hud/logo.svg".</param>
    public static string PathOf(string relativePath) => Path.Combine(AppContext.BaseDirectory, "content", relativePath);

    public static void RequireFile(string path)
    {
        if (!File.Exists(path)) throw new ContentException(path, "is missing");
    }

    /// <summary>A level or a picture may come from anyone, so only a regular file of modest size in UTF-8 is taken.</summary>
    public static string ReadText(string path, int mostBytes = MostBytes)
    {
        RequireFile(path);
        try
        {
            return TextFile.Read(path, mostBytes);
        }
        catch (TextFileException refusal)
        {
            throw new ContentException(path, refusal.Fault, refusal);
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "cannot be read", trouble);
        }
    }
}
