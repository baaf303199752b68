namespace Kestrune.Common;

/// <summary>Switches the whole object of a part that a scene or a template may have left out.</summary>
public static class Showing
{
    public static void Show(this Component? part, bool isShown = true) => part.IfAlive()?.Object.IsActive = isShown;

    public static void Hide(this Component? part) => part.Show(false);
}
