/*
 * Blurs one ball in software with each blur type and with a few special settings, and lays the
 * results out in a grid. Add does the work for each: it sets the shared size, makes the bitmap,
 * shows it and files its centre under the caption, where the tests look it up.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Visuals.GaussianBlur;

namespace Kestrune.Scenes;

/// <summary>One ball through each of the software blurs, shown texel for pixel.</summary>
public sealed class BlursScene : TestScene
{
    public const float PixelsPerUnit = 50;

    const int BallSide = 96, Columns = 5;

    readonly Dictionary<string, Vector3> centers = [];
    readonly Texture2D ball = Ball(BallSide);

    public override Int2 Size => new(800, 360);

    /// <summary>By caption.</summary>
    public IReadOnlyDictionary<string, Vector3> Centers => centers;

    protected override void Build()
    {
        // Half of 360 / 50 is 3.6 units, which makes one unit 50 pixels. Add divides the bitmap's
        // width by the same 50, so a texel falls on one pixel.
        Hub(new PureCamera(), Size.Y / PixelsPerUnit / 2);
        foreach (var type in Enum.GetValues<BlurTypes>()) Add(type.ToString(), new() { BlurType = type });

        Add("In HSB", new() { IsBlurOnHSBColor = true });
        Add("Source alpha", new() { IsBlurKeepingSourceAlpha = true });
        Add("Overlay", new() { BlurOverlayColor = Color.White });
        Add("Hue turned", new() { BlurOverlayHSB = new(0.5f, 0.5f, 0.5f) });
        Add("Half scale", new() { BluredTextureScale = 0.5f, IsBluredTexturePow2 = true });
    }

    void Add(string caption, GaussianBlur blur)
    {
        (blur.BlurSize, blur.BlurSteps, blur.IsBluredTextureEnlargedByBlurSize) = (9, 0, true);
        blur.CreateBlurBitmap(
            out var pixels, out int width, out int height, 0, ball.Pixels, BallSide, BallSide, new(default, ball.Size));

        // The count before this entry is stored serves as its index. The first goes to (-6.2, 2);
        // index 7 goes to column 2 of the second row, at (0, -1.4). A repeated caption would not
        // raise the count, and the next blur would land on a taken cell.
        var center = new Vector3(3.1f * (centers.Count % Columns - 2), 2 - 3.4f * (centers.Count / Columns), 0);
        var renderer = Stage.Show(Texture2D.FromPixels(width, height, pixels), Color.White, center, width / PixelsPerUnit);
        renderer.Object.Add(new BlurSprite { BlurHelper = blur });
        Caption(caption, center - 1.5f * Vector3.UnitY, 0.3f);
        centers[caption] = center;
    }
}
