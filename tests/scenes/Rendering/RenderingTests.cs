/*
 * Gives a rendering test its own offscreen world, a camera and helpers that fill the scene and
 * read it back. A test shows objects through Square, Glass or Stage, then calls Expect, which
 * captures a frame and compares one point of it.
 */
namespace Kestrune.Scenes;

/// <summary>A small screen on which a flat camera shows -5..5 on both axes, ten pixels to the unit, against black.</summary>
public abstract class RenderingTests : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    protected RenderingTests()
    {
        // The initialiser of Drawn has run before this body, so there is already a world for the
        // camera.
        Camera = Stage.FlatCamera();
        Camera.Background = Color.Black;
    }

    protected DrawnWorld Drawn { get; } = new(new(100, 100));

    protected Camera Camera { get; }

    protected GlGraphics Graphics => Drawn.Offscreen.Graphics;

    public void Dispose() => Drawn.Dispose();

    protected static Texture2D Row(params Color[] colors)
    {
        // Nearest filtering keeps the texels unmixed, so a probe inside one meets its exact
        // colour.
        var texture = Texture2D.FromPixels(colors.Length, 1, [.. colors.Select(color => (Color32)color)]);
        texture.Filter = TextureFilter.Nearest;
        return texture;
    }

    protected static MeshRenderer Square(Color color, Vector3 position = default, float side = 4) =>
        Stage.Show(Stage.Square(side), Stage.Unlit(color), position);

    protected static SpriteRenderer Glass(Color color, float z = 0) => Stage.Show(Texture2D.White, color, new(0, 0, z), width: 4);

    /// <summary>Draws, and probes the point of the xy plane.</summary>
    protected void Expect(Color color, float x = 0, float y = 0) =>
        Drawn.Capture().Expect(color, new Vector2(50 + 10 * x, 50 + 10 * y));

    /// <summary>
    /// The shader takes the name of the calling test, so a test that defines two must name them
    /// itself.
    /// </summary>
    protected Material Custom(string text, [System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        new(Drawn.Offscreen.Shaders.Define(name, text));
}
