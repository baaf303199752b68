/*
 * Checks canvas scaling, rectangle layout, draw and hit order, image shapes and the garbage of a
 * steady frame. The fixture supplies a canvas with a reference of 400 × 800 units on a screen of
 * as many pixels, so one unit is one pixel until a test resizes the display. New images are 100 ×
 * 100 and centred at (200, 400), which is why the raycasts aim there. Draw collects the calls of
 * the fixture's canvas alone, whereas a raycast through Events also reaches other canvases.
 */
namespace Kestrune.Engine.Tests;

public sealed class CanvasTests : UiFixture
{
    /// <summary>
    /// The scale is the smaller of width / 400 and height / 800: for 600 × 2000 that is 1.5 against
    /// 2.5, so 1.5.
    /// </summary>
    [Theory]
    [InlineData(800, 1600, 2)]
    [InlineData(1920, 400, 0.5f)]
    [InlineData(600, 2000, 1.5f)]
    public void TheReferenceFitsAnyWindowAndAnchoredRectanglesFollow(int width, int height, float scale)
    {
        var frame = new SceneObject("frame", Canvas.Transform, UiRect.Stretched(10));
        var corner = new UiRect { Anchor = Vector2.One, Pivot = Vector2.One, AnchoredPosition = new(-5, 0), Size = new(40, 20) };
        _ = new SceneObject("corner", frame.Transform, corner);

        // A step at zero size comes first, so the canvas must recover from a window that had no
        // area.
        Test.World.Display.Size = new(0, 0);
        Test.Step();
        Test.World.Display.Size = new(width, height);
        Test.Step();

        Assert.Equal(scale, Canvas.ScaleFactor);
        // The inset of 10 and the offset of 5 put the right edge 15 units in, so the left edge is
        // 15 + 40 = 55 units from the right. The bottom is 10 + 20 = 30 units below the top. At
        // 800 × 1600 this gives (690, 1540, 80, 40).
        Near.Equal(new Rect(width - 55 * scale, height - 30 * scale, 40 * scale, 20 * scale), corner.WorldRect, 1e-3f);
    }

    [Fact]
    public void ACanvasCoversTheScreenWhereverItsParentIs()
    {
        var holder = new SceneObject("holder").Transform;
        holder.SetLocalPose(new(3, 4, 5), Quaternion.Euler(new(0, 0, 30)), new(2));
        Canvas.Transform.SetParent(holder);
        Test.Step();

        Near.Equal(new Rect(0, 0, 400, 800), Canvas.UiRect.WorldRect, 1e-2f);
    }

    /// <summary>
    /// No step runs in this test, so the rectangles must be up to date as soon as they are read.
    /// </summary>
    [Fact]
    public void ARectangleIsLaidOutAgainWhenItIsClonedOrMoved()
    {
        var template = SceneObject.Template("panel", UiRect.Stretched());
        _ = new SceneObject("inner", template.Transform, UiRect.Stretched(10));

        var panel = template.Clone(Canvas.Transform).UiRect;
        var inner = (UiRect)panel.Children[0];
        Near.Equal(new Rect(10, 10, 380, 780), inner.WorldRect);

        var box = NewImage("box", x: 100);
        panel.SetParent(box.Transform);
        // The box spans 250 to 350 across and 350 to 450 up, and the inset of 10 leaves 80 × 80.
        // The panel took its layout into the new parent, not its old place.
        Near.Equal(new Rect(260, 360, 80, 80), inner.WorldRect);

        var badge = NewImage("badge").UiRect;
        badge.SetParent(box.Transform, keepWorldPose: true);
        // Keeping the world pose instead changes the anchored position: the badge stays at x = 200
        // while its parent's centre is at 300.
        Near.Equal(new Vector2(-100, 0), badge.AnchoredPosition);
        Near.Equal(new Rect(150, 350, 100, 100), badge.WorldRect);
    }

