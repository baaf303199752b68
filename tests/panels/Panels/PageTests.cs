/*
 * Checks how the canvas changes pages, guards its names and scales itself and its content. The
 * page change is checked through the trace that panels write while xLog is set, so the order of
 * the entries is part of what is tested. The scaling tests need no page: they set sizes and
 * compare the result with expected numbers.
 */
namespace Kestrune.Panels.Tests;

public sealed class PageTests : CanvasFixture
{
    [Fact]
    public void APageOpensOnlyOnceTheOtherHasClosed()
    {
        PagePanel a = Page("A", new PagePanel()), b = Page("B", new PagePanel()), c = Page("C", new PagePanel());
        // Fading stretches opening and closing over several frames, so that the states between can
        // be seen.
        a.Object.Fading();
        b.Object.Fading();
        Load(" a ");
        WaitFor(a, Statuses.Active);
        Test.Step();
        c.LoadPanel();
        // Set only now, to keep the loading of A and C out of the trace.
        a.xLog = b.xLog = c.xLog = true;

        // B gets ready while A is still shown, then repeats WaitingBeforeOpening until A has
        // closed.
        Assert.Equal(
            "a:WaitingBeforeClosing c:Inactive b:Loading b:LoadingReady b:WaitingBeforeOpening a:Closing "
            + "b:WaitingBeforeOpening b:WaitingBeforeOpening",
            Test.TraceOf(() => Canvas.OpenPage("B")));
        Assert.Equal((true, false), (IsShown(a), IsShown(b)));
        // A request during a change leaves no trace and is dropped: B still becomes the active
        // page.
        Assert.Equal("", Test.TraceOf(() => Canvas.OpenPage("C")));

        Assert.Equal(
            "a:ClosingReady b:Opening a:Inactive a:Inactive a:Inactive b:OpeningReady b:Active b:Active b:Active",
            Test.TraceOf(() => WaitFor(b, Statuses.Active)));
        Assert.Equal((false, true), (IsShown(a), IsShown(b)));
        Assert.StartsWith("ACTIVE PagePanel:@b, status:Active, anim:Active|L:True", b.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "PanelCanvas::LoadPanels: Duplicated panel name:@twin")]
    [InlineData(true, "PanelCanvas::LoadPages: Duplicated page or panel name:@twin")]
    public void ADuplicatedNameStopsTheLoad(bool isPage, string error)
    {
        Stored("Twin", new LayerPanel());
        if (isPage) Page(" TWIN", new PagePanel());
        else Stored("twin ", new LayerPanel());

        AssertFails(error, () => Load());
    }

    [Fact]
    public void LookUpsSayWhatIsWrong()
    {
        var layer = Stored("Layer", new LayerPanel());
        // An unknown first page is no error; the canvas just has no active page.
        Load("Nowhere");

        Assert.Null(Canvas.ActivePage);
        // Names are trimmed, put in lower case and marked with "@". One that already has the mark
        // is left as it is, spaces included, and so are empty and null.
        Assert.Equal(["@a b", "@Raw ", "@", "", null], new[] { " A b ", "@Raw ", "  ", "", null }.Select(Canvas.GetSafeName));
        AssertFails("PagePanel::GetPageByName(): Invalid name used!", () => Canvas.GetPageByName(""));
        // The panel exists, but it is a layer and not a page.
        AssertFails("PanelCanvas::GetPageByName(): There is no sub-panel loaded", () => Canvas.GetPageByName("Layer"));
        AssertFails("PanelCanvas::GetPanelByName(): There is no panel loaded by this name:X", () => Canvas.GetPanelByName("X"));
        AssertFails("PanelCanvas::GetSourcePanelByName(): Invalid name used!", () => Canvas.GetSourcePanelByName(null));
        AssertFails("PanelCanvas::ReleasePanel: To release a panel", () => Canvas.ReleasePanel(layer));
        AssertFails("PanelCanvas::SetPanelToBeDestroyed: It can be called only", () => Canvas.SetPanelToBeDestroyed(layer));
    }

    [Theory]
    [InlineData(0, 400, 800)]
    [InlineData(0.5f, 1000, 800)]
    [InlineData(3, 1600, 800)]
    [InlineData(-0.5f, 400, 500)]
    [InlineData(-1, 400, 200)]
    public void TheTopCanvasFollowsTheScreensAspectAsFarAsAsked(float fit, float width, float height)
    {
        World.Display.Size = new(800, 400);
        (Canvas.CanvasDesignSize, Canvas.CanvasScaleToFit) = (new(400, 800), fit);
        Load();
        Test.Step();

        Near.Equal(new Vector2(width, height), Canvas.UiRect.Area.Size);
        Near.Equal(Canvas.UiRect.WorldRect, Canvas.GetWorldRect(Canvas.UiRect), 0.01f);
        var middle = Canvas.UiRect.WorldRect.Size / 2;
        // The world's origin lands in the middle of the canvas and keeps its depth.
        Near.Equal(middle.WithZ(3), Canvas.TransformNonUIToUI(new(0, 0, 3)), 0.01f);
    }

    [Theory]
    [InlineData(ContentScaler.ScaleModes.None, 1, 1)]
    [InlineData(ContentScaler.ScaleModes.FitInDesign, 2, 0.5f)]
    [InlineData(ContentScaler.ScaleModes.EnvelopeDesign, 4, 2)]
    public void ContentIsScaledWhenEnabledAndWhenResized(ContentScaler.ScaleModes mode, float atFirst, float afterResizing)
    {
        var holder = Part<UiImage>(Canvas).UiRect;
        var scaler = Child(holder.Object, "Content").Add(new ContentScaler { ScaleMode = mode, DesignSize = new(25, 50) });
        // The expected scales fit a holder of 100 by 100: 100 / 25 = 4 and 100 / 50 = 2. Fitting
        // takes the smaller ratio, enveloping the larger.
        Assert.Equal(new(atFirst, atFirst, 1), scaler.Transform.LocalScale);

        // The ratios are now 50 / 25 = 2 and 25 / 50 = 0.5.
        holder.Size = new(50, 25);
        scaler.IsEnabled = false;
        // A disabled scaler must ignore this size, so the former scale remains.
        holder.Size = new(1000);
        Assert.Equal(new(afterResizing, afterResizing, 1), scaler.Transform.LocalScale);
    }
}
