namespace Kestrune.Visuals;

// View coordinates are the camera's own x-y plane. Relative ones are fractions of the design area. Screen ones are pixels from
// the bottom left; they take the letterbox into account, so that a pixel converts to what is drawn on it.
public partial class OrthoCamera
{
    Vector2 ViewSize => new(mViewWidth, mViewHeight);

    Vector2 ScreenCenter => ScreenCamera?.PixelRect.Center ?? new Vector2(PixelWidth, PixelHeight) / 2;

    float ViewUnitsPerPixel
    {
        get
        {
            UpdateScreen(false);
            return VisibleHeight / PixelHeight;
        }
    }

    public Vector2 WorldToViewPoint(Vector3 worldPos) => Transform.PointFromWorld(worldPos).XY;

    public Vector2 WorldToViewSize(Vector3 worldSize) => Transform.VectorFromWorld(worldSize).XY;

    public Vector3 ViewToWorldPoint(Vector2 viewPos) => Transform.PointToWorld(viewPos.WithZ(0));

    public Vector3 ViewToWorldSize(Vector2 viewSize) => Transform.VectorToWorld(viewSize.WithZ(0));

    public Vector2 RelativeToViewPoint(Vector2 relativePos) => RelativeToViewSize(WorldToViewSize(relativePos.WithZ(0)));

    public Vector2 ViewToRelativePoint(Vector2 viewPos) => ViewToWorldSize(ViewToRelativeSize(viewPos)).XY;

    public Vector2 RelativeToViewSize(Vector2 relativeSize) => relativeSize * ViewSize;

    public Vector2 ViewToRelativeSize(Vector2 viewSize) => viewSize / ViewSize;

    public Vector2 ScreenToViewSize(Vector3 screenSize) => screenSize.XY * ViewUnitsPerPixel;

    public Vector2 TouchToViewSize(Vector2 touchSize) => TouchToScreenSize(touchSize) * ViewUnitsPerPixel;

    public Vector2 ViewToScreenSize(Vector2 viewSize) => viewSize / ViewUnitsPerPixel;

    public Vector2 ScreenToViewPoint(Vector2 screenPos) => (screenPos - ScreenCenter) * ViewUnitsPerPixel;

    public Vector2 ScreenToViewPoint(Vector3 screenPos) => ScreenToViewPoint(screenPos.XY);

    public Vector2 TouchToViewPoint(Vector2 touchPos) => ScreenToViewPoint(TouchToScreenPoint(touchPos));

    /// <summary>The result's z is the camera's own, in the world.</summary>
    public Vector3 ViewToScreenPoint(Vector2 viewPos) => (ScreenCenter + ViewToScreenSize(viewPos)).WithZ(Transform.Position.Z);

    public Rect GetViewRectOfSafeArea()
    {
        var area = World.Display.SafeArea;
        return new(ScreenToViewPoint(area.Min), area.Size * ViewUnitsPerPixel);
    }

    /// <summary>An axis on which either rectangle is empty is copied as it is.</summary>
    public Rect ConvertViewRectToRelative(Rect viewRect, Rect basicRect)
    {
        var (origin, unit) = AxesOf(basicRect, viewRect);
        return new((viewRect.Min - origin) / unit, viewRect.Size / unit);
    }

    /// <summary>An axis on which either rectangle is empty is copied as it is.</summary>
    public Rect ConvertRelativeRectToView(Rect relativeRect, Rect basicRect)
    {
        var (origin, unit) = AxesOf(basicRect, relativeRect);
        return new(relativeRect.Min * unit + origin, relativeRect.Size * unit);
    }

    /// <summary>The new rectangle; with <paramref name="isSizeOnly"/>, moved onto the centre of the original one.</summary>
    public Rect ChangeRectFullyOrSizeOnly(Rect originalRect, Rect newRect, bool isSizeOnly)
    {
        if (!isSizeOnly || originalRect is not { Width: > 0, Height: > 0 }) return newRect;

        if (newRect.Width > 0) newRect.X = originalRect.Center.X - newRect.Width / 2;
        if (newRect.Height > 0) newRect.Y = originalRect.Center.Y - newRect.Height / 2;
        return newRect;
    }

    static (Vector2 Origin, Vector2 Unit) AxesOf(Rect basic, Rect converted)
    {
        var (x, width) = basic.Width > 0 && converted.Width > 0 ? (basic.X, basic.Width) : (0, 1);
        var (y, height) = basic.Height > 0 && converted.Height > 0 ? (basic.Y, basic.Height) : (0, 1);
        return (new(x, y), new(width, height));
    }
}
