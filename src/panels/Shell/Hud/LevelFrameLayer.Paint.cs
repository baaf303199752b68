namespace Kestrune.Games.Common;

// A strip of gradient that slides as a game uses up its paint, and offers colours from around the place that it has reached.
public partial class LevelFrameLayer
{
    public UiRect? PaintT;
    public UiImage? PaintImage;

    /// <summary>The strip's anchored position at a travel of 0.</summary>
    public Vector2 PaintImageOffset;

    /// <summary>The size of the strip's texture, in pixels.</summary>
    public Int2 PaintImageSize = new(1, 1);

    /// <summary>The strip's full travel, in canvas units.</summary>
    public int PaintImageYLimit = 300;

    /// <summary>The strip's travel now, in canvas units.</summary>
    public float PaintImageY { get; private set; }

    public Gradient? PaintGradient { get; private set; }

    /// <summary>How many times the gradient repeats over the strip.</summary>
    public float PaintGradientLoop { get; private set; }

    public void ShowPaint(bool isVisible) => PaintT.Show(isVisible);

    /// <param name="loop">A negative one counts as 1.</param>
    public void SetPaintGradient(Gradient paintGradient, float loop)
    {
        if (!PaintImage.IsAlive()) return;

        PaintGradient = paintGradient;
        PaintGradientLoop = loop < 0 ? 1 : loop;
        PaintImageY = 0;
        PaintImage.Sprite = new(DrawPaintStrip());
        RefreshPaint();
    }

    public void RefreshPaint() =>
        PaintImage.IfAlive()?.UiRect.AnchoredPosition = PaintImageOffset with { Y = PaintImageOffset.Y - PaintImageY };

    /// <summary>Picks a colour from around the strip's present travel, and then moves the strip to the paint level.</summary>
    /// <param name="range">How far to either side the pick may lie, as a share of the strip.</param>
    public Color RequestAPaintColor(float paintLevel, float paintTotal, float range)
    {
        float travelled = PaintImageYLimit == 0 ? 0 : PaintImageY / PaintImageYLimit;
        var colour = PaintColourAt(World.Random.Range(Maths.Clamp01(travelled - range), Maths.Clamp01(travelled + range)));

        float used = paintTotal == 0 ? 0 : Maths.Clamp01(1 - paintLevel / paintTotal);
        PaintImageY = MathF.Min(PaintImageYLimit, used * PaintImageYLimit);
        RefreshPaint();
        return colour;
    }

    Color PaintColourAt(float share) =>
        PaintGradient?.Evaluate(PaintGradientLoop == 1 ? share : share * PaintGradientLoop % 1) ?? Color.White;

    Texture2D DrawPaintStrip()
    {
        var (width, height) = PaintImageSize;
        var pixels = new Color32[width * height];
        for (int row = 0; row < height; row++)
        {
            pixels.AsSpan(row * width, width).Fill((Color32)PaintColourAt((float)row / height));
        }

        var texture = TextureX.CreateTexture2D(width, height, hasAlpha: false, isMipMap: false, IsLinearColorSpace: false);
        texture.Wrap = TextureWrap.Clamp;
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
