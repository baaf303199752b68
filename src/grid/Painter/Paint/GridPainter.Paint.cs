using Kestrune.Visuals;

namespace Kestrune.Common;

// Every array of pixels runs row by row from the row at v = 0.
public partial class GridPainter
{
    static readonly Color32 OpaqueWhite = new(255, 255, 255), UnsetNormal = new(0, 0, 255);

    /// <summary>The picture's size in pixels. With none, it is that of the source picture, or else of the mask.</summary>
    public Int2 DefinedSize;

    public AnySprite? SourceSprite;

    /// <summary>How often the source repeats across the picture.</summary>
    public Int2 SourceTiling = new(1, 1);

    /// <summary>The bottom layer shows the source in place of its own colour.</summary>
    public bool SourceHasColour;

    /// <summary>The source's alpha replaces the mask's.</summary>
    public bool SourceHasAlpha;

    /// <summary>Only the part of the source inside <see cref="UVRectOriginal"/> is read.</summary>
    public bool SourceHasContentOnOriginalUV;

    /// <summary>Its alpha decides where a picture of a single layer shows.</summary>
    public AnySprite? MaskSourceSprite;

    /// <summary>The layer values exist. Nothing is composed or cut without them.</summary>
    bool paintIsLoaded;

    /// <summary>The source's colours with the alpha of the mask or the source.</summary>
    Color32[] pixelsDefault = [];

    /// <summary>One encoded <see cref="LayerStack"/> for each pixel.</summary>
    int[] layerPixels = [];

    /// <summary>In pixels.</summary>
    public Int2 Size { get; private set; }

    /// <summary>Stays null, like <see cref="NormalTexture"/>: the textures belong to the material holders.</summary>
    public Texture2D? MainTexture { get; private set; }

    public Texture2D? NormalTexture { get; private set; }

    /// <summary>Pixels name their top and lower layers themselves, and are not just a depth.</summary>
    public bool IsDirectLayersMode { get; private set; }

    /// <summary>From the bottom layer up.</summary>
    public Color[]? LayerColours { get; private set; }

    public Color32[]? LayerColours32 { get; private set; }

    /// <summary>Each layer's colour mixed towards <see cref="ShadowColour"/>, opaque.</summary>
    public Color32[]? LayerShadowColours32 { get; private set; }

    /// <summary>Kept for the owner; the painter applies none of them.</summary>
    public Material[]? LayerMaterials { get; private set; }

    /// <summary>The picture shows the new colour wherever it is next composed.</summary>
    public void SetLayerColour(Color c, int layerIndex)
    {
        if (LayerColours is null || layerIndex < 0 || layerIndex >= LayerColours.Length) return;

        LayerColours[layerIndex] = c;
        LayerColours32![layerIndex] = (Color32)c;
        LayerShadowColours32![layerIndex] = (Color32)(Color.Lerp(c, ShadowColour, ShadowColour.A) with { A = 1 });
    }

    /// <summary>Lays every layer anew, which undoes all cuts.</summary>
    public void ReloadPaint()
    {
        Size = DefinedSize;
        if (Size.IsEmpty && SpritePictures.TextureOf(SourceSprite.IfAlive() ?? MaskSourceSprite) is { } sizer) Size = sizer.Size;
        if (Size.IsEmpty || LayerColours32 is null) return;

        pixelsDefault = Filled(OpaqueWhite);
        if (SpritePictures.TextureOf(MaskSourceSprite) is { } mask) ReadMask(mask);
        if (SpritePictures.TextureOf(SourceSprite) is { } source) ReadSource(source);
        layerPixels = NewLayerPixels(LayerColours32.Length);
        pixels = [.. pixelsDefault];
        normalPixels = HasNormal ? Filled(UnsetNormal) : null;

        paintIsLoaded = true;
        SetPixelsByLayers();
        UploadPicture(CurrentMaterial);
        FadingOutMaterial?.SetTexturesFrom(CurrentMaterial);
        UploadPicture(FadingInMaterial);
    }

    void LoadPaint()
    {
        DeletePaint();
        SpritePictures.LoadHidden(SourceSprite);
        SpritePictures.LoadHidden(MaskSourceSprite);
    }

    void DeletePaint() => ClearPaint();

    void ClearPaint()
    {
        Size = default;
        pixels = pixelsDefault = [];
        layerPixels = [];
        LayerColours = null;
        LayerColours32 = LayerShadowColours32 = null;
        LayerMaterials = null;
        places.Clear();
        paintIsLoaded = false;
    }

    void SetupPaint(bool isDirectLayersMode, Color[]? layerColours, Material[]? layerMaterials)
    {
        ClearPaint();
        IsDirectLayersMode = isDirectLayersMode;
        if (layerColours is null or [] || layerMaterials is null or []) return;

        LayerMaterials = layerMaterials;
        LayerColours = new Color[layerColours.Length];
        LayerColours32 = new Color32[layerColours.Length];
        LayerShadowColours32 = new Color32[layerColours.Length];
        for (int i = 0; i < layerColours.Length; i++) SetLayerColour(layerColours[i], i);
        ReloadPaint();
    }

    void ReadMask(Texture2D mask)
    {
        for (int y = 0, i = 0; y < Size.Y; y++)
        {
            var row = mask.Pixels[(mask.Height * y / Size.Y * mask.Width)..];
            for (int x = 0; x < Size.X; x++) pixelsDefault[i++].A = row[mask.Width * x / Size.X].A;
        }
    }

    void ReadSource(Texture2D source)
    {
        var content = SourceHasContentOnOriginalUV ? UVRectOriginal : Rect.Unit;
        var from = GridMaths.Floor(content.Min * source.Size);
        var extent = GridMaths.Floor(content.Max * source.Size) - from;
        for (int y = 0, i = 0; y < Size.Y; y++)
        {
            int sourceY = Maths.Wrap(from.Y + y * extent.Y * SourceTiling.Y / Size.Y, source.Height);
            var row = source.Pixels[(sourceY * source.Width)..];
            for (int x = 0; x < Size.X; x++, i++)
            {
                var found = row[Maths.Wrap(from.X + x * extent.X * SourceTiling.X / Size.X, source.Width)];
                byte alpha = SourceHasAlpha ? found.A : pixelsDefault[i].A;
                pixelsDefault[i] = (SourceHasColour ? found : OpaqueWhite) with { A = alpha };
            }
        }
    }

    int[] NewLayerPixels(int layerCount)
    {
        if (layerCount == 1) return Array.ConvertAll(pixelsDefault, pixel => (int)pixel.A);

        return Filled(IsDirectLayersMode
            ? new LayerStack(layerCount - 1, layerCount - 2, LayerStack.FullBlend).Direct
            : layerCount * LayerStack.LayerDepth - 1);
    }

    T[] Filled<T>(T value)
    {
        var values = new T[Size.Area];
        Array.Fill(values, value);
        return values;
    }

    void UploadPicture(GridPainterMaterial? holder)
    {
        // Or the relief of the picture before would stay on this one.
        if (normalPixels is null) holder?.ClearNormalTexture();
        UploadBlock(holder, GridMaths.Between(default, Size));
    }
}
