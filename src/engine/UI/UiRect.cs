namespace Kestrune.Engine;

/// <summary>
/// A transform that is also a rectangle, laid out inside its parent's. Hand one to a new <see cref="SceneObject"/>. Below a
/// canvas its own units are canvas units, and its world is the screen in pixels.
/// </summary>
public sealed class UiRect : Transform
{
    [Setting] Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    [Setting] Vector2 anchoredPosition, size = new(100);

    /// <summary>Raised when the resulting rectangle has changed its size.</summary>
    public event Action? Resized;

    /// <summary>The corners of the anchored span, 0..1 across the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>Sets both anchors to one point.</summary>
    public Vector2 Anchor { set => (AnchorMin, AnchorMax) = (value, value); }

    /// <summary>The point that sits at the object's origin, 0..1 across the rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>From the same point of the anchored span to the pivot.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>Added to the anchored span: the whole size while the anchors coincide, a margin while they stretch.</summary>
    public Vector2 Size { get => size; set => Change(ref size, value); }

    /// <summary>The resulting rectangle around the object's origin.</summary>
    [field: Setting]
    public Rect Area { get; private set; }

    /// <summary>From the first world corner to the third.</summary>
    public Rect WorldRect
    {
        get
        {
            Vector2 min = WorldCorner(0).XY, max = WorldCorner(2).XY;
            return new(min, max - min);
        }
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = value.XY - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    Rect ParentArea => (Parent as UiRect)?.Area ?? default;

    Vector2 AnchorPoint => ParentArea.Min + ParentArea.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    /// <summary>A rectangle that fills its parent but for a margin on every side.</summary>
    public static UiRect Stretched(float margin = 0) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-2 * margin) };

    /// <summary>0 is the bottom left, 1 the top left, 2 the top right and 3 the bottom right.</summary>
    public Vector3 WorldCorner(int index) => PointToWorld(Area.Corner(index).WithZ(0));

    /// <summary>A rectangle scaled to nothing contains no point.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        var m = LocalToWorld;
        return Matrix3x2.Invert(new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var fromScreen)
            && Area.Contains(Vector2.Transform(point, fromScreen));
    }

    private protected override void OnParentChanged() => Arrange();

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;
        setting = value;
        Arrange();
    }

    void Arrange()
    {
        base.LocalPosition = (AnchorPoint + anchoredPosition).WithZ(LocalPosition.Z);

        var fullSize = ParentArea.Size * (anchorMax - anchorMin) + size;
        var area = new Rect(-pivot * fullSize, fullSize);
        if (area == Area) return;

        bool isResized = area.Size != Area.Size;
        Area = area;
        foreach (var child in Children) (child as UiRect)?.Arrange();
        if (isResized) Resized?.Invoke();
    }
}

public static class UiRectExtensions
{
    extension(SceneObject owner)
    {
        /// <summary>The transform of an object that was made with a rectangle.</summary>
        public UiRect UiRect =>
            owner.Transform as UiRect ?? throw new ConfigurationException($"{owner.Name} has no UI rectangle.");
    }

    extension(Component component)
    {
        public UiRect UiRect => component.Object.UiRect;
    }
}
