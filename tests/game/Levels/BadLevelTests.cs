/*
 * Feeds level folders, mostly faulty ones, to the reader and the game, and checks the exact
 * sentence with which each is refused. A test takes the sound Json and Svg below, replaces one
 * piece of text, and has Write put both into a folder under a temporary root. Faults of the
 * folders and of level.json surface in LevelReader, while faults inside a picture surface only
 * when PictureArt draws it. The tests of pictures therefore either play up to the level or call
 * Draw themselves.
 */
using System.Text;

namespace Varnicle.Tests;

public sealed class BadLevelTests : IDisposable
{
    const string Json = """
        {
          "begin": "Hello.",
          "layers": [{ "group": "ball", "target": "orange", "needed": 2, "table": ["R . Y", ". @ ."] }]
        }
        """;

    /// <summary>
    /// A sound picture with the base and the one group that Json asks for. It has four lines, the
    /// closing tag on the last.
    /// </summary>
    const string Svg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <g id="base"><rect width="8" height="8" fill="white"/></g>
          <g id="ball"><circle cx="4" cy="4" r="2" fill="orange"/></g>
        </svg>
        """;

    /// <summary>
    /// xUnit makes a new instance for every case, so each has a root of its own, and levels written
    /// by one cannot upset the count in another.
    /// </summary>
    readonly string levels = Directory.CreateTempSubdirectory("levels-").FullName;

    public void Dispose() => Directory.Delete(levels, recursive: true);

    [Fact]
    public void TheRowsAreSpreadOverTheTableWithTheFirstFarthestAway()
    {
        var table = LevelReader.Read(Write("01-ball")).Layers[0].Table;

        // Three columns run from -X to X and two rows from Y down to -Y. So R lands at (-X, Y), Y
        // at (X, Y), and the control dab, in the middle of the last row, at (0, -Y).
        var corner = Tuning.OutermostDab;
        Assert.Equal([new(Paint.Red, corner with { X = -corner.X }), new(Paint.Yellow, corner)], table.Dabs);
        Assert.Equal(new(0, -corner.Y), table.Start);
    }

    [Theory]
    [InlineData("\"Hello.\",", "\"Hello.\"", "is not valid JSON (line 3)")]
    [InlineData(Json, "[]", "holds no JSON object")]
    [InlineData("\"begin\"", "\"began\"", "has the unknown key \"began\"")]
    [InlineData("\"group\": \"ball\",", "", "needs a text for \"group\" in layer 1")]
    [InlineData("orange", "mauve", "names the unknown paint \"mauve\" in layer 1")]
    [InlineData("orange", "3", "names the unknown paint \"3\" in layer 1")]
    [InlineData("orange", "black", "has black or clear as the target in layer 1")]
    [InlineData("R . Y", "R . X", "names the unknown paint \"X\" in layer 1")]
    [InlineData("R . Y", "R Y", "has table rows of different lengths in layer 1")]
    [InlineData("@", ".", "lacks a control dab (\"@\") in layer 1")]
    [InlineData("R . Y", "R @ Y", "has more than one control dab in layer 1")]
    [InlineData("2,", "3,", "needs 3 dabs but has only 2 in layer 1")]
    [InlineData("2,", "1.5,", "needs a whole number above 0 for \"needed\" in layer 1")]
    [InlineData("Hello.", "\\ud800", "has an unpaired surrogate escape, which stands for no character (line 2)")]
    [InlineData("\"begin\"", "\"\\udc00\"", "has an unpaired surrogate escape, which stands for no character (line 2)")]
    [InlineData("R . Y", "R \\udfff Y", "has an unpaired surrogate escape, which stands for no character (line 3)")]
    public void ABrokenLevelFileIsRefusedWithItsNameAndFault(string sound, string broken, string fault)
    {
        // Replaces every occurrence, so the sound text should be one that stands in Json only
        // once. If it were not found at all, the level would stay sound and the test would fail
        // for want of an exception.
        string folder = Write("01-ball", json: Json.Replace(sound, broken, StringComparison.Ordinal));

        AssertRefused($"{Path.Combine(folder, "level.json")} {fault}.");
    }

    [Fact]
    public void ATextMayEscapeACharacterAsASurrogatePair()
    {
        // The doubled backslashes put the escape itself into the file, so it is the JSON parser
        // that must join the two halves.
        string folder = Write("01-ball", json: Json.Replace("Hello.", "\\ud83c\\udfa8 Hello.", StringComparison.Ordinal));

        Assert.Equal("🎨 Hello.", LevelReader.Read(folder).BeginText);
    }

    /// <summary>Three lines of 44 characters; tags count in full, and a line break as a whole line.</summary>
    [Theory]
    [InlineData("begin", "a", 132, "", null)]
    [InlineData("begin", "a", 133, "", 133)]
    [InlineData("begin", "a", 84, "<BR>", null)]
    [InlineData("begin", "a", 85, "<br>", 133)]
    [InlineData("begin", "a", 87, "\\n", null)]
    [InlineData("begin", "a", 88, "\\n", 133)]
    [InlineData("begin", "<b></b>", 19, "", 133)]
    [InlineData("begin", "<", 60_000, "", 60_000)]
    [InlineData("praise", "a", 133, "", 133)]
    [InlineData("text", "a", 133, "", 133)]
    public void ATextLongerThanACardShowsIsRefusedWithItsKeyAndLine(string key, string piece, int times, string end, int? count)
    {
        // For \n the file holds a backslash and an n, which the parser turns into one character.
        // Hence 87 letters + 1 + a line of 44 make 132, which fits, and 88 letters make 133.
        string text = string.Concat(Enumerable.Repeat(piece, times)) + end;
        // Praise gets a new line of its own after "begin"; the hint goes into the layer, on the
        // line where "needed" stands.
        string json = key switch
        {
            "begin" => Json.Replace("Hello.", text, StringComparison.Ordinal),
            "praise" => Json.Replace("\"Hello.\",", $"\"Hello.\",\n  \"praise\": \"{text}\",", StringComparison.Ordinal),
            _ => Json.Replace("2,", $"2, \"hint\": {{ \"text\": \"{text}\" }},", StringComparison.Ordinal),
        };
        string folder = Write("01-ball", json: json);

        // Null marks a text that just fits. Only "begin" has such cases, so it is enough to read
        // back BeginText, with the escape of a line break decoded.
        if (count is null)
        {
            Assert.Equal(text.Replace("\\n", "\n", StringComparison.Ordinal), LevelReader.Read(folder).BeginText);
            return;
        }
        var (place, line) = key == "text" ? (" in layer 1", 3) : ("", key == "begin" ? 2 : 3);
        string fault = $"has a \"{key}\" longer than a card shows ({count} where 132 fit){place} (line {line})";
        AssertRefused($"{Path.Combine(folder, "level.json")} {fault}.");
    }

    [Fact]
    public void ATableWithMoreDabsThanTheGameCanRollIsRefused()
    {
        // 334 rows of three make 1002 dabs, just past the bound. The row with the control dab
        // stays and has three places too, so no other rule is broken.
        string rows = string.Concat(Enumerable.Repeat("\"R R R\", ", 334));
        string folder = Write("01-ball", json: Json.Replace("\"R . Y\", ", rows, StringComparison.Ordinal));

        AssertRefused($"{Path.Combine(folder, "level.json")} has more than 1000 dabs in layer 1.");
    }

    [Theory]
    [InlineData("Latin-1", "is not UTF-8 text")]
    [InlineData("a byte too long", "is larger than 64 KB")]
    [InlineData("a link to /dev/zero", "is not a regular file")]
    public void ALevelFileMustBeARegularFileOfModestUtf8Text(string shape, string fault)
    {
        string path = Path.Combine(Write("01-ball"), "level.json");
        // The link cannot be created while a file has its name.
        File.Delete(path);
        // /dev/zero never ends, so reading it to the end would hang. In Latin-1 the á is a single
        // byte that cannot precede a full stop in UTF-8. The padding is spaces, which JSON allows,
        // so that file is at fault by one byte of size alone.
        if (shape == "a link to /dev/zero") File.CreateSymbolicLink(path, "/dev/zero");
        else if (shape == "Latin-1")
            File.WriteAllText(path, Json.Replace("Hello.", "Olá.", StringComparison.Ordinal), Encoding.Latin1);
        else File.WriteAllText(path, Json.PadRight(LevelReader.MostLevelBytes + 1));

        AssertRefused($"{path} {fault}.");
    }

    [Theory]
    [InlineData("level.json")]
    [InlineData("picture.svg")]
    public void AMissingFileIsNamed(string name)
    {
        string path = Path.Combine(Write("01-ball"), name);
        File.Delete(path);

        AssertRefused($"{path} is missing.");
    }

    /// <summary>The folder is listed no further than the bound, whatever else it holds.</summary>
    [Theory]
    [InlineData(LevelReader.MostLevels + 1, 0, "holds more than 100 levels")]
    [InlineData(1, LevelReader.MostEntries, "holds more than 1000 entries")]
    public void TheLevelsFolderHoldsNoMoreThanTheStartCanRead(int levelCount, int fileCount, string fault)
    {
        // Either case exceeds its bound by one: 101 level folders, or one level folder and 1000
        // files, which make 1001 entries.
        for (int number = 1; number <= levelCount; number++) Write($"{number:D3}-ball");
        for (int number = 1; number <= fileCount; number++) File.WriteAllText(Path.Combine(levels, $"{number}.txt"), "");

        AssertRefused($"{levels} {fault}.");
    }

    [Fact]
    public void OnlyTheLoadedLevelsPlacesStand()
    {
        using var game = PlayedGame.Headless();
        game.SkipSplash();

        // Goes forwards and also loads level 2 twice, as a replay of a level may leave places
        // behind where a change of level does not.
        foreach (int level in (int[])[1, 2, 2, 3])
        {
            game.Game.LevelIndex = level - 1;
            game.Game.LoadLevel();
        }

        // One place for each dab and one for the control dab, in the level loaded last. Inactive
        // places are counted below, or leftovers that are merely switched off would go unseen.
        int places = game.Levels[2].Layers.Sum(layer => layer.Table.Dabs.Count + 1);
        Assert.Equal(places, game.Game.Object.GetAllInTree<DabroPlace>(includeInactive: true).Length);
    }

    [Theory]
    [InlineData("03-ball", "has no folder for level 2")]
    [InlineData("1-again", "has more than one folder for level 1")]
    public void TheFoldersMustCountUpFromOne(string second, string fault)
    {
        Write("01-ball");
        // "1-again" is number 1 just as "01-ball" is: leading zeros do not make a different level.
        Write(second);

        AssertRefused($"{levels} {fault}.");
    }

    [Theory]
    [InlineData("</svg>", "", "is not valid SVG (line 4)")]
    [InlineData(Svg, "<html/>", "is not an SVG picture")]
    [InlineData("id=\"ball\"", "id=\"bowl\"", "has no group \"ball\"")]
    [InlineData("id=\"base\"", "", "has no group \"base\"")]
    [InlineData("<circle", "<image href=\"file:///etc/hostname\"/><circle", "holds <image>, which a picture may not use")]
    public void ABrokenPictureStopsTheGameOnlyOnceItsLevelIsReached(string sound, string broken, string fault)
    {
        Write("01-ball");
        string folder = Write("02-ball", svg: Svg.Replace(sound, broken, StringComparison.Ordinal));
        // ReadAll must accept the broken picture here, or the test would end before the first
        // level is played.
        using var game = PlayedGame.Headless(framesPerSecond: 30, levels: LevelReader.ReadAll(levels));

        new AutoPlayer(game).PlayLevel();
        // The first level is played to its end with the second one's picture broken, and the game
        // must not have asked to exit by then.
        Assert.Null(game.World.ExitCode);

        // Closing the message leads on to the second level, whose picture is then needed.
        game.CloseMessage();
        game.StepUntil("the game asks to exit", () => game.World.ExitCode is not null);

        Assert.NotEqual(0, game.World.ExitCode);
        game.Rig.ExpectError($"{Path.Combine(folder, "picture.svg")} {fault}.");
        // The saved index counts from 0, so 1 is the second level: the player's progress survives
        // the exit.
        Assert.Equal(1, game.World.Preferences.GetInt("Dabro.LevelIndex"));
    }

    /// <summary>A merge of no nodes draws nothing, and the blur after it blurs nothing: the base is bare, and the rest is there.</summary>
    [Fact]
    public void AFirstPictureWithAnEmptyMergeBeginsItsLevelWithThePictureAndLogsNothingAmiss()
    {
        // Replaces only the opening tag of the base group; its rectangle and closing tag stay in
        // the file and are drawn through the filter.
        const string Merged = """<defs><filter id="f"><feMerge/><feGaussianBlur stdDeviation="2"/></filter></defs><g id="base" filter="url(#f)">""";
        Write("01-ball", svg: Svg.Replace("""<g id="base">""", Merged, StringComparison.Ordinal));
        using var game = PlayedGame.Headless(levels: LevelReader.ReadAll(levels));
        game.GoToTable();

        var picture = game.Level.Board!.Layers!;
        // An alpha of 0 everywhere shows that the filter left nothing of the white rectangle. The
        // opaque pixel sought next shows that the rest of the picture was not lost with it.
        Assert.All(picture.Base!.Sprite!.Texture.Pixels.ToArray(), pixel => Assert.Equal(0, pixel.A));
        Assert.Contains(picture.Layers[0].Empty!.Sprite!.Texture.Pixels.ToArray(), pixel => pixel.A == 255);
        Assert.All(game.Rig.LogEntries, entry => Assert.True(entry.Level <= LogLevel.Info, entry.Message));
    }

    /// <summary>A fault in drawing that nobody foresaw, here a canvas that cannot be made, takes the road of a refusal.</summary>
    [Fact]
    public void AnUnforeseenFaultInAPictureStopsTheGameWithItsSentenceAlone()
    {
        string folder = Write("01-ball");
        // The files are sound; the fault comes from the size of -1 passed to Draw, for which no
        // canvas can be made.
        using var game = PlayedGame.Headless(
            levels: LevelReader.ReadAll(levels), drawPicture: (level, _, watch) => Drawn(PictureArt.Draw(level, -1, watch)));
        game.SkipSplash();
        game.StepUntil("the game asks to exit", () => game.World.ExitCode is not null);

        var error = game.Rig.ExpectError($"{Path.Combine(folder, "picture.svg")} cannot be drawn.");
        // The sentence must stand alone in the log, with no exception and so no stack trace beside
        // it.
        Assert.Null(error.Exception);

        // Waited for: headless, the watch counts the game's own time, which races ahead of a busy machine's drawing.
        static Task<PictureArt> Drawn(Task<PictureArt> drawing)
        {
            ((IAsyncResult)drawing).AsyncWaitHandle.WaitOne();
            return drawing;
        }
    }

    /// <summary>
    /// A folder's name with every kind of character that could end a line or turn it, around a forged entry of the log. Its
    /// sentence reaches the log and stderr as one line, the name shown with U+FFFD for each such character.
    /// </summary>
    [Fact]
    public void AFolderNameCannotWriteALineOfItsOwn()
    {
        const string Forged = "12:00:00.000 Info: [SDKService] LogLevelStart( 0 )";
        // The content is no JSON, so that the reader has to quote the folder's path in a refusal.
        string folder = Write($"01-ball\n{Forged}\r\n\u0007\u001B[2K\u0085\u009B\u2028\u2029\u202E\u2066end", json: "oops");
        var errorOutput = new StringWriter();
        using var logFolder = new ScratchFolder();

        var refusal = Assert.Throws<ContentException>(() => LevelReader.ReadAll(levels));
        // The log file is closed at the end of this statement, before its lines are read below.
        using (new LogFile(logFolder.Root, errorOutput)) Log.Error(refusal.Message, refusal);

        // One mark for the first line break, four for \r, \n, the bell and the escape, whose "[2K"
        // stays as harmless text, and six for the characters before "end".
        string shown = $"{levels}/01-ball\uFFFD{Forged}\uFFFD\uFFFD\uFFFD\uFFFD[2K\uFFFD\uFFFD\uFFFD\uFFFD\uFFFD\uFFFDend";
        Assert.Equal($"{shown}/level.json is not valid JSON (line 1).", refusal.Message);
        // The folder exists under its raw name, so the characters did reach the file system and
        // were replaced only in the sentence.
        Assert.True(Directory.Exists(folder));
        string[] lines = [.. File.ReadAllLines(logFolder["log.txt"]), .. errorOutput.ToString().Split(Environment.NewLine)];
        // In each, the entry and the first line of its exception.
        Assert.Equal(4, lines.Count(line => line.Contains(Forged, StringComparison.Ordinal)));
        // A forged line would begin with the time and "Info:", which matches none of the
        // beginnings allowed here. The empty one is for what follows the last line break when the
        // output is split.
        Assert.All(lines, line => Assert.Matches($@"^(\S+ Error: |Error: |{LogFile.Indent}|$)", line));
    }

    /// <summary>The start of a long name, as much of it as a sentence quotes.</summary>
    static readonly string Start = new('a', 57);

    /// <summary>
    /// A name of 900,000 letters in each place where a sentence quotes one (<c>{name}</c>), or of 450,000 where the file must
    /// hold it twice (<c>{half}</c>); a level's file holds a tenth as many, as it is at most 64 KB.
    /// </summary>
    public static TheoryData<string, string, string, string> LongNames => new()
    {
        { "level.json", "\"begin\"", "\"{name}\": 1, \"begin\"", $"has the unknown key \"{Start}...\"" },
        { "level.json", "\"begin\"", $"\"{Start[1..]}\\ud83c\\udfa8{{name}}\": 1, \"begin\"", $"has the unknown key \"{Start[1..]}...\"" },
        { "level.json", "\"begin\"", "\"line\\nbreak\": 1, \"begin\"", "has the unknown key \"line\uFFFDbreak\"" },
        { "level.json", "\"orange\"", "\"{name}\"", $"names the unknown paint \"{Start}...\" in layer 1" },
        { "level.json", "\"Hello.\"", "{name}", "is not valid JSON (line 2)" },
        { "picture.svg", "<circle", "<{name}/><circle", $"holds <{Start}...>, which a picture may not use" },
        { "picture.svg", "<circle", "<{name}><circle", "is not valid SVG (line 3)" },
        { "picture.svg", "<circle", "<rect {name}=\"\\\"/><circle", $"has a backslash in \"{Start}...\"" },
        { "picture.svg", "<circle", "<rect id=\"{half}\"/><rect id=\"{half}\"/><circle", $"has more than one element with the id \"{Start}...\"" },
        { "picture.svg", "<circle", "<use href=\"http://{name}\"/><circle", $"refers to \"http://{Start[7..]}...\" outside itself" },
        { "picture.svg", "<circle", "<use href=\"#{name}\"/><circle", $"refers to \"#{Start[1..]}...\", which it does not hold" },
        { "picture.svg", "<circle", "<g id=\"{half}\"><use href=\"#{half}\"/></g><circle", $"refers to \"#{Start[1..]}...\" from inside it" },
        { "picture.svg", "<circle", "<rect filter=\"{name}\"/><circle", $"has a filter that is not url(#id): \"{Start}...\"" },
        { "level.json", "\"group\": \"ball\"", "\"group\": \"{name}\"", $"has no group \"{Start}...\"" },
    };

    [Theory]
    [MemberData(nameof(LongNames))]
    public void ASentenceQuotesOnlyTheStartOfALongName(string file, string sound, string broken, string fault)
    {
        // 60,000 letters keep level.json below its 64 KB, or the refusal would be about the size
        // instead of the name.
        int length = file == "level.json" ? 60_000 : 900_000;
        string text = broken.Replace("{name}", new('a', length), StringComparison.Ordinal)
            .Replace("{half}", new('a', length / 2), StringComparison.Ordinal);
        string folder = file == "level.json"
            ? Write("01-ball", json: Json.Replace(sound, text, StringComparison.Ordinal))
            : Write("01-ball", svg: Svg.Replace(sound, text, StringComparison.Ordinal));
        // A group's name is written in level.json, but it is the picture that lacks the group, so
        // the sentence names picture.svg.
        string named = fault.StartsWith("has no group", StringComparison.Ordinal) ? "picture.svg" : file;

        // Reading and drawing share one call, so a fault of either file ends up here. GetResult
        // throws the task's own exception, where Wait would wrap it in an AggregateException that
        // Throws does not accept.
        var refusal = Assert.Throws<ContentException>(() => PictureArt.Draw(LevelReader.Read(folder), 16, PlayedGame.StillWatch()).GetAwaiter().GetResult());

        // A quoted name ends after 57 characters. Where an emoji's two halves would fall on either
        // side of that cut, the expected text has 56 letters and leaves the pair out whole.
        Assert.Equal($"{Path.Combine(folder, named)} {fault}.", refusal.Message);
        // ToString includes inner exceptions, so this also catches a parser's message that repeats
        // the name. A run of 100 letters is more than any sentence may quote.
        Assert.DoesNotContain(new string('a', 100), refusal.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the folder's full path, from which the tests build the sentences they expect. A
    /// second call with the same name overwrites both files.
    /// </summary>
    string Write(string name, string json = Json, string svg = Svg)
    {
        string folder = Directory.CreateDirectory(Path.Combine(levels, name)).FullName;
        File.WriteAllText(Path.Combine(folder, "level.json"), json);
        File.WriteAllText(Path.Combine(folder, "picture.svg"), svg);
        return folder;
    }

    /// <summary>
    /// Compares the whole message, so a sentence with a wrong path, place or line fails too. Throws
    /// accepts ContentException itself but no type derived from it.
    /// </summary>
    void AssertRefused(string sentence) =>
        Assert.Equal(sentence, Assert.Throws<ContentException>(() => LevelReader.ReadAll(levels)).Message);
}
