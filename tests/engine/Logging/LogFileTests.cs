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

        Assert.Matches("(?s)calm.*uneasy.*broken.*the cause", Follow("new/log.txt"));
        Assert.Matches("(?s)^Warning: uneasy.*broken.*the cause", errorOutput.ToString());
    }

    [Fact]
    public void TheLogStaysBoundedAndKeepsTheLatestLines()
    {
        const int MaxBytes = 500;
        using var log = new LogFile(folder.Root, errorOutput, MaxBytes);
        Log.Info(new string('x', 3 * MaxBytes));
        for (int i = 1; i <= 200; i++) Log.Info($"line {i}");

        Assert.Matches("(?s)line 190\n.*line 200\n$", Follow("log.old.txt") + Follow("log.txt"));
        Assert.InRange(Directory.GetFiles(folder.Root).Sum(file => new FileInfo(file).Length), 1, 2 * MaxBytes);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLeavesStderrWorking()
    {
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

        Log.Trace($"line {++formatted}");

        Assert.Equal((lines, lines), (formatted, test.LogLines.Count(line => line == "line 1")));
    }

    string Follow(string name)
    {
        using var reader = new StreamReader(new FileStream(folder[name], FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
