namespace Kestrune.Desktop;

/// <summary>An OpenGL texture that remembers how it is sampled.</summary>
sealed unsafe class GlTexture(GL gl) : IDisposable
{
    readonly GpuStorage memory = new();
    (TextureWrap, TextureFilter)? sampling;
    long baseLevelSize;

    public uint Handle { get; } = gl.GenTexture();

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, Handle);

    /// <summary>Binds it with the wrapping and filtering that the asset has now.</summary>
    public void Bind(Texture asset)
    {
        Bind();
        if (sampling == (asset.Wrap, asset.Filter)) return;

        sampling = (asset.Wrap, asset.Filter);
        var filter = asset.Filter == TextureFilter.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var mipFilter = asset.Filter == TextureFilter.Smooth ? GLEnum.LinearMipmapLinear : GLEnum.NearestMipmapNearest;
        SetSampling(asset.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge, filter,
            asset is Texture2D { HasMipMaps: true } ? mipFilter : filter);
    }

    public void SetSampling(GLEnum wrap, GLEnum enlarging, GLEnum shrinking)
    {
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMagFilter, enlarging);
        Set(TextureParameterName.TextureMinFilter, shrinking);
    }

    public void Set(TextureParameterName parameter, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, parameter, (int)value);

    /// <summary>Binds it and gives it storage whose content is undefined.</summary>
    public void Allocate(Int2 size, InternalFormat storage = InternalFormat.Rgba8, PixelFormat format = PixelFormat.Rgba)
    {
        Bind();
        gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)size.X, (uint)size.Y, 0, format, PixelType.UnsignedByte, null);
        memory.Size = baseLevelSize = GpuStorage.SizeOf(size);
    }

    /// <summary>It must be bound. The smaller levels add a third to its memory.</summary>
    public void GenerateMipMaps()
    {
        gl.GenerateMipmap(TextureTarget.Texture2D);
        memory.Size = baseLevelSize * 4 / 3;
    }

    public void Dispose()
    {
        gl.DeleteTexture(Handle);
        memory.Size = 0;
    }
}
