namespace Kestrune.Engine;

/// <summary>Whatever turns the world's render data into pixels. A null render texture stands for the screen.</summary>
public interface IGraphics
{
    /// <summary>Draws every running camera in order, then the overlays.</summary>
    void DrawFrame(World world);

    /// <summary>Draws the frame once more, scaled onto a texture that takes the screen's place.</summary>
    void DrawFrame(World world, RenderTexture destination);

    /// <summary>Draws one camera into its target now, whether or not it is running.</summary>
    void DrawCamera(Camera camera);

    /// <summary>Fills the destination with the source, which the material, if any, sees as its main texture.</summary>
    /// <param name="blends">Draws over what is there in the way of the material's shader, in place of replacing it.</param>
    void Blit(Texture source, RenderTexture? destination, Material? material = null, bool blends = false);

    /// <summary>Reads a block of what was last drawn, bottom row first.</summary>
    void ReadPixels(RenderTexture? source, IntRect block, Span<Color32> pixels);
}

/// <summary>The graphics of a world without a window: nothing is drawn, and everything reads back clear.</summary>
sealed class NoGraphics : IGraphics
{
    public void DrawFrame(World world) { }

    public void DrawFrame(World world, RenderTexture destination) { }

    public void DrawCamera(Camera camera) { }

    public void Blit(Texture source, RenderTexture? destination, Material? material = null, bool blends = false) { }

    public void ReadPixels(RenderTexture? source, IntRect block, Span<Color32> pixels) => pixels.Clear();
}
