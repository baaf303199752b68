/*
 * Checks how tagged text becomes markup and how times and dates are put into words or digits. The
 * tests sit in an abstract class and run once for each nested class, under three cultures, because
 * decimal commas and the Turkish dotted i would show up in careless number or case conversion.
 * World and globals are created anew for each test, and the language texts come from those
 * globals. Expected strings such as Tag.Number.One are language keys with their number endings.
 */
using Kestrune.Common;
using static Kestrune.Common.Toolkit;

namespace Kestrune.Framework.Tests;

public abstract class TagTextTests : CultureScope
{
    const string LoopError = "FormatWithTags: Loop safe EXIT!";

    /// <summary>
    /// The sign belongs to the key, so [+big] finds "+big". Values are scanned in turn: "who"
    /// brings its own tags, and "self" leads back to itself.
    /// </summary>
    static readonly Dictionary<string, string> Texts = new()
    {
        ["who"] = "[b]you[/]",
        ["+big"] = "<size=200%>",
        ["*warn"] = "<color=red>",
        ["price"] = "12.5",
        ["self"] = "[self]",
    };

    readonly TestWorld world = new();
    readonly Globals globals;

    /// <summary>
    /// The base constructor sets the culture before the globals are added, so they are set up under
    /// it.
    /// </summary>
    TagTextTests(string culture) : base(culture) => globals = world.AddGlobals();

    public class Invariant() : TagTextTests("");

    public class InGerman() : TagTextTests(German);

    public class InTurkish() : TagTextTests(Turkish);

