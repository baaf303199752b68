using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public abstract class ExportDataTests(string culture) : CultureScope(culture)
{
    const string Unclosed = "Branch is not closed but end of file is found at line:";

    public class Invariant() : ExportDataTests("");

    public class InGerman() : ExportDataTests(German);

    public class InTurkish() : ExportDataTests(Turkish);

    [Theory]
    [InlineData("[n]", null)]
    [InlineData("[n=1=2]", "2")]
    [InlineData("[n=\"a [b]; c\"]", "a [b]; c")]
    [InlineData("[n=x;note]\n]", "x; ")]
    [InlineData("[n=a\tb c]", "a bc")]
    [InlineData("before [n=main [arm=left] free = text]", "main ")]
    public void AValueIsItsLastChunk(string text, string? expected) =>
        Assert.Equal(expected, Toolkit.LoadExportData(text)!["@@@"].Text);

    [Fact]
    public void MarkedBranchesAreIndexedUntilAStrayCommand()
    {
        var branches = Toolkit.LoadExportData("[top [@x=1] [] [ @x =2.5] [flag]] between [@next] ] [@unread]")!;
        var root = branches["@@@"];

        Assert.Equal(["@@@", "@next", "@x"], branches.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(["@x", "", "@x", "flag"], root.Children.Select(child => child.Name));
        Assert.Same(root.Children[2], branches["@x"]);
        Assert.Equal((root, null), (branches["@x"].Parent, branches["@next"].Parent));
        Assert.Equal((2.5f, -1), (root.GetValue("@x", -1f), root.GetValue("@x", -1)));
        Assert.Equal((null, "none"), (root.GetText("flag", "none"), root.GetText("", "none")));
        Assert.Empty(Toolkit.LoadExportData("no branch")!);
        Assert.Null(Toolkit.LoadExportData(""));
    }

    [Theory]
    [InlineData("[@a\n[b]", "2 path:@a")]
    [InlineData("[z][a ;]\n[b=\"]\n]", "3 path:a ;/b")]
    public void AnUnclosedBranchIsNamedWithItsLine(string text, string place) =>
        Assert.Equal(Unclosed + place, Assert.Throws<FormatException>(() => Toolkit.LoadExportData(text)).Message);

    [Fact]
    public void BadInputGivesATreeOrTheUnclosedError()
    {
        var texts = BadInput.Texts("[@a=1 [b=\"x [y]\"] ;c]\n [@d [e=2=3]] f]", "[][=] [@@@]");
        foreach (string text in texts.Append(new('[', 100_000)))
        {
            if (Record.Exception(() => Toolkit.LoadExportData(text)) is { } error)
                Assert.StartsWith(Unclosed, error.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ALayerFindsItsParametersAndItsHolder()
    {
        using var world = new TestWorld();
        var holder = new SceneObject().Add<ExportDataHolder>();
        var layer = new SceneObject("Layer", holder.Transform).Add<ExportDataLayer>();
        layer.Parameters =
            [new() { Name = "color1", Value = "a" }, new() { Value = "b" }, new() { Name = "color2", Value = "0.5" }];

        Assert.Equal(0.5f, layer.GetParameter("color", 0f, isPrefixOnly: true, index: 1));
        Assert.Equal(7, layer.GetParameter("color1", 7));
        Assert.Equal("b", layer.GetParameter("", "none", isPrefixOnly: true));
        Assert.Equal((false, true), (layer.IsParameter("color"), layer.IsParameter("color", isPrefixOnly: true)));
        Assert.Same(holder, layer.Holder);
    }
}
