namespace Kestrune.Engine;

/// <summary>
/// The root of a user interface. Its rectangle covers the screen, and it draws what is below it: parents first, then children
/// in sibling order. A canvas inside another is simply a part of the outer one.
/// </summary>
public sealed class Canvas : Component, IOverlay
{
    [field: Setting]
    public int SortingOrder { get; set; }

    /// <summary>The size, in canvas units, that fits whole into any window. With none, a canvas unit is a pixel.</summary>
    [field: Setting]
    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            if (IsRunning) FitToScreen();
        }
    }

    /// <summary>Keeps the rectangle at the reference size, in the middle of the screen, instead of covering all of it.</summary>
    [field: Setting]
    public bool IsLetterboxed { get; set; }

    /// <summary>Pixels for each canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (Outer is { } outer) return outer.ScaleFactor;
            if (ReferenceSize.X <= 0 || ReferenceSize.Y <= 0) return 1;

            var ratios = ScreenSize / ReferenceSize;
            return MathF.Min(ratios.X, ratios.Y);
        }
    }

    /// <summary>The outermost canvas around this one, or this one.</summary>
    public Canvas Root => Outer?.Root ?? this;

    Canvas? Outer => Transform.Parent?.Object.GetHereOrAbove<Canvas>();

    // A minimised window has no size, which would collapse every rectangle and make the scale useless to divide by.
    Vector2 ScreenSize => Vector2.Max(World.Display.Size, Vector2.One);

    public void CollectDrawCalls(List<DrawCall> calls)
    {
        if (Outer is not null) return;
        FitToScreen();
        Draw(Transform, Matrix4x4.Identity, Color.White, calls);
    }

    protected override void OnEnabled() => FitToScreen();

    internal void FitToScreen()
    {
        if (Outer is not null || Transform is not UiRect rect) return;

        float scale = ScaleFactor;
        var (centre, scales) = ((ScreenSize / 2).WithZ(0), new Vector3(scale));
        (rect.Anchor, rect.Pivot, rect.Size) = (new(0.5f), new(0.5f), IsLetterboxed ? ReferenceSize : ScreenSize / scale);
        if (rect.LocalToWorld != Matrix4x4.Pose(centre, Quaternion.Identity, scales))
            rect.SetWorldPose(centre, Quaternion.Identity, scales);
    }

    /// <summary>Appends what lies under a screen position, front to back.</summary>
    internal void Raycast(Vector2 position, List<UiHit> hits)
    {
        if (Outer is null) Raycast(Transform, position, hits);
    }

    static void Raycast(Transform node, Vector2 position, List<UiHit> hits)
    {
        if (!node.Object.IsActive || node.Object.Get<UiGroup>() is { IsRunning: true, BlocksRaycasts: false }) return;

        for (int i = node.Children.Length - 1; i >= 0; i--) Raycast(node.Children[i], position, hits);
        if (node is UiRect rect && IsRaycastTarget(node.Object) && rect.ContainsScreenPoint(position)) hits.Add(new(node.Object));
    }

    static bool IsRaycastTarget(SceneObject candidate)
    {
        foreach (var component in candidate.Components)
        {
            if (component.IsRunning && component is ICanvasItem { IsRaycastTarget: true }) return true;
        }
        return false;
    }

    // Controls swell and shrink only here, in the picture. Their transforms stay free for animation, and the area that takes
    // the pointer holds still.
    static void Draw(Transform node, Matrix4x4 swell, Color tint, List<DrawCall> calls)
    {
        if (!node.Object.IsActive) return;

        if (node.Object.Get<UiGroup>() is { IsRunning: true } group) tint.A *= Maths.Clamp01(group.Alpha);
        if (node.Object.Get<Control>() is { IsRunning: true, Look: var look } && node is UiRect rect)
        {
            tint *= look.Tint;
            swell = Matrix4x4.CreateScale(look.Scale, rect.WorldRect.Center.WithZ(0)) * swell;
        }
        if (tint.A <= 0) return;

        foreach (var component in node.Object.Components)
        {
            if (component.IsRunning && component is ICanvasItem item) item.Draw(node.LocalToWorld * swell, tint, calls);
        }
        foreach (var child in node.Children) Draw(child, swell, tint, calls);
    }
}
