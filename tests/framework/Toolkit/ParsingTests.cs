/*
 * Checks that Toolkit reads and writes texts alike whatever the device's language. The tests stand
 * in an abstract class, and each nested class inherits them all and runs them under its own
 * culture, which CultureScope sets before a test and restores after it. A new test added here
 * therefore runs three times and has to hold with decimal commas and Turkish casing too.
 * AssertReads and AssertRefuses check the result and the variable passed by reference together.
 */
using Kestrune.Common;
using static Kestrune.Common.Toolkit;

namespace Kestrune.Framework.Tests;

public abstract class ParsingTests(string culture) : CultureScope(culture)
{
    public class Invariant() : ParsingTests("");

    public class InGerman() : ParsingTests(German);

    public class InTurkish() : ParsingTests(Turkish);

    [Fact]
    public void ListedTypesAreRead()
    {
        AssertReads(" 42 ", 42);
        AssertReads("1.5", 1.5f);
        AssertReads("-1.5", -1.5);
        AssertReads("true", true);
        AssertReads("Friday", DayOfWeek.Friday);
        // Missing components become 0 and surplus ones are ignored, and commas and semicolons can
        // be mixed.
        AssertReads("3", new Vector2(3, 0));
        AssertReads("1.5;2,3,4,5", new Vector3(1.5f, 2, 3));
        AssertReads("1,2,3", new Rect(1, 2, 3, 0));
        AssertReads("1,0,0", new Color(1, 0, 0));
    }

    /// <summary>
    /// Covers a fraction for an integer, a number too large for a byte, separators without numbers,
    /// and a type that is not supported. Enum names need their exact case, and "5" is refused
    /// although it is the number of Friday.
    /// </summary>
    [Fact]
    public void AFailureLeavesTheValue()
    {
        AssertRefuses("4.2", 7);
        AssertRefuses("300", (byte)7);
        AssertRefuses("", "kept");
        AssertRefuses(",", Vector3.One);
        AssertRefuses("friday", DayOfWeek.Monday);
        AssertRefuses("5", DayOfWeek.Monday);
        AssertRefuses("5", 7m);
    }

