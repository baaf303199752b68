using System.Runtime.InteropServices;
using SkiaSharp;

namespace Varnicle;

/// <summary>Paints a backdrop's light map: a patch of sun, and the soft shadows of the solids near it.</summary>
static class LightBaker
{
    const float TexelsPerUnit = 12;

    /// <summary>Solids further from the surface than this leave no shadow on it.</summary>
    const float ShadowRange = 11;

    /// <summary>Solids within this distance also keep the ambient light out.</summary>
    const float ContactRange = 1.3f;

    /// <summary>Lets the contact shade of a thin leg show round its foot.</summary>
    const float ContactSpread = 0.07f;

    // Four fifths show a surface in its own colour; see Include/BakedLight.glsl.
    static readonly Color Ambient = new(0.8f, 0.8f, 0.8f);
    static readonly Color Dim = new(0.76f, 0.75f, 0.76f);
    static readonly Color Sun = new(1, 0.945f, 0.85f);
    static readonly Color Shade = new(0.63f, 0.62f, 0.66f);
    static readonly Color Contact = new(0.5f, 0.47f, 0.52f);

    public static Raster Bake(Backdrop backdrop, IEnumerable<Vector3[]> solids)
    {
        var area = backdrop.LitArea;
        var size = new Int2(Maths.RoundToInt(area.Width * TexelsPerUnit), Maths.RoundToInt(area.Height * TexelsPerUnit));
        using var bitmap = new SKBitmap(size.X, size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(TexelsPerUnit);
        canvas.Translate(-area.X, -area.Y);

        PaintAmbient(canvas, area);
        PaintWindowPanes(canvas, backdrop.Sunlight);
        foreach (var solid in solids) PaintShadow(canvas, Array.ConvertAll(solid, backdrop.Locate), backdrop);
        return new(size, MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).ToArray());
    }

    static void PaintAmbient(SKCanvas canvas, Rect area)
    {
        using var falloff = SKShader.CreateRadialGradient(
            new(area.Center.X, area.Center.Y), area.Width / 2, [ToSkia(Ambient), ToSkia(Dim)], [0.3f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = falloff };
        canvas.DrawPaint(paint);
    }

    static void PaintWindowPanes(SKCanvas canvas, Matrix3x2 sunlight)
    {
        const int Columns = 2, Rows = 3;
        const float Bar = 0.06f, Softness = 0.13f;

        var pitch = new Vector2(2f / Columns, 2f / Rows);
        for (int i = 0; i < Columns * Rows; i++)
        {
            var pane = new Rect(new Vector2(i % Columns, i / Columns) * pitch - Vector2.One, pitch - new Vector2(Bar));
            var corners = Enumerable.Range(0, 4).Select(corner => Vector2.Transform(pane.Corner(corner), sunlight));
            PaintBlot(canvas, corners, Sun, Softness, SKBlendMode.SrcOver);
        }
    }

    // The further a solid is from the surface, the paler and softer its shadow.
    static void PaintShadow(SKCanvas canvas, Vector3[] solid, Backdrop backdrop)
    {
        var above = Array.FindAll(solid, point => point.Z >= 0);
        if (above.Length == 0) return;

        float distance = above.Average(point => point.Z);
        if (distance > ShadowRange) return;

        var shade = Color.Lerp(Shade, Ambient, 0.75f * distance / ShadowRange);
        float softness = 0.07f + 0.055f * distance;
        PaintBlot(canvas, above.Select(point => point.XY + backdrop.ShadowSlant * point.Z), shade, softness, SKBlendMode.Darken);

        var near = Array.FindAll(above, point => point.Z < ContactRange);
        if (near.Length == 0) return;

        float gap = near.Min(point => point.Z);
        var contact = Color.Lerp(Ambient, Contact, backdrop.Contact * (1 - 0.6f * MathF.Sqrt(gap / ContactRange)));
        PaintBlot(canvas, near.Select(point => point.XY), contact, 0.13f + 0.25f * gap, SKBlendMode.Darken, ContactSpread);
    }

    static void PaintBlot(
        SKCanvas canvas, IEnumerable<Vector2> points, Color color, float softness, SKBlendMode blend, float spread = 0)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly(Outline(points, spread));
        using var path = outline.Detach();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        using var paint = new SKPaint { Color = ToSkia(color), MaskFilter = blur, BlendMode = blend, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>The outermost point in each of a fan of directions: as good as the convex hull, once it is blurred.</summary>
    static SKPoint[] Outline(IEnumerable<Vector2> points, float spread)
    {
        const int Directions = 24;

        Vector2[] all = [.. points];
        var outline = new SKPoint[Directions];
        for (int i = 0; i < Directions; i++)
        {
            var (sin, cos) = float.SinCosPi((2 * i + 0.5f) / Directions);
            var outermost = all[0];
            foreach (var point in all)
            {
                if ((point.X - outermost.X) * cos + (point.Y - outermost.Y) * sin > 0) outermost = point;
            }
            outline[i] = new(outermost.X + spread * cos, outermost.Y + spread * sin);
        }
        return outline;
    }

    static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B);
}
