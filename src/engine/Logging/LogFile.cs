using System.Text;

namespace Kestrune.Engine;

/// <summary>
/// Until it is disposed, writes the log to <c>log.txt</c>, and warnings and errors to stderr too. Each line is written out at
/// once. The previous run's file, or a full one, becomes <c>log.old.txt</c>, so there are never more than two. Each entry
/// is one line; the exception that an error reports follows it on lines of its own, each indented, so that no line can pass
/// for an entry whatever the exception's message quotes.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int DefaultMaxBytes = 1 << 20;

    /// <summary>Begins each line that belongs to the entry above it. No entry begins with a space.</summary>
    public const string Indent = "    ";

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
        string text = entry.Exception is null ? entry.Message : entry.Message + Lines(entry.Exception);
        lock (gate)
        {
            if (entry.Level >= LogLevel.Warning) errorOutput.WriteLine($"{entry.Level}: {text}");
            if (stream is null) return;

            Attempt(() => Append(FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {entry.Level}: {text}\n")));
        }
    }

    /// <summary>
    /// The exception and each of its causes: its type and message as one line, then the frames of its stack. The runtime's own
    /// text of an exception would put any line break of a message, such as one in a path that it quotes, at a line's start.
    /// </summary>
    static string Lines(Exception exception)
    {
        var lines = new StringBuilder();
        for (Exception? each = exception; each is not null; each = each.InnerException)
        {
            string cause = each == exception ? "" : "Caused by ";
            lines.Append('\n').Append(Indent).Append(cause).Append(each.GetType().FullName)
                .Append(": ").Append(OutsideText.AsLine(each.Message));
            foreach (string frame in (each.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                lines.Append('\n').Append(Indent).Append(OutsideText.AsLine(frame.TrimEnd('\r')));
            }
        }
        return lines.ToString();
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
            string sentence = $"The log cannot be written in {OutsideText.AsPath(folder)}. {OutsideText.AsLine(trouble.Message)}";
            errorOutput.WriteLine($"{LogLevel.Warning}: {sentence}");
        }
    }

    void Close()
    {
        stream?.Dispose();
        stream = null;
    }
}
