namespace Kestrune.Desktop;

/// <summary>The depth of the scene as the sun sees it.</summary>
sealed class ShadowMap(GL gl) : IDisposable
{
    /// <summary>The width, in texels, of the edge that the filter of Include/Shadows.glsl makes.</summary>
    const float FilterWidth = 5;

    /// <summary>Texels left clear on each side, which is what everything outside the box looks up.</summary>
    const int Margin = 2;

    /// <summary>Sides are multiples of this, so that a box that breathes does not need a new map in every frame.</summary>
    const int SizeStep = 64;

    /// <summary>In world units: a flat box still needs some depth.</summary>
    const float BoxPadding = 0.01f;

    GlTexture? depth;
    Framebuffer? framebuffer;
    Int2 size;

    /// <summary>Draws the casters, and tells the view how to look them up.</summary>
    public void Draw(DrawList casters, Painter painter, DirectionalLight light, Bounds worldBox, int largestSide, ref View view)
    {
        var worldToSun = Matrix4x4.CreateFromQuaternion(light.Transform.Rotation.Inverted);
        var box = worldBox.Transformed(worldToSun);
        var extent = box.Size + new Vector3(BoxPadding);

        int usableSide = Math.Max(largestSide, SizeStep) - 2 * Margin;
        float texel = MathF.Max(light.ShadowSoftness / FilterWidth, MathF.Max(extent.X, extent.Y) / usableSide);
        Bind(new(SideFor(extent.X / texel, usableSide), SideFor(extent.Y / texel, usableSide)));

        var inner = new IntRect(Margin, Margin, size.X - 2 * Margin, size.Y - 2 * Margin);
        var worldToCentred = worldToSun * Matrix4x4.CreateTranslation(-box.Center);
        var worldToClip = worldToCentred * Fit(new Vector2(inner.Width, inner.Height) * texel / 2, extent.Z, middle: 0);
        painter.Clear(new(0, 0, size.X, size.Y), null);
        painter.Begin(Pass.Shadow, inner, view with { WorldToClip = worldToClip });
        casters.Draw(painter);

        view.WorldToShadow = worldToCentred * Fit((Vector2)size * texel, extent.Z, middle: 0.5f);
        view.ShadowTexel = texel;
        view.ShadowMapSize = size;
    }

    public void Dispose()
    {
        framebuffer?.Dispose();
        depth?.Dispose();
    }

    /// <summary>Makes these lengths 1, and takes the origin to (middle, middle) at half depth.</summary>
    static Matrix4x4 Fit(Vector2 across, float deep, float middle) =>
        Matrix4x4.CreateScale(Vector3.One / across.WithZ(deep)) * Matrix4x4.CreateTranslation(middle, middle, 0.5f);

    static int SideFor(float texels, int usableSide) =>
        (Maths.Clamp(Maths.CeilToInt(texels), 1, usableSide) + 2 * Margin + SizeStep - 1) / SizeStep * SizeStep;

    void Bind(Int2 wantedSize)
    {
        if (size != wantedSize) Allocate(wantedSize);
        framebuffer!.Bind();
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowMapUnit);
        depth!.Bind();

        // Whatever is bound next must not take the map's place.
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowMapUnit + 1);
    }

    void Allocate(Int2 newSize)
    {
        Dispose();
        size = newSize;
        depth = new(gl);
        depth.Allocate(size, InternalFormat.DepthComponent32f, PixelFormat.DepthComponent);
        depth.SetSampling(GLEnum.ClampToEdge, GLEnum.Linear, GLEnum.Linear);
        depth.Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        framebuffer = Framebuffer.DepthOnly(gl, depth);
    }
}
