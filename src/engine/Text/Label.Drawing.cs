namespace Kestrune.Engine;

public abstract partial class Label
{
    /// <summary>The names of all shaders that draw labels begin with this.</summary>
    public const string ShaderPrefix = "Lettrix/";

    readonly LetterQuads quads = new();
    readonly PropertyBlock outlinePass = new();

    public static Material DefaultMaterial => field.IfAlive() ?? (field = NewDefaultMaterial());

    Color InkColor => Color with { A = 1 };

    /// <summary>Lays the text out and makes its mesh now, instead of when it is next drawn.</summary>
    public void Rebuild() => quads.Update(Layout, Font.Atlas, InkColor, default);

    private protected void AddDrawCalls(in Matrix4x4 localToWorld, Color tint, PixelRows rows, List<DrawCall> calls)
    {
        tint.A *= Color.A;
        if (tint.A <= 0 || Text.Length == 0 || !Material.IsAlive()) return;

        quads.Update(Layout, Font.Atlas, InkColor, rows);
        var letters = new DrawCall(quads.Mesh, Material, localToWorld) { Tint = tint, MainTexture = Font.Atlas.Texture };

        // All outlines go first, or each letter's would cut into its neighbour.
        if (OutlineWidth > 0)
        {
            outlinePass.Set("_OutlineWidth", MathF.Min(OutlineWidth, MaxOutlineWidth) * GlyphAtlas.TexelsPerEm);
            outlinePass.Set("_OutlineColor", OutlineColor * (tint with { A = 1 }));
            calls.Add(letters with { Overrides = outlinePass });
        }
        calls.Add(letters);
    }

    static Material NewDefaultMaterial()
    {
        var material = new Material(new(ShaderPrefix + "DistanceField")) { Name = "Text" };
        material.Properties.Set("_Reach", new Vector4(GlyphAtlas.Reach, GlyphAtlas.FineReach, 0, 0));
        return material;
    }
}
