namespace Kestrune.Visuals;

public partial class AnySprite
{
    /// <summary>What <see cref="Material"/> gives while the object has no renderer.</summary>
    public Material? DefaultMaterial;

    bool areRenderersLoaded;
    SpriteRenderer? mSpriteRenderer;
    Renderer? mDefaultRenderer;

    /// <summary>The object's renderer, of any kind.</summary>
    public Renderer? Renderer
    {
        get
        {
            if (!areRenderersLoaded) ReloadRenderers();
            return mDefaultRenderer.IfAlive();
        }
    }

    public SpriteRenderer? SpriteRenderer
    {
        get
        {
            if (!areRenderersLoaded) ReloadRenderers();
            return mSpriteRenderer.IfAlive();
        }
    }

    /// <summary>What the sprite renderer shows. Without one this is null, and setting it does nothing.</summary>
    public Sprite? Sprite
    {
        get => SpriteRenderer?.Sprite;
        set
        {
            if (SpriteRenderer is not { } renderer) return;

            renderer.Sprite = value;

            // Or the next property to be sent would bring the texture of the sprite before back with it.
            properties?.RemoveTexture(Material.MainTextureName);
        }
    }

    public Texture2D? SpriteTexture => Sprite?.Texture.IfAlive();

    /// <summary>The renderer's shared material.</summary>
    public Material? Material
    {
        get => (Renderer is { } renderer ? renderer.Material : DefaultMaterial).IfAlive();
        set
        {
            if (Renderer is not { } renderer)
            {
                DefaultMaterial = value;
            }
            else if (renderer.Material != value)
            {
                renderer.Material = value;
                CheckShaderUpdatingForNewMaterial(isForcedRebuilding: false);
            }
        }
    }

    public void ReloadRenderers()
    {
        areRenderersLoaded = true;
        mSpriteRenderer = Object.Get<SpriteRenderer>();
        mDefaultRenderer = Object.Get<Renderer>();
    }

    /// <summary>Binds a renderer and paints it. An awake step that is still to come looks the renderers up anew.</summary>
    protected void SetRenderer(Renderer? renderer)
    {
        if (renderer is SpriteRenderer spriteRenderer)
        {
            SetRenderer(spriteRenderer);
            return;
        }

        mDefaultRenderer = renderer;
        RefreshPainters();
    }

    protected void SetRenderer(SpriteRenderer? renderer)
    {
        mDefaultRenderer = mSpriteRenderer = renderer;
        RefreshPainters();
    }
}
