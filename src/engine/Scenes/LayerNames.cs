namespace Kestrune.Engine;

/// <summary>The names by which settings refer to object layers. Layer 0 is named from the start.</summary>
public sealed class LayerNames
{
    public const string Default = "Default";

    const int LayerCount = 32;

    readonly string?[] names = new string?[LayerCount];

    public LayerNames() => names[0] = Default;

    public string? this[int layer]
    {
        get => names[layer];
        set => names[layer] = value;
    }

    /// <summary>The lowest layer with exactly this name.</summary>
    public int? Find(string? name) => name is not null && Array.IndexOf(names, name) is >= 0 and var layer ? layer : null;
}
