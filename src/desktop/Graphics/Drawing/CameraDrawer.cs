/*
 * Draws one camera's view into a surface, with a shadow pass before the scene pass. Draw sets up
 * the view, Gather sorts the draw calls of the world's renderers into visible ones and shadow
 * casters, and the painter then draws each list. The fields hold the state of one camera at a
 * time, so one Draw has to end before the next begins.
 */
namespace Kestrune.Desktop;

/// <summary>
/// Draws what a camera sees: gathers the renderers in view and those that cast shadows, then runs the two passes.
/// </summary>
sealed class CameraDrawer(GL gl, ShaderLibrary shaders, Painter painter) : IDisposable
{
    readonly ShadowMap shadowMap = new(gl);
    readonly int mostSamples = gl.GetInteger((GetPName)GLEnum.MaxSamples);
    /// <summary>
    /// Scratch space, refilled for each renderer.
    /// </summary>
    readonly List<DrawCall> calls = [];
    readonly DrawList visible = new(), casters = new();

    // Of the camera that is being drawn.
    View view;
    Frustum frustum;
    /// <summary>
    /// Encloses the casters gathered so far, and is null while there are none.
    /// </summary>
    Bounds? casterBounds;
    bool hasShadows, hasReceivers;

    /// <summary>The number of draw calls that the last camera had in view.</summary>
    public int CallsInView { get; private set; }

    /// <summary>
    /// Capped by what the driver offers: 8 wanted with a limit of 4 gives 4.
    /// </summary>
    public int SamplesFor(QualityLevel quality) => Math.Min(quality.Samples, mostSamples);

    public void Draw(Camera camera, Surface target, IntRect viewport)
    {
        var world = camera.Object.World;
        var quality = world.Quality.Current;
        var light = FirstLight(world);
        view = View.Of(camera, light);
        hasShadows = view.ShadowStrength > 0 && quality.ShadowMapSize > 0;
        // Gathering reads the view and hasShadows, so both are set first.
        Gather(world, camera);

        // Skipped when nothing in view receives shadows, even if there are casters. It comes
        // before the scene pass because it takes the view by reference, and that pass is given the
        // same view.
        if (light is not null && hasReceivers)
            shadowMap.Draw(casters, painter, light, light.ShadowBox ?? casterBounds ?? default, quality.ShadowMapSize, ref view);

        // The old picture may go only if a colour clear covers the whole target; a smaller
        // viewport would leave pixels around it that must survive.
        bool replacesAll = camera.ClearMode == ClearMode.Color && viewport == target.Whole;
        target.BindForDrawing(SamplesFor(quality), keepsPicture: !replacesAll);
        if (camera.ClearMode != ClearMode.Nothing) painter.Clear(viewport, BackgroundOf(camera));
        painter.Begin(Pass.Scene, viewport, view);
        visible.Draw(painter);

        // Kept until the next frame, the calls would keep dropped assets alive.
        visible.Clear();
        casters.Clear();
        calls.Clear();
    }

    public void Dispose() => shadowMap.Dispose();

    static DirectionalLight? FirstLight(World world)
    {
        foreach (var light in world.Running<DirectionalLight>()) return light;
        return null;
    }

    /// <summary>
    /// Null unless the camera clears to a colour. Without a live target of its own the alpha is
    /// forced to 1, so 0.3 becomes 1.
    /// </summary>
    static Color? BackgroundOf(Camera camera)
    {
        if (camera.ClearMode != ClearMode.Color) return null;
        return camera.Target.IsAlive() ? camera.Background : camera.Background with { A = 1 };
    }

    void Gather(World world, Camera camera)
    {
        (frustum, casterBounds, hasReceivers, CallsInView) = (new(view.WorldToClip), null, false, 0);
        foreach (var renderer in world.Running<Renderer>())
        {
            // The static lambda gets its state as a tuple, which spares a closure for each
            // renderer.
            if (camera.CullingMask.Contains(renderer.Object.Layer))
                world.Guard(renderer, (drawer: this, renderer, camera), static s => s.drawer.Gather(s.renderer, s.camera));
        }
    }

    void Gather(Renderer renderer, Camera camera)
    {
        var bounds = renderer.WorldBounds;
        bool isInView = frustum.MayShow(bounds);
        bool mayCast = hasShadows && renderer.CastsShadows;
        // A renderer out of view still counts if it may cast, as its shadow can fall into view.
        if (!isInView && !mayCast) return;

        // Without this, the calls of the renderer before would be added again.
        calls.Clear();
        renderer.CollectDrawCalls(camera, calls);
        foreach (var call in calls)
        {
            var file = shaders.FileOf(call.Material.Shader);
            if (isInView) AddVisible(call, file, renderer, bounds);
            if (mayCast && file.CastsShadows) AddCaster(call, bounds);
        }
    }

    void AddVisible(in DrawCall call, ShaderFile file, Renderer renderer, in Bounds bounds)
    {
        bool receives = hasShadows && renderer.ReceivesShadows && file.ReceivesShadows;
        var program = shaders.ProgramFor(call, receives ? ShaderVariant.ReceivesShadows : ShaderVariant.Plain);
        visible.Add(call, program, Rank.Of(renderer, file.Queue, bounds, view));
        // One receiver is enough to make the shadow pass worthwhile.
        hasReceivers |= receives;
        CallsInView++;
    }

    void AddCaster(in DrawCall call, in Bounds bounds)
    {
        casters.Add(call, shaders.ProgramFor(call, ShaderVariant.ShadowPass));
        // The first caster finds null here and supplies the starting bounds; later ones widen
        // them.
        casterBounds = casterBounds?.Including(bounds) ?? bounds;
    }
}
