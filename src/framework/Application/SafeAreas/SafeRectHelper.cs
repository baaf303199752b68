namespace Kestrune.Common;

/// <summary>Keeps its UI rectangle anchored to the safe area, which it checks for itself every frame.</summary>
public class SafeRectHelper : Component
{
    public UiRect Panel => this.UiRect;

    /// <summary>In pixels.</summary>
    public Rect LastSafeArea { get; private set; }

    /// <summary>In pixels.</summary>
    public static Rect GetSafeArea() => World.Current.Display.SafeArea;

    /// <summary>The safe area in shares of the screen.</summary>
    public static Rect GetSafeAreaRatio() => ToScreenShares(GetSafeArea());

    /// <summary>Takes from a rectangle the shares that the safe area takes from the screen.</summary>
    public static Rect FitRectIntoSafeArea(Rect rect)
    {
        var ratio = GetSafeAreaRatio();
        return new(rect.Min + rect.Size * ratio.Min, rect.Size * ratio.Size);
    }

    public void Refresh()
    {
        if (GetSafeArea() != LastSafeArea) ApplySafeArea(GetSafeArea());
    }

    public void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        AnchorTo(Panel, r);
    }

    internal static void AnchorTo(UiRect panel, Rect pixels)
    {
        var shares = ToScreenShares(pixels);
        (panel.AnchorMin, panel.AnchorMax) = (shares.Min, shares.Max);
    }

    protected override void OnCreated() => Refresh();

    protected override void OnFrame() => Refresh();

    // A minimised window has no size to divide by.
    static Rect ToScreenShares(Rect pixels) => World.Current.Display.Size is { X: > 0, Y: > 0 } screen
        ? new(pixels.Min / screen, pixels.Size / screen)
        : Rect.Unit;
}
