/*
 * Emits one draw call from a live sprite and the first material, or none if either is missing;
 * flipping goes into the matrix, so the sprite's cached quad is reused.
 */
namespace Kestrune.Engine;

/// <summary>Shows a sprite in the object's xy plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Color Color = Color.White;
    public bool FlipX, FlipY;

    public SpriteRenderer()
    {
        Material = DefaultMaterial;
        CastsShadows = false;
    }

    /// <summary>
    /// New renderers share this one instance, so editing it alters all that still use it; a dead
    /// one is replaced when next read.
    /// </summary>
    public static Material DefaultMaterial => field.IfAlive() ?? (field = new(Shader.Sprite) { Name = "Sprite" });

    /// <summary>Its texture becomes the main texture, also where a property block had set another.</summary>
    [field: Setting]
    public Sprite? Sprite
    {
        get => field.IfAlive();
        set
        {
            field = value;
            ForgetMainTextureOverride();
        }
    }

    public override Bounds LocalBounds => Sprite?.Bounds.Transformed(Flip) ?? default;

    Matrix4x4 Flip => Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);

    public override void CollectDrawCalls(Camera camera, List<DrawCall> calls)
    {
        if (Sprite is not { } sprite || !Material.IsAlive()) return;

        // Flip comes first to mirror about the pivot before the object's own transform: x from 0
        // to 2 becomes -2 to 0.
        calls.Add(new(sprite.Quad, Material, Flip * Transform.LocalToWorld)
        {
            Tint = Color,
            MainTexture = sprite.Texture,
            Overrides = GetPropertyBlock(),
        });
    }
}
