/*
 * Checks the log file and its copy of warnings and errors on an error stream. The tests create a
 * LogFile on a scratch folder, write through the static Log class, and compare the files, read by
 * Follow, with what errorOutput collected. The LogFile must exist before the first message, since
 * Log itself is given no target here. The last test concerns trace lines and uses a TestWorld
 * instead.
 */
namespace Kestrune.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly StringWriter errorOutput = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LinesCanBeFollowedAtOnceAndOnlyTroubleReachesStderr()
    {
        using var log = new LogFile(folder["new"], errorOutput);
        Log.Info("calm");
        Log.Warning("uneasy");
        Log.Error("broken", new InvalidOperationException("the cause"));

        // The log is still open here, so the lines must have reached the file without waiting for
        // Dispose, in a folder that did not exist before.
        Assert.Matches("(?s)calm.*uneasy.*broken.*the cause", Follow("new/log.txt"));
        Assert.Matches("(?s)^Warning: uneasy.*broken.*the cause", errorOutput.ToString());
    }

    /// <summary>
    /// Whatever a message or an exception quotes, each line of the file begins with the time of its entry or with the indent,
    /// and each line of stderr with the level of its entry or with the indent.
    /// </summary>
    [Fact]
    public void EachEntryIsOneLineAndItsExceptionIsIndented()
    {
        // This text has the form of a genuine entry, so the pattern for file lines would accept it
        // after an unreplaced break; the count of entries below would not.
        const string Forged = "12:00:00.000 Info: [SDKService] LogLevelStart( 0 )";
        string[] breaks = ["\n", "\r", "\r\n", "\u0085", "\u2028", "\u2029", "\f", "\v"];
        using (var log = new LogFile(folder.Root, errorOutput))
        {
            foreach (string lineBreak in breaks)
            {
                string name = $"/levels/01-ball{lineBreak}{Forged}{lineBreak}";
                Log.Info($"Reading {name}");
                Log.Warning($"Cannot read {name}");
                Log.Error($"{name} is broken", Thrown(name));
            }
        }

        string[] file = Follow("log.txt").TrimEnd('\n').Split('\n');
        string[] stderr = errorOutput.ToString().TrimEnd().Split(Environment.NewLine);
        Assert.All(file, line => Assert.Matches(@"^(\d\d:\d\d:\d\d\.\d{3} (Info|Warning|Error): |    )", line));
        Assert.All(stderr, line => Assert.Matches(@"^(Warning: |Error: |    )", line));
        // Three entries for each of the 8 breaks make 24 lines without an indent. Each error has
        // one inner exception, hence 8 lines with a cause.
        Assert.Equal(3 * breaks.Length, file.Count(line => !line.StartsWith(LogFile.Indent, StringComparison.Ordinal)));
        Assert.Equal(breaks.Length, file.Count(line => line.StartsWith($"{LogFile.Indent}Caused by ", StringComparison.Ordinal)));
        Assert.DoesNotContain(file.Concat(stderr), line => line.Contains('\r') || line.Contains('\u2028'));
        Assert.Contains("Info: Reading /levels/01-ball\uFFFD12:00:00.000 Info: [SDKService]", file[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogStaysBoundedAndKeepsTheLatestLines()
    {
        const int MaxBytes = 500;
        using var log = new LogFile(folder.Root, errorOutput, MaxBytes);
        // A single entry of three times the limit must not break the bound either.
        Log.Info(new string('x', 3 * MaxBytes));
        for (int i = 1; i <= 200; i++) Log.Info($"line {i}");

        // The old file is read first to keep the order. A line takes 28 bytes, so one file holds
        // about 17, and just after a change of files the new one may hold fewer than the 11
        // wanted.
        Assert.Matches("(?s)line 190\n.*line 200\n$", Follow("log.old.txt") + Follow("log.txt"));
        Assert.InRange(Directory.GetFiles(folder.Root).Sum(file => new FileInfo(file).Length), 1, 2 * MaxBytes);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLeavesStderrWorking()
    {
        // An ordinary file stands where a parent folder is needed, so the log folder cannot be
        // created. The constructor must report that once and not throw.
        File.WriteAllText(folder["file"], "");
        using var log = new LogFile(folder["file/below"], errorOutput);
        Log.Warning("uneasy");

        Assert.Matches("^Warning: The log cannot be written.*\nWarning: uneasy\r?\n$", errorOutput.ToString());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ATraceLineIsOnlyFormattedWhileTracing(bool isTracing, int lines)
    {
        using var test = new TestWorld();
        int formatted = 0;
        Log.IsTracing = isTracing;

        // The increment sits inside the interpolated string, so formatted stays 0 unless the
        // string is really built.
        Log.Trace($"line {++formatted}");

        Assert.Equal((lines, lines), (formatted, test.LogLines.Count(line => line == "line 1")));
    }

    /// <summary>With the frames of a stack, as a logged exception has them.</summary>
    static Exception Thrown(string name)
    {
        // Both exceptions are really thrown, because an exception that is merely constructed has
        // no stack trace. Both messages quote the name.
        try
        {
            try
            {
                throw new IOException($"Could not find file '{name}'.");
            }
            catch (IOException cause)
            {
                throw new InvalidOperationException($"Reading {name}", cause);
            }
        }
        catch (InvalidOperationException thrown)
        {
            return thrown;
        }
    }

    string Follow(string name)
    {
        // The LogFile may still have the file open for writing, so sharing has to permit writers;
        // otherwise opening it can fail.
        using var reader = new StreamReader(new FileStream(folder[name], FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
