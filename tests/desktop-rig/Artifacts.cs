namespace Kestrune.Testing;

/// <summary>The folder artifacts/ beside the solution, for what tests leave for people to look at.</summary>
public static class Artifacts
{
    /// <summary>The path for a file there. Its folder is created.</summary>
    public static string PathOf(string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && root.GetFiles("*.slnx").Length == 0) root = root.Parent;

        string path = Path.Combine(root?.FullName ?? Environment.CurrentDirectory, "artifacts", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
