using System.Text;

namespace Kestrune.Engine;

/// <summary>
/// Until it is disposed, writes the log to <c>log.txt</c>, and warnings and errors to stderr too. Each line is written out at
/// once. The previous run's file, or a full one, becomes <c>log.old.txt</c>, so there are never more than two.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int DefaultMaxBytes = 1 << 20;

    readonly Lock gate = new();
    readonly string folder;
    readonly int maxBytes;
    readonly TextWriter errorOutput;
    FileStream? stream;

    public LogFile(string folder, TextWriter? errorOutput = null, int maxBytes = DefaultMaxBytes)
    {
        this.folder = folder;
        this.maxBytes = maxBytes;
        this.errorOutput = errorOutput ?? Console.Error;
        Attempt(BeginFile);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate) Close();
    }

    void Write(LogEntry entry)
    {
        string text = entry.Exception is null ? entry.Message : $"{entry.Message}\n{entry.Exception}";
        lock (gate)
        {
            if (entry.Level >= LogLevel.Warning) errorOutput.WriteLine($"{entry.Level}: {text}");
            if (stream is null) return;

            Attempt(() => Append(FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {text}\n")));
        }
    }

    void Append(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line);
        if (stream!.Position + bytes.Length > maxBytes) BeginFile();
        stream.Write(bytes, 0, Math.Min(bytes.Length, maxBytes));
    }

    void BeginFile()
    {
        Close();
        Directory.CreateDirectory(folder);

        string path = Path.Combine(folder, "log.txt");
        if (File.Exists(path)) File.Move(path, Path.Combine(folder, "log.old.txt"), overwrite: true);
        stream = new(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    void Attempt(Action change)
    {
        try
        {
            change();
        }
        catch (Exception trouble) when (UserFolder.IsFileTrouble(trouble))
        {
            Close();
            errorOutput.WriteLine($"{LogLevel.Warning}: The log cannot be written in {folder}. {trouble.Message}");
        }
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