    [Fact]
    public void WhatIsDrawnLastIsHitFirst()
    {
        var back = NewImage("back");
        var front = NewImage("front");
        var child = NewImage("child", back);
        (back.Color, child.Color, front.Color) = (new(0.1f, 0, 0), new(0.2f, 0, 0), new(0.3f, 0, 0));
        back.Object.Add(new UiGroup { Alpha = 0.5f });
        child.Object.Add(new UiGroup { Alpha = 0.5f });
        var under = NewCanvas();
        under.SortingOrder = -1;
        NewImage("under", under);
        NewImage("over", NewCanvas());

        List<UiHit> hits = [];
        Events.Raycast(new(200, 400), hits);

        // Group alphas multiply down the tree, so the child gets 0.5 × 0.5 = 0.25. The other two
        // canvases are not part of these calls.
        Assert.Equal([new(0.1f, 0, 0, 0.5f), new(0.2f, 0, 0, 0.25f), new Color(0.3f, 0, 0)], Draw().Select(call => call.Tint));
        // Sorting order comes before creation order: under is made after the fixture's canvas, yet
        // its -1 puts it last.
        Assert.Equal(["over", "front", "child", "back", "under"], hits.Select(hit => hit.Object.Name));
    }

    [Fact]
    public void TheRayPassesThroughWhatIsHiddenUnblockedOrScaledAway()
    {
        NewImage("inactive").Object.IsActive = false;
        NewImage("disabled").IsEnabled = false;
        NewImage("no target").IsRaycastTarget = false;
        NewImage("collapsed").Transform.LocalScale = Vector3.Zero;
        // The group sits on the parent image, and neither that image nor its child may be hit.
        NewImage("in group", NewImage("group").Object.Add(new UiGroup { BlocksRaycasts = false }));

        Assert.Null(Events.ObjectAt(new(200, 400)));
    }

    /// <summary>
    /// KeepAspect fits 32 × 16 into 100 × 20 at a scale of 20 / 16 = 1.25, so it is 40 wide.
    /// NineSlice keeps borders of 8 and 4 at the sides; at height 6 the 6 + 6 of top and bottom
    /// need halving, and the sides shrink with them to 4 and 2.
    /// </summary>
    [Theory]
    [InlineData(ImageFit.Stretch, 100, new float[] { -50, 50 })]
    [InlineData(ImageFit.KeepAspect, 20, new float[] { -20, 20 })]
    [InlineData(ImageFit.NineSlice, 100, new float[] { -50, -42, 46, 50 })]
    [InlineData(ImageFit.NineSlice, 6, new float[] { -50, -46, 48, 50 })]
    public void AnImageIsShapedToItsRectangle(ImageFit fit, float height, float[] columns)
    {
        var image = NewImage("image");
        // Drawing once beforehand means that the later changes must replace a mesh that already
        // exists.
        Draw();

        image.Sprite = new(new Texture2D(32, 16)) { Border = new(8, 6, 4, 6) };
        image.Fit = fit;
        image.UiRect.Size = new(100, height);

        Assert.Equal(columns, Draw()[0].Mesh.Vertices.ToArray().Select(vertex => vertex.X).Distinct().Order());
    }

    [Fact]
    public void ASteadyFrameMakesNoGarbage()
    {
        var button = NewImage("button").Object.Add<Button>();
        var label = NewImage("icon", button).Object.Add(new UiLabel { IsAutoSized = true, OutlineWidth = 0.1f });
        List<DrawCall> calls = [];
        Test.Input.MovePointer(new(200, 400));

        void Run()
        {
            for (int frame = 0; frame < 20; frame++)
            {
                // Both texts are literals and the list of calls is reused, so the loop allocates
                // nothing of its own.
                label.Text = frame < 10 ? "<b>3</b>/5" : "4/<color=#f00>5";
                button.UiRect.Size = new(100 + frame);
                Test.Step();
                calls.Clear();
                Canvas.CollectDrawCalls(calls);
            }
        }

        // The hover must have settled before the frames count as steady.
        Test.Step(60);
        // An uncounted first run lets buffers reach their size and methods be compiled.
        Run();
        Assert.Equal(0, Garbage.MadeBy(Run));
    }
}