    /// <summary>
    /// A hash introduces hexadecimal digits; nine of them overflow an int. Spaces are dropped
    /// except for strings, and an "f" needs a number before it. A null expectation means refusal,
    /// which must also leave the value null.
    /// </summary>
    [Theory]
    [InlineData(typeof(float), "#FF", 255)]
    [InlineData(typeof(int), "#100000000", null)]
    [InlineData(typeof(float), " 2.5F ", 2.5f)]
    [InlineData(typeof(float), "f", null)]
    [InlineData(typeof(string), " A ", " A ")]
    [InlineData(typeof(DayOfWeek), " Friday ", DayOfWeek.Friday)]
    [InlineData(typeof(DateTime), "2020-01-01", null)]
    public void ATypeGivenAtRunTimeTakesLiterals(Type type, string text, object? expected)
    {
        Assert.Equal(expected is not null, TryParseString(type, text, out object? value));
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// "k" and "M" multiply by a thousand and a million, while "x" divides by a thousand. Text
    /// without a number gives the default, here -1.
    /// </summary>
    [Theory]
    [InlineData("2.5k", 2500)]
    [InlineData("3M", 3e6f)]
    [InlineData("500x", 0.5f)]
    [InlineData("1.25", 1.25f)]
    [InlineData("k", -1)]
    [InlineData("abc", -1)]
    public void SuffixesMultiply(string text, float expected) =>
        Assert.Equal(expected, ParseFloatWithMultiplicator(text, -1), 1e-6f);

    [Fact]
    public void ListsAreReadBackAsTheyWereWritten()
    {
        Vector2[] points = [new(1.5f, 2), new(3, -4)];

        // The class name is needed: inside this class a bare ToString finds the method inherited
        // from object before the static import.
        Assert.Equal("[2][1.5,2][3,-4]", Toolkit.ToString(points, isLengthValue: true, isCommaSeperator: false));
        Assert.Equal(points, ParseToArray<Vector2>("[2][1.5,2][3,-4]", isLengthValue: true, isCommaSeperator: false));
        Assert.Equal("2,1.5,2,", Toolkit.ToString([1.5f, 2], isLengthValue: true, isCommaSeperator: true));
        // The empty entry is skipped, whereas one unreadable entry further below voids the whole
        // list.
        Assert.Equal([1, 2, 3], ParseToArray<float>("1,2,,3", isLengthValue: false, isCommaSeperator: true)!);
        // A length of -1 stands for null, so a missing list stays distinct from an empty one when
        // read back.
        Assert.Equal("[-1]", Toolkit.ToString<int>(null, isLengthValue: true, isCommaSeperator: false));
        Assert.Null(ParseToArray<int>("[-1]", isLengthValue: true, isCommaSeperator: false));
        Assert.Null(ParseToArray<int>("1,x", isLengthValue: false, isCommaSeperator: true));
        Assert.Equal("[2]a|[null][type|System.String]", Toolkit.ToString<string?>(["a", null]));
        Assert.Equal("[null][type|System.Int32]", Toolkit.ToString((List<int>?)null));
        Assert.Equal("0.5|1|2|3", Toolkit.ToString(new Rect(0.5f, 1, 2, 3), isCommaSeperator: false));
    }

    [Fact]
    public void ADictionaryNeedsWholePairsAndDistinctKeys()
    {
        var prices = new Dictionary<string, float> { ["a"] = 1.5f, ["b"] = 2 };

        Assert.Equal("[a|1.5][b|2]", Toolkit.ToString(prices));
        Assert.Equal(prices, ParseToDictionary<string, float>("[a|1.5][b|2]"));
        Assert.Empty(ParseToDictionary<string, float>("")!);
        // A key without a value, a repeated key and an unreadable value each void the whole
        // dictionary.
        Assert.All([null, "[a|1][b]", "[a|1][a|2]", "[a|x]"], line => Assert.Null(ParseToDictionary<string, float>(line)));
    }

    /// <summary>
    /// One number is the side of a square and two are width and height, both centred on zero, so 3
    /// starts at -1.5. Four numbers give position and size, and surplus ones are ignored.
    /// </summary>
    [Theory]
    [InlineData("3", -1.5f, -1.5f, 3, 3)]
    [InlineData("2;4;9", -1, -2, 2, 4)]
    [InlineData("1,2,3.5,4,9", 1, 2, 3.5f, 4)]
    public void AShortRectangleIsCentred(string text, float x, float y, float width, float height) =>
        Assert.Equal((true, new Rect(x, y, width, height)), (TryParse(text, out var rect), rect));

    /// <summary>
    /// Later tildes stay in the second part, so "b~c" is no number and gives the default -1. With
    /// nothing before the tilde, the text is null, but the plain split moves the right part to
    /// first, space included. Without a tilde the source stays untrimmed.
    /// </summary>
    [Theory]
    [InlineData("Gold ~ 5", true, "Gold", 5, "Gold", "5")]
    [InlineData(" Gold", false, " Gold", -1, " Gold", null)]
    [InlineData("Gold~", true, "Gold", -1, "Gold", null)]
    [InlineData("~ 2k", true, null, 2000, " 2k", null)]
    [InlineData("a~b~c", true, "a", -1, "a", "b~c")]
    [InlineData(null, false, null, -1, null, null)]
    public void TheFirstTildeSplits(string? source, bool isSplit, string? text, float number, string? first, string? second)
    {
        // Tuple elements are evaluated from left to right, so the call fills t and n before they
        // are read.
        Assert.Equal((isSplit, text, number), (SplitTextAndTildedNumber(source, out string? t, out float n, -1), t, n));
        Assert.Equal((isSplit, first, second), (SplitTildedTexts(source, out string? a, out string? b), a, b));
    }

    [Fact]
    public void TextsComeApartIntoPiecesAndLetters()
    {
        Assert.Equal(["a", ",", "b", ";", ";", "c"], SplitAndKeep("a,b;;c", CommaSplitChars));
        // New pieces go behind those already in the list. Under Turkish rules "IT" would lower to
        // a dotless i, so this holds only if lowering ignores the culture.
        Assert.Equal(["old", "it", "b"], SplitBySeperator(" IT, ,b", [','], isLowerCase: true, isKeepingEmpty: false, ["old"]));
        // Each letter yields exactly one, so "ß" stays as it is.
        Assert.Equal("eIß", string.Concat("éİß".Select(GetLetterWithoutDiacritics)));
    }

    [Fact]
    public void BadInputNeverThrows()
    {
        foreach (string text in BadInput.Texts("[3][1.5][2e9][-3]", "2,1;0.5,7", "[a|1][b|2]", "A ~ 2.5k", "#7fffffff", "Friday"))
        {
            // The results of these calls don't matter; an exception would fail the test.
            ParseToArray<Color>(text, isLengthValue: true, isCommaSeperator: false);
            ParseToArray<char>(text, isLengthValue: false, isCommaSeperator: true);
            ParseToDictionary<string, long>(text);
            TryParseString(typeof(uint), text, out _);
            TryParse(text, out _);
            SplitTextAndTildedNumber(text, out _, out _, 0);
            DecodeStringByLettersAndNumbers(text, isSkippingSymbols: false, isEncrypting: true);

            // From here on rules are checked that hold for any text: an enum value is a defined
            // one, split pieces join to the source, and letters keep their count.
            Assert.True(Enum.IsDefined(ParseEnum(text, DayOfWeek.Monday)));
            Assert.Equal(text, string.Concat(SplitAndKeep(text, SplitChars)));
            Assert.Equal(text.Length, string.Concat(text.Select(GetLetterWithoutDiacritics)).Length);
        }
    }

    /// <summary>
    /// The underscore comes back as a space. When symbols are skipped, the colon and the euro sign
    /// do too, while "ë" survives. Both directions need the same flags.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Zs Zoë: 5€")]
    [InlineData(false, true, "Zs Zoë: 5€")]
    [InlineData(true, true, "Zs Zoë  5 ")]
    public void ScrambledTextIsPlainAsciiAndComesBack(bool isSkippingSymbols, bool isEncrypting, string expected)
    {
        string scrambled = GetStringByLettersAndNumbers("Zs_Zoë: 5€", isSkippingSymbols, isEncrypting);

        Assert.Matches("^[0-9A-Za-z]+$", scrambled);
        Assert.Equal(expected, DecodeStringByLettersAndNumbers(scrambled, isSkippingSymbols, isEncrypting));
    }

    static void AssertReads<T>(string text, T expected)
    {
        // Starting from the default, the expected value can only come from the parser, which is
        // chosen by the type of the expectation.
        T value = default!;
        Assert.Equal((true, expected), (TryParseString(text, ref value), value));
    }

    static void AssertRefuses<T>(string text, T before)
    {
        var value = before;
        Assert.Equal((false, before), (TryParseString(text, ref value), value));
    }
}
