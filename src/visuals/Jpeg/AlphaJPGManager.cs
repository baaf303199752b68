namespace Kestrune.Visuals;

/// <summary>
/// Shares one texture for each image among the <see cref="AlphaJPGSprite"/>s, and keeps the buffers that images are decoded
/// into. It is created on first use.
/// </summary>
public partial class AlphaJPGManager : Component
{
    public enum TextureJPGModifiers { Original, EnlargeToPOT, ScaleDownToPOT }

    public enum TextureAlphaEncodings { Default, PNG, Packed }

    public const string Tag = "AlphaJPGManager";
    public const string TextureJPGExt = ".jpg";

    /// <summary>In an alpha asset's name: it is an image whose red channel is the alpha.</summary>
    public const string TexturePNGExt = ".png";

    /// <summary>In an alpha asset's name: it is a run-length stream of alphas.</summary>
    public const string TextureAlphaPackExt = ".alpha";

    public const string TextureBytesExt = ".bytes";
    public const string PathAssets = "/Assets";

    static AlphaJPGManager? mManager;

    // All but the two quality dividers are settings for whatever prepares the images; a running game does not read them.
    public int TextureJPGQuality = 50;
    public TextureJPGModifiers TextureJPGModifier;
    public byte TextureAlphaLimit;
    public int TextureQualityDividerUpscaler = 1;
    public int TextureQualityDividerLimit = 1;
    public TextureAlphaEncodings TextureAlphaEncoding = TextureAlphaEncodings.PNG;
    public bool IsTextureSourceKeepedReadable = true;
    public string TextureFolder = "", TextureSubFolder = "", TexturePrefix = "", TextureSuffix = "";

    public static AlphaJPGManager Current => mManager.IfAlive() ?? LoadManager();

    /// <summary>The quality set's texture divider, eased by the upscaler and held to the limit.</summary>
    public static int TextureQualityDivider
    {
        get
        {
            int upscaler = Current.TextureQualityDividerUpscaler;
            int quotient = upscaler == 0 ? 0 : Globals.PlatformQualityTextureDivider / upscaler;
            return Math.Min(Math.Max(quotient, 1), Current.TextureQualityDividerLimit);
        }
    }

    /// <summary>Makes the tagged object's manager the current one, creating both if there is no such object.</summary>
    public static AlphaJPGManager LoadManager()
    {
        if (World.Current.Scenes.FindTagged(Tag) is not { } owner)
            return mManager = new SceneObject(Tag) { Tag = Tag }.Add<AlphaJPGManager>();

        return mManager = owner.Get<AlphaJPGManager>()
            ?? throw new ConfigurationException("There is no AlphaJPGManager component in its object:" + owner);
    }

    /// <summary>Never creates one, so it is safe while a scene is being taken down.</summary>
    public static AlphaJPGManager? SeekManager() => World.Current.Scenes.FindTagged(Tag)?.Get<AlphaJPGManager>();

    /// <summary>To be called before the images are prepared anew.</summary>
    public virtual void OnBuildBefore() => FlushTexturesFromAllSprites();

    public virtual void OnBuildAfter() => RefreshAllSprites();

    protected override void OnStarted()
    {
        LoadPixels();
        RefreshAllSprites();
    }
}
