namespace Kestrune.Engine.Tests;

public sealed class OutsideTextTests
{
    /// <summary>
    /// Every kind of character that breaks a line, or changes how it reads unseen, beside some that are kept. Built in code: an
    /// attribute cannot hold half of a surrogate pair.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "plain-name.json", "plain-name.json" },
        { "a\nb\rc\td\0e\u001Bf\u007Fg", "a�b�c�d�e�f�g" },
        { "NEL\u0085CSI\u009Bend", "NEL�CSI�end" },
        { "line\u2028paragraph\u2029end", "line�paragraph�end" },
        { "abc\u202Egpj.exe\u202C\u2066\u200F\u061C\u200B\uFEFF", "abc�gpj.exe������" },
        { "half \uD83C and \uDFA8", "half � and �" },
        { "Zoë 🎨 日本 ümlaut", "Zoë 🎨 日本 ümlaut" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AnyCharacterThatWouldBreakOrTurnTheLineIsShownAsAReplacement(string text, string line)
    {
        Assert.Equal(line, OutsideText.AsLine(text));
        Assert.Equal(line, TextFile.Excerpt(text));
    }

    [Fact]
    public void ALongPathKeepsItsStartAndItsFileName()
    {
        string path = "/home/player/" + new string('f', 300) + "🎨/07-duck\nling/level.json";

        string shown = OutsideText.AsPath(path);

        Assert.Equal(OutsideText.MostPathLetters, shown.Length);
        Assert.StartsWith("/home/player/fff", shown, StringComparison.Ordinal);
        Assert.EndsWith("ff🎨/07-duck�ling/level.json", shown, StringComparison.Ordinal);
        Assert.Contains("f...f", shown, StringComparison.Ordinal);
        Assert.Equal(path[..200], OutsideText.AsPath(path[..200]));
    }
}
