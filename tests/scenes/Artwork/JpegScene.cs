/*
 * Shows four JPEG sprites in a row that differ in where their alpha comes from and when they load.
 * Build derives one set of alpha bytes from a disc and hands it over twice, as a PNG and as a
 * packed stream, while Show makes each cell. The last cell does not load at start: its Cutter sets
 * the clip and then loads the texture.
 */
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

/// <summary>One JPEG over a white bar: as it is, with each kind of alpha, and clipped before it has loaded.</summary>
public sealed class JpegScene : TestScene
{
    const int Side = 192;
    const int PaddedSide = 256;

    public override Int2 Size => new(800, 240);

    /// <summary>The middles of the cells: opaque, masked, streamed and clipped.</summary>
    public static Vector3 Cell(int index) => new(-4.5f + 3 * index, 0.25f, 0);

    protected override void Build()
    {
        var view = new Vector2(40 / 3f, 4);
        Hub(new OrthoCamera { ViewDesignSize = view, ViewCoreSize = view });
        // The bar spans y 0.45 to 0.75 and lies behind the sprites, so it shows through the
        // half-clear upper part of the masked cells, whose middles are at 0.25.
        Stage.Show(Shapes.Quad(new(-7, 0.45f, 14, 0.3f), Rect.Unit), Stage.Unlit(Color.White), Vector3.UnitZ);

        // A disc whose top half is half clear.
        var disc = Stage.Disc(Color.White, Side).Pixels.ToArray();
        byte[] alphas = [.. disc.Select((pixel, i) => i < disc.Length / 2 ? pixel.A : (byte)(pixel.A / 2))];
        // The mask carries the alpha in its red channel and leaves green and blue at 0.
        byte[] mask = ImageCodec.EncodePng([.. alphas.Select(alpha => new Color32(alpha, 0, 0))], Side, Side);

        Show(0, "No alpha", Side, null);
        Show(1, "Alpha from a PNG", Side, new(mask) { Name = "disc.png" });
        Show(2, "Alpha from a stream", Side, new([.. Pack(alphas)]) { Name = "disc.alpha" });
        Show(3, "Padded and clipped", PaddedSide, null).Add<PureSprite>().Object.Add<Cutter>();
    }

    static SceneObject Show(int cell, string caption, int fileSide, DataAsset? alpha)
    {
        // In the 256-pixel file all beyond the first 192 columns and rows is black. The sprite is
        // told of 192 only, so black in the cell would mean that padding has leaked in.
        var pixels = Picture(fileSide, fileSide, (x, y) =>
            (Color32)(x < Side && y < Side ? QuarterAt(x >= Side / 2, y >= Side / 2) : Color.Black)).Pixels;
        var sprite = new SceneObject(caption).Add(new AlphaJPGSprite
        {
            Source = { IsDefined = true, TextureWidth = Side, TextureHeight = Side, SpriteRect = Rect.Unit },
            TextureRGBAsset = new(ImageCodec.EncodeJpeg(pixels, fileSide, fileSide)) { Name = caption },
            TextureAlphaAsset = alpha,
            IsTextureAtStart = fileSide == Side,
        });
        sprite.Transform.LocalPosition = Cell(cell);
        Caption(caption, Cell(cell) - 1.6f * Vector3.UnitY);
        return sprite.Object;
    }

    /// <summary>
    /// Run-length packing for the two extremes only: 0 or 255 is followed by the number of further
    /// repeats, and other values stand alone. So 0, 0, 0, 127, 255 becomes 0, 2, 127, 255, 0. The
    /// count stops at 255, so 300 zeros become 0, 255, 0, 43.
    /// </summary>
    static IEnumerable<byte> Pack(byte[] alphas)
    {
        for (int i = 0; i < alphas.Length; i++)
        {
            yield return alphas[i];
            if (alphas[i] is not (0 or 255)) continue;

            byte further = 0;
            for (; further < 255 && i + 1 < alphas.Length && alphas[i + 1] == alphas[i]; i++) further++;
            yield return further;
        }
    }

    sealed class Cutter : Component
    {
        protected override void OnStarted()
        {
            var window = new Rect(Transform.Position.XY - new Vector2(0.4f), new(1.8f));
            // The clip has to be set before LoadTexture, as this cell is about clipping a sprite
            // that has no texture yet.
            Object.Get<PureSprite>()!.SetClipOnViewRect(window, isFitting: false, isAligning: false, 0, 0);
            Object.Get<AlphaJPGSprite>()!.LoadTexture(isReloadingForced: false, isExitedWithLog: true);
        }
    }
}
