using System.Buffers;

namespace Kestrune.Visuals;

/// <summary>
/// An object's name, read once as a plain name and commands: "Tree-z-2.5-f" is Tree with z = -2.5 and f, and "Arm-xpivot-left"
/// is Arm with pivot = left.
/// </summary>
public class ImportedCommands : Component
{
    public const char Sign = '-';
    public const char TypeSign_Z = 'z';

    /// <summary>Announces a command of any name, and is no part of that name.</summary>
    public const char TypeSign_Custom = 'x';

    public const string Type_Z = "z";
    public const string Type_FixZ = "f";

    static readonly string[] Markers = [$"{Sign}{TypeSign_Z}", $"{Sign}{TypeSign_Custom}"];
    static readonly SearchValues<char> TypeEnds = SearchValues.Create($"{Sign}0123456789");

    public ImportedSprite? Sprite;

    /// <summary>The name up to its first command.</summary>
    [RunTime] public string? SimpleName;

    Dictionary<string, ImportedCommand>? commandsByType;

    public int Count => CommandsByType.Count;

    /// <summary>A new array.</summary>
    public ImportedCommand[] Commands => [.. CommandsByType.Values];

    // An object that was never active has had no creation callback to parse its name in.
    Dictionary<string, ImportedCommand> CommandsByType
    {
        get
        {
            ProcessCommands();
            return commandsByType!;
        }
    }

    /// <summary>The object's commands, added if its name may hold some; otherwise null.</summary>
    public static ImportedCommands? ProcessCommands(SceneObject? sceneObject)
    {
        if (!sceneObject.IsAlive()) return null;
        if (sceneObject.Get<ImportedCommands>() is { } existing) return existing;
        if (!Markers.Any(sceneObject.Name.Contains)) return null;

        var commands = sceneObject.Add<ImportedCommands>();
        commands.ProcessCommands();
        return commands;
    }

    /// <summary>Parses the object's name, unless that has been done.</summary>
    public void ProcessCommands()
    {
        if (commandsByType is not null) return;

        commandsByType = [];
        int marker = FindFirstMarker(Name);
        SimpleName = Name[..marker];

        var rest = After(Name, marker);
        while (!rest.IsEmpty) rest = ReadCommand(rest);
    }

    public ImportedCommand? GetCommand(string type) => CommandsByType.GetValueOrDefault(type);

    public bool IsCommand(string type) => CommandsByType.ContainsKey(type);

    /// <summary>A command of the same type that is there already takes the new data.</summary>
    public void AddCommand(string type, string? data = null)
    {
        var command = CommandsByType[type] = GetCommand(type) ?? new();
        (command.Type, command.Data) = (type, data);
    }

    protected override void OnCreated() => ProcessCommands();

    /// <summary>The name's length when it has no marker. One that opens the name does not count.</summary>
    static int FindFirstMarker(string name) => Markers
        .Select(marker => name.IndexOf(marker, StringComparison.Ordinal))
        .Min(position => position > 0 ? position : name.Length);

    static ReadOnlySpan<char> After(ReadOnlySpan<char> text, int position) =>
        position < text.Length ? text[(position + 1)..] : [];

    /// <summary>Adds the command at the start of the text, and returns what follows it.</summary>
    ReadOnlySpan<char> ReadCommand(ReadOnlySpan<char> text)
    {
        if (text[0] == TypeSign_Custom) text = text[1..];

        int typeLength = text.IndexOfAny(TypeEnds) is >= 0 and var end ? end : text.Length;
        if (typeLength == 0) return After(text, 0);

        string type = text[..typeLength].ToString();
        text = text[typeLength..];
        if (text is [] or [Sign] or [Sign, TypeSign_Z or TypeSign_Custom, ..])
        {
            AddCommand(type);
            return After(text, 0);
        }

        // Before a digit the sign is a minus, and so part of the data.
        if (text[0] == Sign && !char.IsAsciiDigit(text[1])) text = text[1..];

        int dataLength = text[1..].IndexOf(Sign) is >= 0 and var next ? next + 1 : text.Length;
        AddCommand(type, text[..dataLength].ToString());
        return After(text, dataLength);
    }
}
