namespace Varnicle;

/// <summary>A level as its folder describes it.</summary>
/// <param name="Name">The folder's name, such as "01-apple".</param>
/// <param name="BeginText">Shown at the easel before the first layer.</param>
/// <param name="PraiseText">Shown for the finished picture, and only if every layer is perfect.</param>
public sealed record LevelData(
    string Name, string PicturePath, string BeginText, string? PraiseText, IReadOnlyList<LayerData> Layers);

/// <summary>One colour to mix, and the table to mix it on.</summary>
/// <param name="Group">The id of the layer's group in the picture.</param>
/// <param name="Needed">Dabs to collect before Next wakes up.</param>
public sealed record LayerData(string Group, Paint Target, int Needed, TableLayout Table, HintData? Hint);

/// <summary>What the hint card says while a layer is mixed.</summary>
public sealed record HintData(string Text, Tutorial? Tutorial, DabroBoardLayers_Layer.HintClosings Closing);
