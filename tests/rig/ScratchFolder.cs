using System.Diagnostics;

namespace Kestrune.Testing;

/// <summary>An empty folder that is deleted after the test.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("kestrune-").FullName;

    public string this[string name] => Path.Combine(Root, name);

    /// <summary>Makes a named pipe that nobody writes to: whoever opens it for reading or writing alone waits.</summary>
    public string Pipe(string name)
    {
        string path = this[name];
        using (var mkfifo = Process.Start("mkfifo", ["--", path])) mkfifo.WaitForExit();
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
