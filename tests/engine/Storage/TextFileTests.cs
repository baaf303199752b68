/*
 * Checks that TextFile.Read returns strict UTF-8 text from a regular file within a bound, and
 * refuses anything else with a TextFileException. Each test puts something in a scratch folder and
 * reads it; AssertRefused checks the fault and the whole message. The pipe test also starts a
 * background writer, which Dispose has to release before the folder goes.
 */
namespace Kestrune.Engine.Tests;

public sealed class TextFileTests : IDisposable
{
    /// <summary>
    /// The expected sentence about size has this number written out, so the two must change
    /// together.
    /// </summary>
    const int Bound = 64;

    readonly ScratchFolder folder = new();
    Task? pipeWriter;

    public void Dispose()
    {
        // Opened for reading and writing at once, a pipe waits for nobody, and lets a writer go that still waits.
        if (pipeWriter is not null)
        {
            // The pipe is held open until the writer ends. Its eight bytes fit the pipe's buffer,
            // so it ends though nobody reads them.
            using (new FileStream(folder["pipe"], FileMode.Open, FileAccess.ReadWrite)) pipeWriter.Wait();
        }
        folder.Dispose();
    }

    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x5A, 0x6F, 0xC3, 0xAB }, "Zoë")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF }, "\uFEFF")]
    [InlineData(new byte[] { 0xF0, 0x9F, 0x8E, 0xA8, 0x00 }, "🎨\0")]
    public void StrictUtf8IsReadWithoutItsByteOrderMark(byte[] bytes, string text)
    {
        File.WriteAllBytes(folder["text"], bytes);

        // Only one mark is dropped: of two in a row, the second is read as text.
        Assert.Equal(text, TextFile.Read(folder["text"], Bound));
    }

    [Theory]
    [InlineData(new byte[] { 0x5A, 0x6F, 0xEB })]
    [InlineData(new byte[] { 0xC0, 0xAF })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    [InlineData(new byte[] { 0xF4, 0x90, 0x80, 0x80 })]
    [InlineData(new byte[] { 0x5A, 0xE2, 0x82 })]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x5A, 0x00 })]
    public void AnythingButStrictUtf8IsRefused(byte[] bytes)
    {
        File.WriteAllBytes(folder["text"], bytes);

        AssertRefused(folder["text"], "is not UTF-8 text");
    }

    [Theory]
    [InlineData(Bound, true)]
    [InlineData(Bound + 1, false)]
    [InlineData(5L << 30, false)]
    public void AFileBeyondTheBoundIsRefusedUnread(long length, bool isRead)
    {
        // SetLength makes a file of zeros without writing them. The largest, 5,368,709,120 bytes,
        // is more than an int can hold.
        using (var file = File.Create(folder["text"])) file.SetLength(length);

        if (isRead) Assert.Equal(new string('\0', Bound), TextFile.Read(folder["text"], Bound));
        else AssertRefused(folder["text"], "is larger than 64 bytes");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APipeOrAFolderIsRefusedUnopened(bool isPipe)
    {
        string path = isPipe ? PipeWithAWriter() : Directory.CreateDirectory(folder["folder"]).FullName;

        AssertRefused(path, "is not a regular file");
    }

    [Fact]
    public void ALinkIsJudgedByWhatItNames()
    {
        File.WriteAllText(folder["text"], "a text");
        File.CreateSymbolicLink(folder["to text"], folder["text"]);
        File.CreateSymbolicLink(folder["to zeros"], "/dev/zero");

        // Both paths are links, and only the one that leads to a regular file is read.
        Assert.Equal("a text", TextFile.Read(folder["to text"], Bound));
        AssertRefused(folder["to zeros"], "is not a regular file");
    }

    static void AssertRefused(string path, string fault)
    {
        var refusal = Assert.Throws<TextFileException>(() => TextFile.Read(path, Bound));
        Assert.Equal((fault, $"{path} {fault}."), (refusal.Fault, refusal.Message));
    }

    /// <summary>
    /// A named pipe with a writer ready to fill it. A reader that opened it would get its text, not wait for ever.
    /// </summary>
    string PipeWithAWriter()
    {
        string path = folder.Pipe("pipe");
        // Opening a pipe to write waits for a reader, so this runs on another thread and is kept
        // for Dispose.
        pipeWriter = Task.Run(() => File.WriteAllText(path, "\"a text\""));
        return path;
    }
}
