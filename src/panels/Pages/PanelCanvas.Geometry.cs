namespace Kestrune.Panel;

public partial class PanelCanvas
{
    /// <summary>
    /// How far the top canvas follows the screen's aspect: 0 keeps the design size, 1 only its height and -1 only its width.
    /// </summary>
    public float CanvasScaleToFit;

    /// <summary>In canvas units. Without one, the top canvas keeps covering the screen.</summary>
    public Vector2 CanvasDesignSize;

    Canvas? mTopCanvas;

    /// <summary>The first UI canvas in the hierarchy of this object's root.</summary>
    public Canvas? TopCanvas
    {
        get
        {
            if (!mTopCanvas.IsAlive()) LoadIt();
            return mTopCanvas;
        }
    }

    /// <summary>In screen pixels. The size leaves out any scaling between the rectangle and the top canvas.</summary>
    public Rect GetWorldRect(UiRect rt) => new(rt.WorldCorner(0).XY, rt.Area.Size * (TopCanvas?.ScaleFactor ?? 1));

    /// <summary>Where the main camera shows a point, in pixels from the corner of a rectangle or of this canvas.</summary>
    public Vector3 TransformNonUIToUI(Vector3 posNonUI, UiRect? rt = null)
    {
        var camera = Camera.Main ?? throw new ConfigurationException("There is no main camera on scene!");
        var area = GetWorldRect(rt.IfAlive() ?? Object.UiRect);
        var offset = camera.WorldToScreen(posNonUI).XY - area.Min;
        return new(area.Width > 0 ? offset.X : 0, area.Height > 0 ? offset.Y : 0, posNonUI.Z);
    }

    static Vector2 FitToAspect(Vector2 design, float aspect, float fit) => fit >= 0
        ? design with { X = Maths.Lerp(design.X, design.Y * aspect, fit) }
        : design with { Y = Maths.Lerp(design.Y, design.X / aspect, -fit) };

    void LoadIt()
    {
        mTopCanvas = Toolkit.GetRootParent(Object).GetInTree<Canvas>();
        if (mTopCanvas is null || CanvasDesignSize is not { X: > 0, Y: > 0 }) return;

        var screen = Vector2.Max(World.Display.Size, Vector2.One);
        mTopCanvas.IsLetterboxed = true;
        mTopCanvas.ReferenceSize = FitToAspect(CanvasDesignSize, screen.X / screen.Y, CanvasScaleToFit);
    }
}
