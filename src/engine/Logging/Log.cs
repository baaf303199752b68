using System.Runtime.CompilerServices;

namespace Kestrune.Engine;

public enum LogLevel { Trace, Info, Warning, Error }

/// <summary>
/// One entry of the log. <paramref name="Exception"/> is set when it reports an abandoned callback. Its message is one line
/// whatever it was handed, as <see cref="OutsideText"/> makes it: a name that it quotes may come from anyone.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The debug log. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static bool IsTracing { get; set; }

    /// <summary>For lines written every frame: unless tracing is on, the text is never formatted.</summary>
    public static void Trace(TraceText text)
    {
        if (IsTracing) Write(new(LogLevel.Trace, text.Finish()));
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) => Write(new(LogLevel.Error, message, exception));

    static void Write(LogEntry entry) => Written?.Invoke(entry with { Message = OutsideText.AsLine(entry.Message) });

    /// <summary>An interpolated string whose holes are only evaluated while tracing.</summary>
    [InterpolatedStringHandler]
    public ref struct TraceText
    {
        DefaultInterpolatedStringHandler text;

        public TraceText(int literalLength, int formattedCount, out bool isWanted)
        {
            isWanted = IsTracing;
            if (isWanted) text = new(literalLength, formattedCount, System.Globalization.CultureInfo.InvariantCulture);
        }

        public void AppendLiteral(string literal) => text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

        internal string Finish() => text.ToStringAndClear();
    }
}
