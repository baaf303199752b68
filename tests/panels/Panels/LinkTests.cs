/*
 * Checks how a PanelLink finds its panel, attaches it under an owner and lets it go again. Links
 * get their owner when the canvas loads the panels that list them in DefinedLinks, so most tests
 * store panels, call Load and then use the link. Whether the linked panel is moved or cloned
 * depends on its source and on IsInstanced, which shows in its path and its name.
 */
using static Kestrune.Panel.PanelLink;

namespace Kestrune.Panels.Tests;

using Kestrune.Panel;

public sealed class LinkTests : CanvasFixture
{
    [Theory]
    [InlineData(false, false, ConstructorPlacement.Owner, "Canvas/Page/Owner/Pop-up", false)]
    [InlineData(false, true, ConstructorPlacement.Page, "Canvas/Page/Pop-up-of-Owner", true)]
    [InlineData(true, false, ConstructorPlacement.Canvas, "Canvas/Pop-up", true)]
    [InlineData(true, true, ConstructorPlacement.Owner, "Canvas/Page/Owner/Pop-up-of-Owner", true)]
    public void APanelIsMovedOrClonedAndThenParkedOrDestroyed(
        bool isTemplate, bool isInstanced, ConstructorPlacement placement, string path, bool isClone)
    {
        // A template is cloned even when the link is not instanced. A stored panel is moved unless
        // IsInstanced asks for a copy, which is then named after its owner.
        var source = isTemplate ? Template("Pop-up", new LayerPanel()) : Stored("Pop-up", new LayerPanel());
        // Makes closing remove the panel too, so that ClosePanel alone frees the link for the next
        // round.
        source.IsRemovingAfterInactivated = true;
        var link = new PanelLink { LinkedName = "Pop-up", IsInstanced = isInstanced, Placement = placement };
        var owner = Stored("Owner", new ExamplePanel { ExampleLink = link });
        Page("Page", new PagePanel { DefinedLinks = [Owned("Owner")] });
        Load("Page");

        // The second round shows that a released link can attach its panel again.
        for (int round = 0; round < 2; round++)
        {
            Assert.True(link is { IsDefined: true, IsLinkedPanel: false, IsInactive: true, IsActive: false });
            link.OpenPanel();
            var panel = link.LinkedPanel;
            Assert.Equal(($"$ROOT$/{path}", isClone, true), (panel.HierarchyPath, panel != source, link.IsActive));
            // The placement changes only the transform's parent; the owner stays the logical
            // parent.
            Assert.Same(owner, panel.ParentPanel);

            link.ClosePanel();
            // Closing and removing are carried out as the world steps, so the outcome can be read
            // only afterwards.
            Test.Step(2);
            // A clone is destroyed and its name is freed, while a moved panel lives on and returns
            // to the store.
            Assert.Equal((!isClone, !isClone), (panel.IsAlive(), Canvas.IsPanelByName(panel.Name)));
            Assert.Equal(isClone ? null : Store.Transform, panel.Transform.Parent);
        }
        Assert.DoesNotContain(Test.LogEntries, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void EachOwnerGetsItsOwnInstance()
    {
        Template("Hud", new LayerPanel());
        PanelLink[] links = [Owned("Hud"), Owned("Hud")];
        foreach (var (index, link) in links.Index())
        {
            link.IsInstanced = true;
            Page($"P{index}", new PagePanel { TransitionLayer = link });
        }
        Load("P0");
        Canvas.OpenPage("P1");

        Assert.Equal(["Hud-of-P0", "Hud-of-P1"], links.Select(link => link.LinkedPanel.Name));
        // Once attached, the link reports the clone's name in its normalized form, not the name
        // "Hud" it was set up with.
        Assert.Equal("PanelLink to:@hud-of-p1 of owner:@p1", links[1].ToString());
    }

    [Fact]
    public void WhatCannotBeAttachedLeavesNoTrace()
    {
        Template("Template", new LayerPanel());
        var parent = Stored("Parent", new LayerPanel { DefinedLinks = [Owned("Child")] });
        // Child would have to hold its own parent, then itself, then an unknown name, a path and
        // no name at all. Only the first two name a loaded panel, so only they count as defined.
        PanelLink[] links = [To("Parent"), To("Child"), To("Missing"), To("../Template"), new()];
        var child = Stored("Child", new LayerPanel { DefinedLinks = links });
        var doomed = Stored("Doomed", new LayerPanel { DefinedLinks = [To("Template")], IsDestroyingAfterRemoved = true });
        Load();
        parent.OpenPanel();
        // Doomed is to be destroyed after its removal, so it may not take on a new child, although
        // its template exists.
        doomed.RemovePanel();

        Assert.All([.. links, doomed.DefinedLinks[0]], link => Assert.False(Canvas.ConstructPanel(link)));
        Assert.Equal("$ROOT$/Canvas/Store/Parent/Child", child.HierarchyPath);
        Assert.Equal([true, true, false, false, false], links.Select(link => link.IsDefined));
        // A refused link must not leave a clone registered under the template's name.
        Assert.False(Canvas.IsPanelByName("Template"));
        Assert.Equal(0, doomed.Transform.Children.Length);
    }

    [Fact]
    public void PanelsAreOrderedAfterPlainChildrenAndEqualsKeepTheirOrder()
    {
        (string Name, int Order)[] panels = [("two", 2), ("none", -1), ("zero", 0), ("also-none", -5), ("also-two", 2)];
        foreach (var (name, order) in panels) Stored(name, new LayerPanel { OrderIndex = order });
        var page = Page("Page", new PagePanel { DefinedLinks = [.. panels.Select(panel => Owned(panel.Name))] });
        Load("Page");
        // Added last, yet expected first, since children without a panel go before the panels.
        Child(page.Object, "plain");
        Canvas.ReorderPanelsUnderParent(page.Transform);

        Assert.Equal(
            ["plain", "none", "also-none", "zero", "two", "also-two"],
            page.Transform.Children.ToArray().Select(child => child.Name));
    }

    [Fact]
    public void ALinkNeedsExactlyOneOwner()
    {
        var link = To("Some Panel");
        AssertFails("PanelLink::OpenPanel: Invalid owner! PanelLink to:Some Panel", () => link.OpenPanel());
        AssertFails("PanelLink::RemovePanel: Invalid owner! ", link.RemovePanel);
        AssertFails("PanelLink::Register: Invalid owner! ", () => link.Register(null));
        // The discard runs the getter inside the action. IsActive and IsDefined fail with the same
        // prefix because both rest on IsLinkedPanel.
        AssertFails("PanelLink::IsLinkedPanel: Wrong panel link, it has now owner panel! ", () => _ = link.IsActive);
        AssertFails("PanelLink::IsLinkedPanel: Wrong panel link", () => _ = link.IsDefined);
        AssertFails("PanelLink::LinkedPanel: Wrong panel link", () => _ = link.LinkedPanel);

        Stored("First", new Panel { DefinedLinks = [link, null, link] });
        Stored("Second", new Panel { DefinedLinks = [link] });
        AssertFails(
            "Panel::RegisterLink(): This link is already registered:PanelLink to:@some panel of owner:@first", () => Load());
    }

    [Fact]
    public void ParametersAreParsedOnceAndBadOnesChangeNothing()
    {
        var layer = Stored("Layer", new ListeningLayer());
        Load();
        PanelLinkParameter speed = new() { Name = " SPEED", ValueText = "7" }, bad = new() { Name = "speed", ValueText = "fast" };

        // Both names come down to "speed", and the later entry wins. Its text is no number, so
        // Speed stays at 1.
        layer.SetLinkParameters(new() { Parameters = [speed, bad] });
        Assert.Equal(1, layer.Speed);

        // In the opposite order the good value wins and Speed becomes 7.
        layer.SetLinkParameters(new() { Parameters = [bad, speed] });
        // The parameter keeps the value it has parsed, so the new text has no effect.
        speed.ValueText = "8";
        layer.SetLinkParameters(new() { Parameters = [speed] });
        Assert.Equal(7, layer.Speed);

        // Null clears the parameters that were handed over before.
        layer.SetLinkParameters(null);
        Assert.Null(layer.GetLinkParameter("speed"));
    }
}
