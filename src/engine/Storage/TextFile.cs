using System.Buffers;
using System.Text;

namespace Kestrune.Engine;

/// <summary>
/// Reads a whole text file that anyone may have written or shared: a regular file only, up to a stated size, and in strict
/// UTF-8, with or without a byte-order mark. A lenient reader would put replacement characters where the bytes are not
/// UTF-8, and whoever saved the text again would lose the bytes.
/// </summary>
public static class TextFile
{
    public const int Megabyte = 1 << 20, Kilobyte = 1 << 10;

    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <param name="mostBytes">A longer file is refused, having been read no further than that.</param>
    /// <exception cref="TextFileException">The file is not a regular one, is longer, or is not UTF-8.</exception>
    /// <exception cref="IOException">It is missing or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static string Read(string path, int mostBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mostBytes);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(mostBytes, Array.MaxLength);
        if (FileKind.IsOtherThanRegular(path)) throw new TextFileException(path, "is not a regular file");

        ReadOnlySpan<byte> bytes = ReadUpTo(path, mostBytes + 1);
        if (bytes.Length > mostBytes) throw new TextFileException(path, $"is larger than {SizeText(mostBytes)}");

        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        try
        {
            return strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new TextFileException(path, "is not UTF-8 text");
        }
    }

    /// <summary>
    /// The file's bytes, but no more than the limit. Its length is only a first guess: a file may grow while it is read, and
    /// one in /proc says that it is empty, and a pipe has none.
    /// </summary>
    static ArraySegment<byte> ReadUpTo(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        byte[] bytes = new byte[Math.Min((stream.CanSeek ? stream.Length : 0) + 1, limit)];
        int count = 0;
        for (int read; count < limit && (read = stream.Read(bytes, count, bytes.Length - count)) > 0;)
        {
            count += read;
            if (count == bytes.Length) Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, limit));
        }
        return new(bytes, 0, count);
    }

    /// <summary>
    /// What a sentence quotes of a text from such a file: the whole of a short one, the start of a long one, which may be as
    /// long as the file. A character that would break the sentence's line or its encoding, such as a line break, a direction
    /// override or half of a surrogate pair, is shown as U+FFFD, as <see cref="OutsideText"/> shows it.
    /// </summary>
    /// <param name="mostLetters">Of the excerpt, with the "..." that ends a shortened one.</param>
    public static string Excerpt(string text, int mostLetters = 60)
    {
        const string Cut = "...";

        bool isWhole = text.Length <= mostLetters;
        int room = isWhole ? mostLetters : mostLetters - Cut.Length;
        var excerpt = new StringBuilder(mostLetters);
        for (int at = 0; at < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int length);
            if (status != OperationStatus.Done || OutsideText.IsHidden(rune)) rune = Rune.ReplacementChar;
            if (excerpt.Length + rune.Utf16SequenceLength > room) break;

            excerpt.Append(rune.ToString());
            at += length;
        }
        return isWhole ? excerpt.ToString() : excerpt.Append(Cut).ToString();
    }

    internal static string SizeText(int bytes) =>
        bytes % Megabyte == 0 ? $"{bytes / Megabyte} MB" : bytes % Kilobyte == 0 ? $"{bytes / Kilobyte} KB" : $"{bytes} bytes";
}
