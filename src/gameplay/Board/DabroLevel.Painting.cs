/*
 * Scores a layer's mixed colour against its target, shows its picture in the mix and uncovers it
 * behind a diagonal cut. SetBoardLayerToPainting reads the ready colour, so that is set first;
 * ShowRecoloured then fills the layer's texture, pixels and UV area. SetPaintingDiagonalOnBoard
 * turns progress into the cut, the brush's place and the paint on it, which ReadStroke finds in
 * the stored pixels. SetBoardLayerToBasic ends this by dropping the layer's own material.
 */
using Kestrune.Visuals;

namespace Kestrune.Varnicle;

// Painting a layer: its score, its picture in the mixed colour, and the reveal.
public partial class DabroLevel
{
    /// <summary>Of the brush's stroke in one frame, only this many texels at its end are looked at.</summary>
    const int MostStrokeTexels = 50;

    public void SetBoardLayerReadyColour(Color colour, int index) => GetLayerOrLastPainted(index)?.ReadyColour = colour;

    /// <summary>Scores the layer and gets it ready for the reveal. Its picture is recoloured only the first time.</summary>
    public void SetBoardLayerToPainting(int index)
    {
        if (Board?.LayerPaintingMaterial.IfAlive() is not { } painting || GetLayerOrLastPainted(index) is not { } layer) return;

        HSBColor target = new(layer.MixedColour), mixed = new(layer.ReadyColour);
        // Hues are compared the short way round: a target of 0.9 and a bright, saturated mix of
        // 0.1 are 0.2 apart and score 1 - 2 * 0.2 = 0.6.
        layer.ReadyRatio = HueMatch.Ratio(target, mixed);
        if (layer.Ready.IfAlive() is not { Sprite.Texture: var picture } ready) return;

        // A later call with another ready colour changes the score but not the picture, as a
        // living ReadyTexture keeps repainted pixels from being repainted again.
        if (!layer.ReadyTexture.IsAlive()) ShowRecoloured(layer, ready, picture, new(target, mixed));
        layer.ReadyPaintingMaterial?.Destroy();
        ready.Material = layer.ReadyPaintingMaterial = painting.Copy();
    }

    public void SetBoardLayerToBasic(int index)
    {
        if (Board?.LayerBasicMaterial.IfAlive() is not { } basic || GetBrushPlaceOnBoard() is null) return;
        if (GetLayerOrLastPainted(index) is not { } layer) return;

        layer.ReadyPaintingMaterial = Toolkit.DestroyObject(layer.ReadyPaintingMaterial);
        layer.Ready.IfAlive()?.Material = basic;
    }

    /// <summary>How long the layer's reveal takes, in seconds.</summary>
    public float GetPaintingDiagonalTimeOnBoard(int index) =>
        GetLayerOrLastPainted(index) is { } layer ? new DiagonalReveal(layer.ReadyUVArea).Duration : 0;

    /// <summary>Shows the reveal at the progress <paramref name="r"/>, 0..1; below 0 it is only prepared.</summary>
    public void SetPaintingDiagonalOnBoard(float r, int index)
    {
        if (GetBrushPlaceOnBoard() is null || GetLayerOrLastPainted(index) is not { } layer) return;

        var reveal = new DiagonalReveal(layer.ReadyUVArea);
        layer.ReadyPaintingMaterial?.Properties.Set("_LimitPoint", new Vector4(reveal.CutPoint(r), 0, 0));
        layer.ReadyPaintingMaterial?.Properties.Set("_LimitNormal", new Vector4(DiagonalReveal.CutNormal, 0, 0));

        var brushPoint = reveal.BrushPoint(r);
        SetBrushPlaceOnBoardByUV(brushPoint, index);

        var size = layer.ReadyTextureSize;
        var texel = new Int2(Maths.RoundToInt(brushPoint.X * size.X), Maths.RoundToInt(brushPoint.Y * size.Y));
        // At 0 or below the stroke starts where it ends, so a place left from an earlier reveal is
        // not joined to this one.
        var (endsOnPaint, thickest) = ReadStroke(layer, r > 0 ? layer.ReadyBrushTexturePos : texel, texel);
        layer.ReadyBrushTexturePos = texel;
        SetBoardPaintPxByBrush(endsOnPaint && r >= 0, thickest);
    }

    static void ShowRecoloured(DabroBoardLayers_Layer layer, SpriteRenderer ready, Texture2D picture, Recolouring recolouring)
    {
        var (size, pixels) = (picture.Size, recolouring.Apply(picture));
        var texture = TextureX.CreateTexture2D(size.X, size.Y, hasAlpha: true, isMipMap: true);
        texture.Wrap = picture.Wrap;
        texture.SetPixels(pixels);
        texture.Apply();
        (layer.ReadyTexture, layer.ReadyTextureSize, layer.ReadyTexturePixels) = (texture, size, pixels);
        var sprite = ready.Sprite = new(texture);

        var (min, max) = Recolouring.FindPaintedBox(pixels, size.X);
        // Paint from 0.2 to 0.6 across and 0.1 to 0.8 up becomes 0.1 to 0.6 and 0.1 to 0.9 with
        // the run-up, so the reveal takes (0.5 + 0.8) * 5 = 6.5 seconds.
        var area = layer.ReadyUVArea = DiagonalReveal.Over(min, max, size).Area;
        var whole = sprite.LocalRect;
        layer.ReadyPos0 = ready.Transform.PointToWorld((whole.Min + area.Min * whole.Size).WithZ(0));
        layer.ReadyDimRight = ready.Transform.VectorToWorld(new(area.Width * whole.Width, 0, 0));
        layer.ReadyDimDown = ready.Transform.VectorToWorld(new(0, area.Height * whole.Height, 0));
    }

    /// <summary>Whether the last texel of the stroke is painted, and the most opaque texel on its way.</summary>
    static (bool EndsOnPaint, Color32 Thickest) ReadStroke(DabroBoardLayers_Layer layer, Int2 from, Int2 to)
    {
        (bool EndsOnPaint, Color32 Thickest) stroke = default;
        if (layer.ReadyTexturePixels is not { } pixels) return stroke;

        var (size, way) = (layer.ReadyTextureSize, to - from);
        int count = Math.Max(Math.Abs(way.X), Math.Abs(way.Y)) + 1;
        // A way of 119 texels gives a count of 120, so steps 70 to 119 are read. A still brush
        // gives 1, never a division by zero.
        for (int step = Math.Max(count - MostStrokeTexels, 0); step < count; step++)
        {
            int x = from.X + way.X * step / count, y = from.Y + way.Y * step / count;
            // A brush point at 1 rounds to the size itself, one past the last texel. Skipped
            // texels leave the answer so far standing.
            if (x < 0 || y < 0 || x >= size.X || y >= size.Y) continue;

            var pixel = pixels[x + y * size.X];
            stroke.EndsOnPaint = pixel.A > 0;
            if (pixel.A > stroke.Thickest.A) stroke.Thickest = pixel;
        }
        return stroke;
    }
}
