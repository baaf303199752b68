using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>
/// Tells a regular file from a named pipe, a device or a socket without opening it. .NET reports them all as files, yet
/// opening a pipe waits for a writer that may never come, and a device such as /dev/zero never ends.
/// </summary>
static class FileKind
{
    /// <summary><c>AT_FDCWD</c>: a relative path starts at the working folder.</summary>
    const int WorkingFolder = -100;

    /// <summary><c>STATX_TYPE</c>: only the kind is asked for.</summary>
    const uint KindOnly = 0x1;

    /// <summary><c>S_IFMT</c> and <c>S_IFREG</c>: the bits of the mode that hold the kind, and a regular file's kind.</summary>
    const int KindBits = 0xF000, RegularKind = 0x8000;

    /// <summary>
    /// After its links are followed, the path is known to name something that is not a regular file. When it cannot be
    /// told, the answer is false, and opening the file reports the trouble, if any. Only Linux is asked; elsewhere the
    /// answer is false.
    /// </summary>
    public static bool IsOtherThanRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;

        try
        {
            return StatusOf(WorkingFolder, path, 0, KindOnly, out var status) == 0
                && (status.Known & KindOnly) != 0
                && (status.Mode & KindBits) != RegularKind;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // statx rather than stat: its record is laid out alike on every processor.
    [DllImport("libc", EntryPoint = "statx")]
    static extern int StatusOf(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint asked, out Status status);

    [StructLayout(LayoutKind.Explicit, Size = 256)]
    struct Status
    {
        /// <summary>Which of the asked-for fields were filled in.</summary>
        [FieldOffset(0)] public uint Known;

        [FieldOffset(28)] public ushort Mode;
    }
}
