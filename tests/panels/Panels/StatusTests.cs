/*
 * Drives panels through opening, closing, removing and destroying, and checks the statuses they
 * pass through. Each test places panels under the canvas with Stored or Page, calls Load, then
 * issues commands and reads the outcome from Status, from the log through TraceOf, or from a whole
 * tree through StatusesOf. Commands issued before Load would meet panels that the canvas has not
 * taken up, so the set-up order matters. Timed cases step the world through SecondsUntil and
 * compare with a tolerance, Slack.
 */
namespace Kestrune.Panels.Tests;

using Kestrune.Panel;

public sealed class StatusTests : CanvasFixture
{
    /// <summary>
    /// A command that does not fit the current status leaves it alone: "load close" stays at
    /// LoadingReady, and a plain open does not release a panel parked by "open-waiting". Closing
    /// differs, since "open close-waiting close" does end Inactive.
    /// </summary>
    [Theory]
    [InlineData("open", Statuses.Active)]
    [InlineData("open-waiting", Statuses.WaitingBeforeOpening)]
    [InlineData("load", Statuses.LoadingReady)]
    [InlineData("load open", Statuses.Active)]
    [InlineData("load inactive", Statuses.Inactive)]
    [InlineData("load close", Statuses.LoadingReady)]
    [InlineData("open-waiting open", Statuses.WaitingBeforeOpening)]
    [InlineData("open inactive load", Statuses.Active)]
    [InlineData("open close", Statuses.Inactive)]
    [InlineData("open close-waiting close-waiting open", Statuses.WaitingBeforeClosing)]
    [InlineData("open close-waiting close", Statuses.Inactive)]
    [InlineData("open remove", Statuses.Inactive)]
    [InlineData("open close load", Statuses.LoadingReady)]
    public void CommandsActOnlyInTheirOwnStatuses(string commands, Statuses expected)
    {
        var panel = Stored("A", new LayerPanel());
        Load();
        foreach (string command in commands.Split(' '))
        {
            // The waiting flag comes from the command's text, so "open" passes false and
            // "open-waiting" true. The default arm takes whatever is left, which means that a
            // misspelt command in a row would run as a waiting close.
            switch (command)
            {
                case "load": panel.LoadPanel(); break;
                case "inactive": panel.InactivePanel(); break;
                case "remove": panel.RemovePanel(); break;
                case "open" or "open-waiting": panel.OpenPanel(isWaiting: command != "open"); break;
                default: panel.ClosePanel(isWaiting: command != "close"); break;
            }
        }
        Assert.Equal(expected, panel.Status);
    }

    /// <summary>
    /// The repeats are part of the expectation: Active is logged five times on opening and
    /// Destroying four times on closing. A change to how status handlers nest shows up here as a
    /// different count.
    /// </summary>
    [Fact]
    public void AStatusEnteredByAHandlerHasItsFirstRunAgainInEveryEnclosingCall()
    {
        // TraceOf reads the log, so xLog has to be on. The two removal flags carry a single
        // ClosePanel call past Inactive, through Removing, to Destroying.
        var panel = Stored("A", new LayerPanel { xLog = true, IsRemovingAfterInactivated = true });
        panel.IsDestroyingAfterRemoved = true;
        Load();

        Assert.Equal(
            "a:Loading a:LoadingReady a:Opening a:OpeningReady a:Active a:Active a:Active a:Active a:Active",
            Test.TraceOf(() => panel.OpenPanel()));
        Assert.Equal(
            "a:Closing a:ClosingReady a:Inactive a:Removing a:Destroying a:Destroying a:Destroying a:Destroying",
            Test.TraceOf(() => panel.ClosePanel()));
        Assert.Equal(
            "LOG:.000: Panel:LayerPanel:@a, status:Loading, anim:disabled, hy:$ROOT$/Canvas/Store/A: "
            + "ProcessStatus: status:Loading",
            Test.LogLines.First(line => line.StartsWith("LOG:", StringComparison.Ordinal)));
    }

