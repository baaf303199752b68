using System.Text;

namespace Kestrune.Common;

// An export text is a tree of branches: [@figure=main [arm="left [1]"] [leg]]. It is read in chunks, each running up to the next
// '[', '=' or ']' outside quotes. A ';' comments out the rest of its line.
public static partial class Toolkit
{
    public const char ExportData_BranchOpen = '[';
    public const char ExportData_BranchEqual = '=';
    public const char ExportData_BranchClose = ']';
    public const char ExportData_BranchNamePrefix = '@';
    public const char ExportData_CharEmpty = '\0';

    public const string ExportData_Branch_Root = "@@@";

    // The keys and values of the exporter's layer branches.
    public const string ExportData_Branch_Class = "class";
    public const string ExportData_Branch_Class_Default = "common.export.shadow.ExportImageShadow";
    public const string ExportData_Branch_Name = "name";
    public const string ExportData_Branch_Path = "layerName";
    public const string ExportData_Branch_ImageHasAlpha = "isAlpha";
    public const string ExportData_Branch_ImageBlend = "blendMode";
    public const string ExportData_Branch_ImageBlend_Normal = "no";
    public const string ExportData_Branch_ImageBlend_Multiply = "mu";
    public const string ExportData_Branch_ImageBlend_Screen = "sc";
    public const string ExportData_Branch_ImageFileName = "fileName";
    public const string ExportData_Branch_ImageFullName = "fullName";
    public const string ExportData_Branch_ImageWidth = "width";
    public const string ExportData_Branch_ImageHeight = "height";
    public const string ExportData_Branch_ImagePosX = "posX";
    public const string ExportData_Branch_ImagePosY = "posY";
    public const string ExportData_Branch_ImagePosZ = "posZ";
    public const float ExportData_Branch_ImagePos_Invalid = -100000;
    public const string ExportData_Branch_ImageDividerMask = "dividerMask";
    public const string ExportData_Branch_SubBranches = "images";
    public const string ExportData_Branch_ImageFileExt_PNG = ".png";
    public const string ExportData_Branch_ImageFileExt_JPG = ".jpg";

    /// <summary>
    /// The branches whose names start with '@', and the first branch under <see cref="ExportData_Branch_Root"/>; null for an
    /// empty text. A ']' or '=' outside all branches ends the reading.
    /// </summary>
    /// <exception cref="FormatException">A branch is not closed.</exception>
    public static Dictionary<string, ExportDataBranch>? LoadExportData(string? exportText)
    {
        if (string.IsNullOrEmpty(exportText)) return null;

        var reader = new ExportDataReader(exportText);
        LoadExportData_NextChunk(reader);
        while (reader.ExportTextLastCommand == ExportData_BranchOpen) LoadExportData_NextBranch(reader);

        if (reader.RootBranch is { } root) reader.BranchesByName[ExportData_Branch_Root] = root;
        return reader.BranchesByName;
    }

    /// <summary>
    /// Reads a top-level branch and the chunk after it: in a loop, so that no depth of nesting exhausts the stack.
    /// </summary>
    static void LoadExportData_NextBranch(ExportDataReader reader)
    {
        OpenBranch(reader);
        while (reader.CurrentBranch is { } branch)
        {
            switch (reader.ExportTextLastCommand)
            {
                case ExportData_CharEmpty:
                    throw UnclosedBranch(branch, reader.ExportLineIndex);
                case ExportData_BranchOpen:
                    OpenBranch(reader);
                    break;
                case ExportData_BranchClose:
                    reader.CurrentBranch = branch.Parent;
                    LoadExportData_NextChunk(reader);
                    break;
                default:
                    LoadExportData_NextChunk(reader);
                    break;
            }
        }
    }

    /// <summary>Reads the name and the values of a new branch, and makes it the current one.</summary>
    static void OpenBranch(ExportDataReader reader)
    {
        LoadExportData_NextChunk(reader, out string name);
        var branch = new ExportDataBranch { Name = name.Trim(), Parent = reader.CurrentBranch };
        reader.CurrentBranch = branch;
        reader.RootBranch ??= branch;

        branch.Parent?.Children.Add(branch);
        if (branch.Name.Length > 0) branch.Parent?.ChildrenByName[branch.Name] = branch;
        if (branch.Name.StartsWith(ExportData_BranchNamePrefix)) reader.BranchesByName[branch.Name] = branch;

        while (reader.ExportTextLastCommand == ExportData_BranchEqual) LoadExportData_NextChunk(reader, out branch.Text);
    }

    static void LoadExportData_NextChunk(ExportDataReader reader) => LoadExportData_NextChunk(reader, out _);

    static void LoadExportData_NextChunk(ExportDataReader reader, out string text)
    {
        var chunk = new StringBuilder();
        bool isQuoted = false, hasSpace = false;
        char c;
        while (reader.TryRead(out c))
        {
            if (c == '"') isQuoted = !isQuoted;
            else if (isQuoted) chunk.Append(c);
            else if (c is ExportData_BranchOpen or ExportData_BranchEqual or ExportData_BranchClose) break;
            else AppendUnquoted(c);
        }
        (text, reader.ExportTextLastCommand) = (chunk.ToString(), c);

        // Only the first white space of a chunk survives, wherever the later ones stand; texts that need more are quoted.
        void AppendUnquoted(char c)
        {
            bool isSpace = c is ' ' or '\t' or '\r' or '\n';
            if (isSpace && hasSpace) return;

            hasSpace |= isSpace;
            chunk.Append(isSpace ? ' ' : c);
            if (c == ';') reader.SkipRestOfLine();
        }
    }

    static FormatException UnclosedBranch(ExportDataBranch branch, int line)
    {
        var names = new Stack<string>();
        for (var step = branch; step is not null; step = step.Parent) names.Push(step.Name);

        string path = string.Join('/', names);
        return new(FormattableString.Invariant($"Branch is not closed but end of file is found at line:{line} path:{path}"));
    }
}
