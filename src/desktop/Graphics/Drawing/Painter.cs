namespace Kestrune.Desktop;

/// <summary>What a pass does with the state that its shaders ask for.</summary>
enum Pass
{
    /// <summary>Honours all of it.</summary>
    Scene,

    /// <summary>Writes the depth of both sides.</summary>
    Shadow,

    /// <summary>Blends, without depth or culling.</summary>
    Overlay,

    /// <summary>Replaces what is there.</summary>
    Fill,
}

/// <summary>Carries out draw calls on the bound framebuffer, and is the only one to touch OpenGL's drawing state.</summary>
sealed class Painter : IDisposable
{
    /// <summary>
    /// How far casters are pushed from the sun, in depth changes across a texel: the reach of the shadow filter.
    /// </summary>
    const float ShadowSlopeBias = 2.5f;
    const float ShadowConstantBias = 4;

    /// <summary>From the engine's depth range of 0..1 to OpenGL's -1..1.</summary>
    static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    readonly GL gl;
    readonly GpuMirrors mirrors;
    readonly uint viewBuffer;
    readonly Backdrop backdrop;
    Pass pass;
    IntRect passViewport;
    bool isViewMirrored;
    ShaderState? state;

    public Painter(GL gl, GpuMirrors mirrors)
    {
        (this.gl, this.mirrors) = (gl, mirrors);
        viewBuffer = gl.GenBuffer();
        backdrop = new(gl);
        gl.PolygonOffset(ShadowSlopeBias, ShadowConstantBias);
    }

    public void Begin(Pass newPass, IntRect viewport, View view)
    {
        (pass, passViewport) = (newPass, viewport);
        isViewMirrored = view.WorldToClip.GetDeterminant() < 0;
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        Switch(EnableCap.PolygonOffsetFill, pass == Pass.Shadow);

        // What stands between the sun and the shadow box still casts into it.
        Switch(EnableCap.DepthClamp, pass == Pass.Shadow);

        view.WorldToClip *= ToGlDepth;
        view.ViewportSize = new(viewport.Width, viewport.Height);
        gl.BindBuffer(BufferTargetARB.UniformBuffer, viewBuffer);
        gl.BufferData(BufferTargetARB.UniformBuffer, new ReadOnlySpan<View>(in view), BufferUsageARB.StreamDraw);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, viewBuffer);
    }

    /// <summary>Wipes the depth of a block, and its colour too if one is given.</summary>
    public void Clear(IntRect block, Color? color)
    {
        var (r, g, b, a) = PremultipliedAlpha.Of(color ?? default);
        gl.ClearColor(r, g, b, a);
        gl.DepthMask(true);
        state = null;

        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(block.X, block.Y, (uint)block.Width, (uint)block.Height);
        gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Draw(in DrawCall call, ShaderProgram program)
    {
        if (program.File.ReadsBackdrop && pass != Pass.Shadow) backdrop.Capture(passViewport);

        var asked = program.File.State;
        Apply(pass switch
        {
            Pass.Scene => asked,
            Pass.Shadow => new(Blending.Off, Culling.Off, TestsDepth: true, WritesDepth: true),
            Pass.Overlay => new(asked.Blending, Culling.Off, TestsDepth: false, WritesDepth: false),
            _ => new(Blending.Off, Culling.Off, TestsDepth: false, WritesDepth: false),
        });

        bool isMirrored = call.LocalToWorld.GetDeterminant() < 0 != isViewMirrored;
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        program.Use(call, mirrors);
        mirrors.Draw(call.Mesh, call.SubMesh);
    }

    public void Dispose()
    {
        gl.DeleteBuffer(viewBuffer);
        backdrop.Dispose();
    }

    void Apply(ShaderState wanted)
    {
        if (state == wanted) return;
        state = wanted;

        Switch(EnableCap.Blend, wanted.Blends);
        var (source, destination) = wanted.Blending;
        gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        Switch(EnableCap.CullFace, wanted.Culling != Culling.Off);
        gl.CullFace(wanted.Culling == Culling.Front ? TriangleFace.Front : TriangleFace.Back);

        // With its depth test disabled OpenGL writes no depth either.
        Switch(EnableCap.DepthTest, wanted.TestsDepth || wanted.WritesDepth);
        gl.DepthFunc(wanted.TestsDepth ? DepthFunction.Lequal : DepthFunction.Always);
        gl.DepthMask(wanted.WritesDepth);
    }

    void Switch(EnableCap capability, bool isOn)
    {
        if (isOn) gl.Enable(capability);
        else gl.Disable(capability);
    }
}
