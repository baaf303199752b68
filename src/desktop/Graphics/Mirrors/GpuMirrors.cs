/*
 * Keeps one cache each for meshes, textures and render textures, and turns an asset into its GPU
 * counterpart when something is drawn, bound or asked for. GlGraphics sweeps the caches at the
 * start of each frame and disposes of them at its end of life.
 */
namespace Kestrune.Desktop;

/// <summary>Everything that the GPU holds for the engine's assets.</summary>
sealed class GpuMirrors(GL gl) : IDisposable
{
    readonly MirrorCache<Mesh, MeshMirror> meshes = new(_ => new(gl));
    readonly MirrorCache<Texture2D, TextureMirror> textures = new(_ => new(gl));
    readonly MirrorCache<RenderTexture, Surface> surfaces = new(texture => Surface.Offscreen(gl, texture.Size));

    // In the order of DefaultTexture.
    readonly Texture2D[] defaults = [Texel(new(255, 255, 255)), Texel(new(0, 0, 0)), Texel(default), Texel(new(128, 128, 255))];

    public int TextureCount => textures.Count + surfaces.Count;

    public int BufferCount => meshes.Mirrors.Sum(mesh => mesh.BufferCount);

    /// <summary>
    /// The enum's value is the index, so a new default needs its texel at the same place in the
    /// array.
    /// </summary>
    public Texture Default(DefaultTexture which) => defaults[(int)which];

    public Surface SurfaceOf(RenderTexture texture) => surfaces.Of(texture);

    /// <summary>Binds the texture, brought up to date, to the active unit.</summary>
    public void Bind(Texture texture)
    {
        // Whatever is not a Texture2D must be a RenderTexture, or the cast throws.
        if (texture is Texture2D picture) textures.Of(picture).Bind(picture);
        else SurfaceOf((RenderTexture)texture).BindAsTexture(texture);
    }

    public void Draw(Mesh mesh, int subMesh) => meshes.Of(mesh).Draw(mesh, subMesh);

    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
        surfaces.Sweep();
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        surfaces.Dispose();
    }

    static Texture2D Texel(Color32 color) => Texture2D.FromPixels(1, 1, [color]);
}
