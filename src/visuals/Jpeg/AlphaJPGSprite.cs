using System.Diagnostics.CodeAnalysis;
using static System.FormattableString;

namespace Kestrune.Visuals;

/// <summary>Shows a picture that is stored as a JPEG, with its alpha beside it, on its object's sprite renderer.</summary>
public partial class AlphaJPGSprite : Component, IUsefulTextureSize
{
    const int NoSize = -1;

    public static readonly Color emptyColor = Color.Clear;

    public AlphaJPGSpriteSource Source = new();

    /// <summary>Like the quality, the modifier and the encoding below, a setting for whatever prepares the image.</summary>
    public string TextureFolder = "";

    /// <summary>The shared texture, while it is shown.</summary>
    [RunTime] public Texture2D? Texture;

    /// <summary>The JPEG file. Its name is what the texture is shared by.</summary>
    public DataAsset? TextureRGBAsset;

    /// <summary>Optional. Its name tells its kind: it contains ".png" or ".alpha".</summary>
    public DataAsset? TextureAlphaAsset;

    /// <summary>-1 leaves it to the manager.</summary>
    public int TextureJPGQuality = -1;

    public AlphaJPGManager.TextureJPGModifiers TextureJPGModifier;

    /// <summary>The picture's size inside an image that was padded or scaled; 0 when it is not given.</summary>
    public int TextureOriginalWidth, TextureOriginalHeight;

    public bool IsTextureAtStart;
    public AlphaJPGManager.TextureAlphaEncodings TextureAlphaEncoding;

    /// <summary>Names a static texture of the manager to decode into. It is cleared when that cannot be done.</summary>
    public string? StaticTextureID;

    /// <summary>The part of the shown texture that holds the picture, in texels; -1 while none is shown.</summary>
    [RunTime] public int LoadedWidth = NoSize, LoadedHeight = NoSize;

    public AlphaJPGManager Manager => AlphaJPGManager.Current;

    Int2? IUsefulTextureSize.UsefulSize => Texture.IsAlive() ? new(LoadedWidth, LoadedHeight) : null;

    /// <summary>The manager's record on which this sprite is counted.</summary>
    internal AlphaJPGManagerTexture? CountedOn { get; set; }

    [MemberNotNullWhen(true, nameof(TextureRGBAsset))]
    bool HasImage => Source.IsDefined && TextureRGBAsset.IsAlive();

    /// <summary>The name of the texture that is shown, or else of the one that would be made.</summary>
    public string? GetTextureName() => Texture.IfAlive()?.Name ?? (HasImage ? TextureRGBAsset.Name + " (loaded)" : null);

    /// <summary>Shows the picture; false when there is none or it cannot be decoded.</summary>
    /// <param name="isReloadingForced">Lets go of the texture that is shown first, as is needed after a change of assets.</param>
    public bool LoadTexture(bool isReloadingForced, bool isExitedWithLog)
    {
        if (isReloadingForced || !HasImage) FlushTexture();
        if (!HasImage) return false;

        if (!Texture.IsAlive()) Manager.LoadTextureInSprite(this);
        if (!Texture.IsAlive())
            return ErrorOnReloadSprite(isExitedWithLog, "Can't load texture in manager for this sprite:" + this);

        Show(Toolkit.AddOneComponent<SpriteRenderer>(Object), CutSprite(Texture));
        Object.Get<AnySprite>()?.RefreshClipOnView();
        return true;
    }

    /// <summary>Shows one white texel in place of the picture.</summary>
    public bool FlushTexture()
    {
        if (!Texture.IsAlive()) return true;
        if (!Source.IsDefined) return false;

        if (Object.Get<SpriteRenderer>() is { } renderer) Show(renderer, new(Texture2D.White));
        return Manager.FlushTextureFromSprite(this);
    }

    public void FlushTextureOnDestroying()
    {
        if (Texture.IsAlive() && Source.IsDefined) AlphaJPGManager.SeekManager()?.FlushTextureFromSprite(this);
    }

    public void FlushTextureAndDeleteSource()
    {
        FlushTexture();
        Source.IsDefined = false;
    }

    public virtual void OnManagedTextureIsLoaded(Texture2D texture, int loadedWidth, int loadedHeight) =>
        (Texture, LoadedWidth, LoadedHeight) = (texture, loadedWidth, loadedHeight);

    public virtual void OnManagedTextureIsFlushed(Texture2D texture)
    {
        if (texture == Texture) (Texture, LoadedWidth, LoadedHeight) = (null, NoSize, NoSize);
    }

    /// <summary>Always false, for the caller to return.</summary>
    public bool ErrorOnReloadSprite(bool isExitedWithLog, string? message)
    {
        if (isExitedWithLog) Log.Warning("ALPHA JPG:" + (string.IsNullOrEmpty(message) ? "Error happened!" : message));
        return false;
    }

    protected override void OnStarted()
    {
        if (IsTextureAtStart) LoadTexture(isReloadingForced: false, isExitedWithLog: false);
    }

    protected override void OnDestroyed() => FlushTextureOnDestroying();

    Sprite CutSprite(Texture2D texture)
    {
        var size = new Vector2(LoadedWidth, LoadedHeight);
        var rect = new Rect(Source.SpriteRect.Min * size, Source.SpriteRect.Size * size);
        return new(texture, rect, Source.Pivot * size / texture.Size, Source.PixelsPerUnit)
        {
            Name = Invariant($"{texture.Name} ({(int)rect.X}x{(int)rect.Y}-{(int)rect.Width}x{rect.Height})"),
            Extrude = Source.Extrude,
            MeshType = Source.MeshType,
            Border = Source.Border,
        };
    }

    void Show(SpriteRenderer renderer, Sprite sprite)
    {
        renderer.Sprite = sprite;
        if (Object.Get<AnySprite>() is not { } visual) return;

        // The renderer may be new to it, and its property block may still name the texture before.
        visual.ReloadRenderers();
        visual.Sprite = sprite;
        visual.RefreshShaderColor(AnySprite.ShaderProps.Color, isUpdatingPropertiesBlock: true);
    }
}