    [Fact]
    public void ATreeWaitsForItsSlowestMemberBothWays()
    {
        var page = Page("Page", new PagePanel { DefinedLinks = [Owned("Parent")] });
        var parent = Stored("Parent", new ListeningLayer { DefinedLinks = [Owned("Quick"), Owned("Slow")] });
        var (quick, slow) = (Stored("Quick", new LayerPanel()), Stored("Slow", new LayerPanel()));
        // Only Slow has a fade, so it alone sets the one second that the whole tree needs in each
        // direction.
        slow.Object.Fading();
        Panel[] tree = [page, parent, quick, slow];

        Load("Page");
        // The order is page, parent, quick, slow. Quick is ready at once, while parent and page
        // stay in Opening because Slow, below them, has not finished.
        Assert.Equal("Opening Opening OpeningReady Opening", StatusesOf(tree));
        Assert.Equal(1, SecondsUntil("the page is open", () => page.IsActive), Slack);
        Assert.Equal("Active Active Active Active", StatusesOf(tree));
        Test.Step();
        Assert.Contains("anim:Active|L:True|T:", slow.ToString(), StringComparison.Ordinal);

        // A waiting close marks all four panels but starts nothing; the plain close that follows
        // sets them going.
        page.ClosePanel(isWaiting: true);
        Assert.All(tree, panel => Assert.True(panel.IsWaitingBeforeClosing));
        page.ClosePanel();
        Assert.Equal("Closing Closing ClosingReady Closing", StatusesOf(tree));
        Assert.Equal(1, SecondsUntil("the page is closed", () => page.IsInactive), Slack);
        Assert.Equal("Inactive Inactive Inactive Inactive", StatusesOf(tree));
        // The parent hears one event from each child, and the sender still reports Closing at that
        // moment, so a handler cannot count on Inactive.
        Assert.Equal(["Quick Closing EventClosed", "Slow Closing EventClosed"], parent.Heard);
        Assert.False(page.Object.IsActive);
    }

    /// <summary>
    /// The expected time is the square of the clip's length: 0.5 gives 0.25 seconds and 2 gives 4.
    /// A looping clip never counts as finished, so its row runs into the limit of 9.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(2, false, 4)]
    [InlineData(1, true, 9)]
    public void OpeningLastsAsLongAsTheAnimatorCountsAsPlaying(float length, bool isLooping, float seconds)
    {
        var page = Page("Page", new PagePanel());
        var clip = new AnimationClip { Length = length, IsLooping = isLooping };
        page.Object.Add(new Animator { Controller = new(new AnimatorState("Opening", clip)) });
        Load("Page");

        Assert.Equal(seconds, SecondsUntil("it is open, or never will be", () => page.IsActive || World.Time.Now >= 9), Slack);
    }

    [Fact]
    public void SubPanelsKeepTheirOrderAndTheTreeStaysATree()
    {
        Page("Page", new PagePanel());
        Panel a = Stored("A", new Panel()), b = Stored("B", new Panel());
        Panel c = Stored("C", new Panel()), d = Stored("D", new Panel());
        Load();
        // Adding appends at the end, so B, removed and added again, comes after D and the order is
        // C, D, B.
        Assert.True(a.AddSubPanel(b) && a.AddSubPanel(c) && a.RemoveSubPanel(b) && a.AddSubPanel(d) && a.AddSubPanel(b));
        Assert.Equal([c, d, b], a.SubPanels);

        // D already belongs to A. Attaching it to C moves it, which is why A can no longer remove
        // it on the next line.
        Assert.True(c.AddSubPanel(d));
        // D sits below C, which sits below A, so taking A in would close a circle. A panel is also
        // refused as its own child, and null is refused without an exception.
        Assert.False(a.RemoveSubPanel(d) || d.AddSubPanel(a) || d.AddSubPanel(d) || a.AddSubPanel(null));

        // A name that is taken counts as attached.
        Assert.True(a.AddSubPanel(new SceneObject(" b ").Add<Panel>()) && a.AddSubPanel(new SceneObject("PAGE").Add<Panel>()));
        Assert.Equal([c, b], a.SubPanels);
        Assert.Same(b, a.GetPanelByName(" b"));
        Assert.Same(Canvas.Pages[0], a.GetPanelByName("page"));
        AssertFails("Panel::GetPanelByName(): Invalid name used!", () => a.GetPanelByName(""));
        // The lookup covers direct children and then the canvas's pages. D is a grandchild by now,
        // so the search ends with the canvas's error.
        AssertFails("PanelCanvas::GetPanelByName(): There is no page in the canvas", () => a.GetPanelByName("D"));

        a.OpenPanel();
        a.RemoveSubPanels();
        Assert.Equal("Active Inactive Inactive Inactive", StatusesOf(a, b, c, d));
        // Only the direct children are released; D keeps C as its parent although it was closed
        // along with the rest.
        Assert.Equal([null, null, c], new[] { b, c, d }.Select(panel => panel.ParentPanel));
    }

    static string StatusesOf(params Panel[] panels) => string.Join(' ', panels.Select(panel => panel.Status));
}
