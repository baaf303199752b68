namespace Kestrune.Common;

/// <summary>
/// Anchors its UI rectangle to the safe area, whenever a <see cref="SafeArea"/> in the scene announces a change.
/// </summary>
public class SafeAreaPanal : Component
{
    /// <param name="safeArea">In pixels.</param>
    public void refreshPanel(Rect safeArea) => SafeRectHelper.AnchorTo(this.UiRect, safeArea);

    protected override void OnCreated() => refreshPanel(World.Display.SafeArea);

    protected override void OnEnabled() => SafeArea.OnSafeAreaChange += refreshPanel;

    protected override void OnDisabled() => SafeArea.OnSafeAreaChange -= refreshPanel;
}
