/*
 * Forwards to the one pool behind TextureXPOTPixels.Current. NewPixels gives null for sides that
 * are already powers of two, and a reused buffer may hold old pixels; DeletePixels returns a
 * buffer for reuse, so its user must then let go.
 */
namespace Kestrune.Visuals;

// Short ways to the shared pool.
public static partial class TextureX
{
    public static TextureXPOTPixelsContainer? NewPixels(int width, int height) =>
        TextureXPOTPixels.Current.NewPixels(width, height);

    public static TextureXPOTPixelsContainer? NewPixels(Texture2D? texture, int width, int height) =>
        TextureXPOTPixels.Current.NewPixels(texture, width, height);

    public static TextureXPOTPixelsContainer? NewPixels(
        Color32[]? sourcePixels, int width, int height, int sourceWidth = -1, int sourceHeight = -1) =>
        TextureXPOTPixels.Current.NewPixels(sourcePixels, width, height, sourceWidth, sourceHeight);

    public static void DeletePixels(TextureXPOTPixelsContainer? container) => TextureXPOTPixels.Current.DeletePixels(container);
}