    public override void Dispose()
    {
        base.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// [/] closes the innermost open tag and vanishes if none is open. Unknown tags vanish too and
    /// need no closing, while [] or an unclosed bracket ends the text. [^n~2.5k] stores 2500 under
    /// n for later tags; %# cuts decimals, so 12.5 gives 12 and -2.9 gives -2. After [cap] the
    /// digit in "! 3 is" uses up the capital, but markup does not.
    /// </summary>
    [Theory]
    [InlineData("[b]Hi[/] [+4]big[/] [*ff0000]red[/]", "<b>Hi</b> <size=+4>big</size> <color=#ff0000>red</color>")]
    [InlineData("[u][-2]a[n][s][/][/][/][b]", "<u><size=-2>a\n </size></u><b>")]
    [InlineData("[+big][*warn][+x]to [who]![/][/]", "<size=200%><color=red>to <b>you</b>!</color></size>")]
    [InlineData("a[zz][B][%zz][!~3][^~3]b[c", "ab")]
    [InlineData("a[]b", "a")]
    [InlineData("[!Apple] [!Apple~1] [! Apple ~ 3] [%]", "Apple Apple.1 Apple.x 3")]
    [InlineData("[^n~2.5k][%#n] [%%price] [%#price] [%#-2.9] [^n~3b][%#n]", "2500 12.5 12 -2 3000000000")]
    [InlineData("[%1] [%2.5] [%7] [%1500]", "Tag.Number.One Tag.Number.Two 7 1500")]
    [InlineData("[%2040] [%#<thousand>] [%1e6] [%#<million>]", "Tag.Number.Thousand.x 2 Tag.Number.Million.1 1")]
    [InlineData("[%.3] [%.-2] [%#<index>]", "Tag.Number.Index.3 Tag.Number.Index -2")]
    [InlineData("[cap]hello. is it? yes! 3 is. <b>it", "Hello. Is it? Yes! 3 is. <b>It")]
    [InlineData("[cap]e.g. x", "E.g. x")]
    [InlineData("[1space]  a  [b] b \n c [/] ", "a <b>b \nc")]
    [InlineData("[trim]  a  [b]", "  a")]
    [InlineData("[up]<i>x", "<I>X")]
    public void TagsBecomeMarkup(string source, string expected) => Assert.Equal(expected, FormatWithTags(source, Texts));

    [Fact]
    public void ALanguageTextIsScannedWithTheNumbersAtHand()
    {
        globals.LanguageKeyPrefix = "[%#days]d[%#hours]h[%#minutes]m[%#seconds]s ";
        Dictionary<string, float> numbers = [];

        // The prefix is a template: its time tags are empty here and filled by TimeToString below.
        // The number after ~ is also handed back in the dictionary.
        Assert.Equal("dhms Shop.Apple.x", FormatWithTags("[!Apple~3]", null, numbers, "Shop."));
        Assert.Equal(3, numbers[DefaultNumberId]);
        Assert.Equal("2d3h4m5s Time.Text.Day.x", TimeToString(new TimeSpan(2, 3, 4, 5).TotalSeconds, TimeFormats.Dt_Ht_Mt_St));
    }

    [Fact]
    public void WithoutLanguageTextsNumbersStayDigits()
    {
        globals.Object.Tag = null;

        Assert.Equal("2000 0 Tag.Number.One", FormatWithTags("[!Apple~1.5][%2000] [%.0] [%1]"));
        Assert.Contains("Unknown language key requested:Apple, with number:1.5", world.LogLines);
    }

    [Fact]
    public void ATextThatRefersToItselfIsCutOff()
    {
        // The text made before the loop is kept and the rest dropped, so "b" is missing.
        Assert.Equal("A", FormatWithTags("[cap]a[self]b", Texts));
        world.ExpectError(LoopError);
    }

    [Fact]
    public void BadInputAlwaysGivesAText()
    {
        var sources = BadInput.Texts(
            "[cap][1space][b]a. b[/] [+4][*warn]<x>[/]", "[^n~2.5k][%n][%#1e38][%.n][%%NaN]", "[trim][up][!A~1][who]");

        Assert.All(sources, source => Assert.NotNull(FormatWithTags(source, Texts)));
    }

    /// <summary>
    /// Seconds are rounded up, 3725.2 to 1:02:06 and 86399.5 to a whole day, unless the format has
    /// milliseconds, which are cut. In words, a second unit joins only a first of one or two: 7260
    /// seconds give hours and a minute, 10860 just hours.
    /// </summary>
    [Theory]
    [InlineData(3725.2, TimeFormats.Dt_HH_MM_SS, "1:02:06")]
    [InlineData(65, TimeFormats.Dt_HH_MM_SS, "1:05")]
    [InlineData(-5, TimeFormats.Dt_HH_MM_SS, "0:00")]
    [InlineData(86399.5, TimeFormats.Dt_HH_MM_SS, "Time.Text.Day.1")]
    [InlineData(86399.5, TimeFormats.Dt_HH_MM_SS_MS1, "23:59:59")]
    [InlineData(65.03, TimeFormats.Dt_HH_MM_SS_MS1, "1:05.030")]
    [InlineData(9.9999, TimeFormats.Dt_HH_MM_SS_MS1, "0:09.999")]
    [InlineData(86400 + 7200, TimeFormats.Dt_Ht_Mt_St, "Time.Text.Day.1.Hour.x")]
    [InlineData(86400 + 60, TimeFormats.Dt_Ht_Mt_St, "Time.Text.Day.1")]
    [InlineData(10800 + 60, TimeFormats.Dt_Ht_Mt_St, "Time.Text.Hour.x")]
    [InlineData(7200 + 60, TimeFormats.Dt_Ht_Mt_St, "Time.Text.Hour.x.Minute.1")]
    [InlineData(601, TimeFormats.Dt_Ht_Mt_St, "Time.Text.Minute.x")]
    [InlineData(61.5, TimeFormats.Dt_Ht_Mt_St, "Time.Text.Minute.1.Second.x")]
    [InlineData(0, TimeFormats.Dt_Ht_Mt_St, "Time.Text.Second.1")]
    [InlineData(5, (TimeFormats)3, "")]
    public void TimesAreToldByTheirLargestUnits(double seconds, TimeFormats format, string expected) =>
        Assert.Equal(expected, TimeToString(seconds, format));

    [Fact]
    public void DaysAreCountedAsTheCalendarDoes()
    {
        // The span crosses 2100, which is no leap year, so a plain four-year rule would be a day
        // off.
        var today = new DateTime(2101, 3, 1);
        world.World.Device.LocalTime = () => today;
        int days = (today - NullDateTime).Days;

        Assert.Equal(days * 86400.0, CurrentDateTime);
        Assert.Equal(days, GetElapsedDaysBetweenYearsAndDays(CurrentDateYearsAndDays, 2016_001));
        // Dates are coded as year * 1000 + day. Year 0 counts as a leap year, hence 366 + 1, and
        // the result is positive whichever date comes first.
        Assert.Equal(367, GetElapsedDaysBetweenYearsAndDays(0, 1_001));
    }
}
