namespace Kestrune.Common;

/// <summary>The state of one reading of an export text.</summary>
public class ExportDataReader(string exportText)
{
    /// <summary>Every branch whose name starts with '@' and, once the reading is over, the root.</summary>
    public readonly Dictionary<string, ExportDataBranch> BranchesByName = [];

    public readonly string ExportText = exportText;

    /// <summary>The first branch that was read.</summary>
    public ExportDataBranch? RootBranch;

    public ExportDataBranch? CurrentBranch;

    /// <summary>The next character to read.</summary>
    public int ExportTextIndex;

    /// <summary>The line being read, counted from 1.</summary>
    public int ExportLineIndex = 1;

    /// <summary>The character that ended the last chunk; the empty one at the end of the text.</summary>
    public char ExportTextLastCommand = Toolkit.ExportData_CharEmpty;

    /// <summary>Always empty: neither an open quote nor a space carries over from one chunk to the next.</summary>
    public readonly char stringChar = Toolkit.ExportData_CharEmpty, spaceChar = Toolkit.ExportData_CharEmpty;

    internal bool TryRead(out char c)
    {
        bool isInText = ExportTextIndex < ExportText.Length;
        c = isInText ? ExportText[ExportTextIndex++] : Toolkit.ExportData_CharEmpty;
        if (c == '\n') ExportLineIndex++;
        return isInText;
    }

    /// <summary>Leaves the line break to be read next.</summary>
    internal void SkipRestOfLine()
    {
        while (ExportTextIndex < ExportText.Length && ExportText[ExportTextIndex] is not ('\r' or '\n')) ExportTextIndex++;
    }
}
