namespace Kestrune.Visuals;

/// <summary>Blur settings, with a software generator that makes a blurred bitmap from a rectangle of a texture.</summary>
public partial class GaussianBlur
{
    public const string BluredPathAssets = "/Assets";

    public enum BlurTypes
    {
        /// <summary>Every tap of the square counts the same.</summary>
        Average,

        /// <summary>Taps count less with their distance, in a straight line.</summary>
        Distance,
        Gaussian,

        /// <summary>The exact Gaussian of each channel by itself, without steps, overlays or the colour switches.</summary>
        CubicGaussian1,

        /// <summary>The same from three box blurs, at a cost that does not grow with the size.</summary>
        CubicGaussian3,
    }

    public BlurTypes BlurType = BlurTypes.Distance;

    /// <summary>In pixels. A negative size counts as 0.</summary>
    public float BlurSize;

    /// <summary>Taps on each side of the centre. Fewer than the radius are spread over it; 0 takes every pixel.</summary>
    public int BlurSteps = 1;

    public int BlurPreviewSteps = 4;

    /// <summary>Mixed over the result by its alpha.</summary>
    public Color BlurOverlayColor = new(1, 1, 1, 0);

    /// <summary>Added to the result while its alpha is above 0.</summary>
    public HSBColor BlurOverlayHSB = new(0, 0.5f, 0.5f, 1);

    /// <summary>Averages hue, saturation and brightness instead of red, green and blue.</summary>
    public bool IsBlurOnHSBColor;

    public bool IsBlurKeepingSourceAlpha;

    /// <summary>The output grows by the radius on every side. Otherwise taps shrink the picture to leave that margin.</summary>
    public bool IsBluredTextureEnlargedByBlurSize;

    /// <summary>Below 1, the source is scaled down first.</summary>
    public float BluredTextureScale = 1;

    public bool IsBluredTexturePow2;
    public string BluredTextureFolder = "", BluredTexturePrefix = "", BluredTextureSuffix = "-blur";

    Vector2 mGeneratedBlurScale = Vector2.One;

    /// <summary>The size of the last bitmap's content within its margin, over the size of its source.</summary>
    public Vector2 GeneratedBlurScale => mGeneratedBlurScale;

    /// <summary>Leaves out <see cref="IsBlurOnHSBColor"/> and <see cref="IsBlurKeepingSourceAlpha"/>.</summary>
    public void CopyTo(GaussianBlur other)
    {
        other.BlurType = BlurType;
        other.BlurSize = BlurSize;
        other.BlurSteps = BlurSteps;
        other.BlurPreviewSteps = BlurPreviewSteps;
        other.BlurOverlayColor = BlurOverlayColor;
        other.BlurOverlayHSB = BlurOverlayHSB;
        other.IsBluredTextureEnlargedByBlurSize = IsBluredTextureEnlargedByBlurSize;
        other.BluredTextureScale = BluredTextureScale;
        other.IsBluredTexturePow2 = IsBluredTexturePow2;
        other.BluredTextureFolder = BluredTextureFolder;
        other.BluredTexturePrefix = BluredTexturePrefix;
        other.BluredTextureSuffix = BluredTextureSuffix;
    }

    /// <summary>Compares what <see cref="CopyTo"/> copies.</summary>
    public bool IsSameAs(GaussianBlur other) =>
        BlurType == other.BlurType
        && BlurSize == other.BlurSize
        && BlurSteps == other.BlurSteps
        && BlurPreviewSteps == other.BlurPreviewSteps
        && BlurOverlayColor.IsNear(other.BlurOverlayColor)
        && BlurOverlayHSB == other.BlurOverlayHSB
        && IsBluredTextureEnlargedByBlurSize == other.IsBluredTextureEnlargedByBlurSize
        && BluredTextureScale == other.BluredTextureScale
        && IsBluredTexturePow2 == other.IsBluredTexturePow2
        && BluredTextureFolder == other.BluredTextureFolder
        && BluredTexturePrefix == other.BluredTexturePrefix
        && BluredTextureSuffix == other.BluredTextureSuffix;

    /// <summary>A built application has no asset store to save into: there is never a texture, and the answer is false.</summary>
    public bool CreateBlurTexturePNG(
        out Texture2D? blurTexture, Texture2D? sourceTexture, Rect sourceRect, bool isExitedWithLog, bool isPreviewing)
    {
        blurTexture = null;
        if (!sourceTexture.IsAlive())
            ErrorOnRegenerateBlurTexture(isExitedWithLog, "There is no source texture on sprite:" + this);
        return false;
    }

    /// <summary>Always false, for the caller to return.</summary>
    public bool ErrorOnRegenerateBlurTexture(bool isExitedWithLog, string? message)
    {
        if (isExitedWithLog) Log.Info("GENERAGE BLUR:" + (string.IsNullOrEmpty(message) ? "Error happened!" : message));
        return false;
    }
}
