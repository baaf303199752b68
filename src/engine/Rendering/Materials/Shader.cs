namespace Kestrune.Engine;

/// <summary>
/// A way of drawing, by name. The graphics hold the program and its blending; the engine only passes the name on.
/// </summary>
public sealed record Shader(string Name)
{
    /// <summary>Opaque, lit and shadowed: "_Color", "_MainTex", "_Metallic", "_Glossiness".</summary>
    public static Shader Lit { get; } = new("Standard/Lit");

    /// <summary>Opaque and unlit: "_Color", "_MainTex".</summary>
    public static Shader Unlit { get; } = new("Standard/Unlit");

    /// <summary>Alpha-blended, unlit and two-sided: "_Color", "_MainTex".</summary>
    public static Shader Sprite { get; } = new("Standard/Sprite");
}
