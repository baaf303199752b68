namespace Kestrune.Engine;

// Captures are opaque PNG files. A failure to write one is the caller's to handle.
public sealed partial class World
{
    /// <summary>Saves what the screen shows, overlays included, at a multiple of its resolution.</summary>
    public void CaptureScreen(string path, int factor) => Capture(path, factor, picture => Graphics.DrawFrame(this, picture));

    /// <summary>Saves what these cameras draw, one over the other, on a picture of the screen's size.</summary>
    public void CaptureCameras(string path, IEnumerable<Camera> cameras) => Capture(path, 1, picture =>
    {
        foreach (var camera in cameras) DrawAsOnScreen(camera, picture);
    });

    static void DrawAsOnScreen(Camera camera, RenderTexture picture)
    {
        var (target, background) = (camera.Target, camera.Background);
        (camera.Target, camera.Background) = (picture, background with { A = 1 });
        try
        {
            camera.Draw();
        }
        finally
        {
            (camera.Target, camera.Background) = (target, background);
        }
    }

    void Capture(string path, int factor, Action<RenderTexture> draw)
    {
        var picture = new RenderTexture(Math.Max(Display.Width, 1) * factor, Math.Max(Display.Height, 1) * factor);
        try
        {
            draw(picture);
            var pixels = new Color32[picture.Width * picture.Height];
            Graphics.ReadPixels(picture, new(0, 0, picture.Width, picture.Height), pixels);
            foreach (ref var pixel in pixels.AsSpan()) pixel = pixel with { A = byte.MaxValue };
            File.WriteAllBytes(path, ImageCodec.EncodePng(pixels, picture.Width, picture.Height));
        }
        finally
        {
            picture.Destroy();
        }
    }
}
