/*
 * Checks that the reported safe area becomes anchors on panels, and that rectangles are fitted and
 * placed to match. The constructor sets a screen of 1080 × 2400 with a notched area before any
 * panel exists. Anchors are shares of the screen, so the tests compare shares and not pixels.
 */
using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class SafeAreaTests : WorldTests
{
    /// <summary>
    /// The bottom is 80 / 2400 = 1/30 and the top (80 + 2200) / 2400 = 0.95.
    /// </summary>
    static readonly Rect Notched = new(0, 80, 1080, 2200), NotchedShares = Rect.FromEdges(0, 1 / 30f, 1, 0.95f);

    public SafeAreaTests() => (World.Display.Size, World.Display.ReportedSafeArea) = (new(1080, 2400), Notched);

    [Fact]
    public void PanelsFollowTheSafeAreaWhileTheyAreEnabled()
    {
        new SceneObject().Add<SafeArea>();
        Component[] panels = [NewPanel<SafeAreaPanal>(), NewPanel<SafeRectHelper>(), NewPanel<SafeAreaPanal>()];
        // No step has run yet, so a panel must take its anchors as soon as it is added.
        Assert.All(panels, panel => Near.Equal(NotchedShares, AnchorsOf(panel)));

        panels[2].IsEnabled = false;
        // The new left edge is 108 / 1080 = 0.1. The disabled panel keeps its old anchors.
        World.Display.ReportedSafeArea = new(108, 0, 972, 2400);
        Test.Step();

        Assert.All(panels[..2], panel => Near.Equal(Rect.FromEdges(0.1f, 0, 1, 1), AnchorsOf(panel)));
        Near.Equal(NotchedShares, AnchorsOf(panels[2]));
    }

    /// <summary>
    /// With a size of zero there is nothing to take shares of, so the panel fills its parent.
    /// </summary>
    [Fact]
    public void AMinimisedWindowLeavesAPanelWhole()
    {
        (World.Display.Size, World.Display.ReportedSafeArea) = (default, null);

        Assert.Equal(Rect.Unit, AnchorsOf(NewPanel<SafeAreaPanal>()));
    }

    /// <summary>
    /// Of the height of 240, 1/30 or 8 goes at the bottom and 0.05 or 12 at the top, which leaves
    /// 220 from 28 up.
    /// </summary>
    [Fact]
    public void ARectangleLosesTheSharesThatTheScreenLoses() =>
        Near.Equal(new Rect(10, 28, 50, 220), SafeRectHelper.FitRectIntoSafeArea(new(10, 20, 50, 240)));

    [Fact]
    public void ASurfacesRectangleFollowsItsTransform()
    {
        var surface = new SceneObject().Add(new RectSurface { Rect = new(-1, 0, 2, 1) });
        surface.Transform.SetLocalPose(new(10, 20, 5), Quaternion.Identity, new(2, 3, 1));

        // Scale comes before position: -1 × 2 + 10 = 8 across, with a size of 2 × 2 by 1 × 3.
        // Depth plays no part.
        Near.Equal(new Rect(8, 20, 4, 3), surface.WorldRect);
    }

    static T NewPanel<T>() where T : Component, new() => new SceneObject(transform: new UiRect()).Add<T>();

    static Rect AnchorsOf(Component panel) => new(panel.UiRect.AnchorMin, panel.UiRect.AnchorMax - panel.UiRect.AnchorMin);
}
