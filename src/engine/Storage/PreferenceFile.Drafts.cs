using System.Buffers;
using System.Security.Cryptography;

namespace Kestrune.Engine;

sealed partial class PreferenceFile
{
    /// <summary>
    /// Each save drafts under a name of its own, <c>prefs.json.</c>, random hexadecimal digits, <c>.tmp</c>, so that it never
    /// opens what a killed run, another copy of the program or anyone else left under a fixed name.
    /// </summary>
    const string DraftStart = FileName + ".", DraftEnd = ".tmp";

    const int DraftDigits = 16;

    /// <summary>
    /// A killed run leaves at most one draft, so a start that removes this many keeps up, and a folder filled with them does
    /// not hold up the start.
    /// </summary>
    const int MostDraftsRemoved = 100;

    /// <summary>
    /// A save's draft lives for as long as it takes to write and flush a file of a megabyte at most; one that has stood this
    /// long was left by a run that was killed, and a younger one may be the save of another copy of the program.
    /// </summary>
    static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdef");

    string NewDraftName() =>
        Path.Combine(folder, DraftStart + RandomNumberGenerator.GetHexString(DraftDigits, lowercase: true) + DraftEnd);

    /// <summary>Removes the drafts of runs that were killed while saving, and leaves those of copies that are saving now.</summary>
    void RemoveLeftoverDrafts()
    {
        if (!Directory.Exists(folder)) return;

        try
        {
            var drafts = Directory.EnumerateFileSystemEntries(folder, DraftStart + "*")
                .Where(entry => IsDraftName(Path.GetFileName(entry.AsSpan())) && IsLeftover(entry))
                .Take(MostDraftsRemoved)
                .ToList();
            foreach (string draft in drafts) Remove(draft);
        }
        catch (Exception trouble) when (UserFolder.IsFileTrouble(trouble))
        {
            // The folder cannot be listed: the save that follows reports it, if it matters.
        }
    }

    static bool IsDraftName(ReadOnlySpan<char> name) =>
        name.Length == DraftStart.Length + DraftDigits + DraftEnd.Length
        && name.StartsWith(DraftStart, StringComparison.Ordinal)
        && name.EndsWith(DraftEnd, StringComparison.Ordinal)
        && !name[DraftStart.Length..^DraftEnd.Length].ContainsAnyExcept(HexDigits);

    /// <summary>A link was never a draft of ours, which are new files; a file, once it has stood too long to be a save.</summary>
    static bool IsLeftover(string draft) =>
        IsLink(draft) || DateTime.UtcNow - File.GetLastWriteTimeUtc(draft) >= LeftoverAge;

    /// <summary>Deleting removes a link itself, never what it names; a folder is left alone.</summary>
    static void Remove(string draft)
    {
        try
        {
            if (!IsLink(draft) && Directory.Exists(draft)) return;
            File.Delete(draft);
        }
        catch (Exception trouble) when (UserFolder.IsFileTrouble(trouble))
        {
            // Held open by another copy of the program, or in a closed folder: a later start tries again.
        }
    }
}
