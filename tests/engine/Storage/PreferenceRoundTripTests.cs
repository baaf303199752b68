/*
 * Sets awkward values in a preference store, saves, opens the folder again and compares the two
 * stores, and does the same with files that another writer could have made. EntriesOf and FileOf
 * build the data from the name of a test case; Set and Held put in and take out a value of
 * whichever kind, and AssertSame compares two stores key by key. The file may grow to one
 * megabyte, a limit that AssertFilledToTheLastByte tries from both sides. The last tests hold
 * warnings about huge keys to a short sentence. Refusals show as warnings in the log of a
 * TestWorld.
 */
using System.Text;

namespace Kestrune.Engine.Tests;

/// <summary>
/// Whatever the store saves, the next start reads back as it was. What would make a file that cannot be read is refused when
/// it is set, with a warning, and the value stays as it was.
/// </summary>
public sealed class PreferenceRoundTripTests : IDisposable
{
    const string Progress = "Dabro.LevelIndex", Notes = "notes", Before = "as before";
    /// <summary>
    /// These are 1,048,576 and, rounded down, 104,857. Eleven tenths make 1,153,427, which is past
    /// the limit before any key or quote is counted.
    /// </summary>
    const int Megabyte = 1 << 20, Tenth = Megabyte / 10;

    readonly ScratchFolder folder = new();
    readonly TestWorld test = new();

    public void Dispose()
    {
        test.Dispose();
        folder.Dispose();
    }

    string PrefsFile => folder["prefs.json"];

    List<LogEntry> Warnings => [.. test.LogEntries.Where(entry => entry.Level == LogLevel.Warning)];

    [Theory]
    [InlineData("a text of 1.1 MB", false)]
    [InlineData("a key of 1.1 MB", false)]
    [InlineData("keys that add up past 1 MB", false)]
    [InlineData("texts that add up past 1 MB", false)]
    [InlineData("letters that an escaping writer writes six bytes long", true)]
    [InlineData("markup that an escaping writer writes six bytes long", true)]
    [InlineData("quotes and backslashes that escaped pass 1 MB", false)]
    [InlineData("control characters that escaped pass 1 MB", false)]
    [InlineData("line breaks, tabs, DEL and line separators", true)]
    [InlineData("a lone high surrogate in a text", false)]
    [InlineData("a lone low surrogate in a key", false)]
    [InlineData("surrogates in the wrong order", false)]
    [InlineData("NUL in a text and in a key", true)]
    [InlineData("the extreme numbers", true)]
    [InlineData("ten thousand random floats", true)]
    [InlineData("a key that changes kind", true)]
    [InlineData("the empty key and the empty text", true)]
    public void WhatIsSetIsReadBackAsItWasOrRefusedWithAWarning(string name, bool isKept)
    {
        var store = PreferenceStore.Open(folder.Root);
        // These two are there before the awkward entries, so the test can see whether a refusal or
        // a full file costs the player anything already held.
        store.SetInt(Progress, 12);
        store.SetString(Notes, Before);

        int refusals = 0;
        var entries = EntriesOf(name);
        foreach (var (key, value) in entries)
        {
            var was = Held(store, key);
            Set(store, key, value);
            // A set was refused if the store still holds what it held and that is not what was
            // asked for. Otherwise the new value must be there: setting Progress to 12 again ends
            // in the second branch and passes.
            if (Held(store, key) == was && was != (key, Comparable(value))) refusals++;
            else Assert.Equal((key, Comparable(value)), Held(store, key));
        }
        // A refused case need not refuse all its entries. Of the 1,100 long keys, at about 1,010
        // bytes each, a little over a thousand fit before the rest are turned away.
        if (isKept) Assert.Equal(0, refusals);
        else Assert.InRange(refusals, 1, entries.Count);
        Assert.Equal(refusals, Warnings.Count);

        // This leaves the file at exactly one megabyte, so the restart below also shows that a
        // file at the limit is still read.
        AssertFilledToTheLastByte(store);
        store.Save();
        var restarted = PreferenceStore.Open(folder.Root);
        AssertSame(store, restarted);
        Assert.Equal(12, restarted.GetInt(Progress));
        // Neither a draft nor a file set aside may be left over.
        Assert.Equal([PrefsFile], Directory.GetFiles(folder.Root));
    }

    /// <summary>The store knows to the byte how large its file will be, whatever it holds.</summary>
    void AssertFilledToTheLastByte(PreferenceStore store)
    {
        const string Padding = "padding";
        store.SetString(Padding, "");
        store.Save();
        // The empty padding is already saved, so its key, quotes and separator are counted, and
        // each further "p" costs one byte. If the file has 100 bytes, the room is 1,048,476.
        int room = Megabyte - (int)new FileInfo(PrefsFile).Length, warnings = Warnings.Count;

        // One letter too many is refused whole: the padding stays empty and one warning is added.
        store.SetString(Padding, Text('p', room + 1));
        Assert.Equal(("", warnings + 1), (store.GetString(Padding), Warnings.Count));
        store.SetString(Padding, Text('p', room));
        Assert.Equal(room, store.GetString(Padding)!.Length);
        store.Save();
        Assert.Equal(Megabyte, new FileInfo(PrefsFile).Length);
    }

    /// <summary>
    /// Lengths count UTF-16 units and are chosen around the limit. The letters case repeats 9 units
    /// 34,953 times: written as themselves they take 16 bytes each time, 559,248 in all, and fit,
    /// while six-byte escapes would need 34 each time, 1,188,402 in all. The quotes and backslashes
    /// are 629,142 characters that double to 1,258,284 bytes, past the limit. Entries are set in
    /// order, which matters where one key changes kind.
    /// </summary>
    static List<(string Key, object Value)> EntriesOf(string name) => name switch
    {
        "a text of 1.1 MB" => [(Notes, Text('a', 11 * Tenth))],
        "a key of 1.1 MB" => [(Text('k', 11 * Tenth), 1)],
        "keys that add up past 1 MB" => [.. Enumerable.Range(0, 1100).Select(i => ($"{i}{Text('k', 1000)}", (object)i))],
        "texts that add up past 1 MB" => [.. Enumerable.Range(0, 11).Select(i => ($"text {i}", (object)Text('t', Tenth)))],
        "letters that an escaping writer writes six bytes long" => [(Notes, Repeated("Zoë 漢字 🎨", 3 * Tenth))],
        "markup that an escaping writer writes six bytes long" => [(Notes, Repeated("<&>'+`", 2 * Tenth))],
        "quotes and backslashes that escaped pass 1 MB" => [(Notes, Repeated("\"\\", 6 * Tenth))],
        "control characters that escaped pass 1 MB" => [(Notes, Repeated("\u0001\u001F", 2 * Tenth))],
        "line breaks, tabs, DEL and line separators" => [(Notes, Repeated("\n\t\r\b\f\u007F\u2028\u2029\uFEFF", Tenth))],
        "a lone high surrogate in a text" => [(Notes, "a\uD800b")],
        "a lone low surrogate in a key" => [("a\uDC00", 1)],
        "surrogates in the wrong order" => [(Notes, "\uDC00\uD800")],
        "NUL in a text and in a key" => [(Notes, "a\0b"), ("\0", "\0")],
        "the extreme numbers" => [
            ("min", int.MinValue), ("max", int.MaxValue), ("zero", 0),
            ("largest", float.MaxValue), ("lowest", float.MinValue), ("least", float.Epsilon), ("-least", -float.Epsilon),
            ("-0", -0f), ("NaN", float.NaN), ("+inf", float.PositiveInfinity), ("-inf", float.NegativeInfinity),
            ("normal", 1.17549435e-38f), ("2^24+1", 16777217f), ("tenth", 0.1f), ("e38", 1e38f), ("e-5", 1.5e-5f)],
        "ten thousand random floats" => [.. RandomFloats(10_000).Select((value, i) => ($"f{i}", (object)value))],
        "a key that changes kind" => [(Notes, 5), (Notes, 0.5f), (Notes, "five"), (Progress, 12)],
        "the empty key and the empty text" => [("", ""), (Notes, "")],
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    static string Text(char letter, int length) => new(letter, length);

    /// <summary>
    /// Rounds up to whole parts, so the text may be a little longer than asked and no surrogate
    /// pair is cut: a part of 2 and a length of 3 give 4.
    /// </summary>
    static string Repeated(string part, int length) =>
        new StringBuilder(length + part.Length).Insert(0, part, (length + part.Length - 1) / part.Length).ToString();

    static IEnumerable<float> RandomFloats(int count)
    {
        // The fixed seed gives the same floats at each run, so a failure can be repeated.
        var random = new Random(7);
        for (int i = 0; i < count; i++)
        {
            // Next fills only the lower 31 bits; the second draw supplies the sign bit, so
            // negative floats occur as well.
            float value = BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31));
            // A file has one word for NaN and cannot carry its other bits, which the comparison by
            // bits would miss.
            yield return float.IsNaN(value) ? float.NaN : value;
        }
    }

    [Theory]
    [InlineData("many small integers, written close")]
    [InlineData("letters written as themselves")]
    [InlineData("emoji, line separators and noncharacters written as themselves")]
    [InlineData("floats in their shortest notation")]
    [InlineData("escapes that read shorter")]
    [InlineData("a byte-order mark, spaces and every section")]
    public void AFileThatIsReadIsWrittenBackNoLarger(string name)
    {
        byte[] bytes = FileOf(name);
        File.WriteAllBytes(PrefsFile, bytes);

        var store = PreferenceStore.Open(folder.Root);
        Assert.Equal(12, store.GetInt(Progress));
        // A second store is kept as the file was read, to compare with after the first one has
        // changed and saved.
        var asRead = PreferenceStore.Open(folder.Root);
        // The save needs a change, and 13 takes as many bytes as 12, so the lengths can be
        // compared.
        store.SetInt(Progress, 13);
        store.Save();

        Assert.InRange(new FileInfo(PrefsFile).Length, 1, bytes.Length);
        var restarted = PreferenceStore.Open(folder.Root);
        Assert.Equal(13, restarted.GetInt(Progress));
        // Undoes the one change in memory, so that the rest must match the file as it was read.
        restarted.SetInt(Progress, 12);
        AssertSame(asRead, restarted);
        Assert.Empty(Warnings);
    }

    /// <summary>A file that another writer could have written, of 1 MB unless it says otherwise.</summary>
    static byte[] FileOf(string name) => name switch
    {
        "many small integers, written close" => Filled("ints", i => $"\"{i}\":{i % 10}"),
        "letters written as themselves" => Filled("strings", i => $"\"{i}\":\"Zoë 漢字\""),
        "emoji, line separators and noncharacters written as themselves" =>
            Filled("strings", i => $"\"{i}\":\"🎨\u2028\u2029\uFFFF\uFEFF\u007F\""),
        "floats in their shortest notation" =>
            Filled("floats", i => $"\"{i}\":{new[] { "1e38", "-1e39", "1e39", "15e-6", "1e-3", "-0", "1e-45", "1e-50", "100" }[i % 9]}"),
        "escapes that read shorter" => Filled("strings", i => $"\"\\u0041{i}\":\"\\/\\u00e9\\\"\\n\\u0001\""),
        "a byte-order mark, spaces and every section" => [.. "\uFEFF"u8, .. Encoding.UTF8.GetBytes("""
            {
              "ints": { "Dabro.LevelIndex": 12, "big": -2147483648 },
              "floats": { "odd": "NaN", "up": "Infinity", "down": "-Infinity", "volume": 0.1 },
              "strings": { "name": "Zo\u00EB \"$\"\n" }
            }
            """)],
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>The progress, then entries of one section up to the last byte of a megabyte.</summary>
    static byte[] Filled(string section, Func<int, string> entry)
    {
        // The progress is an integer, so for another section the integers are closed first and
        // that section's first entry takes no comma.
        var text = new StringBuilder($"{{\"ints\":{{\"{Progress}\":12");
        if (section != "ints") text.Append("},\"" + section + "\":{");
        string separator = section == "ints" ? "," : "";
        const string End = "}}";
        // Counts UTF-8 bytes, not characters, and includes the closing braces from the start. For
        // integers that makes 32, and the first entry, a comma and "0":0, brings it to 38.
        long bytes = Encoding.UTF8.GetByteCount(text.ToString()) + End.Length;
        for (int i = 0; ; i++, separator = ",")
        {
            string next = separator + entry(i);
            bytes += Encoding.UTF8.GetByteCount(next);
            // The entry that would pass the limit is left out, so the file ends less than one
            // entry short of a megabyte or exactly on it.
            if (bytes > Megabyte) break;
            text.Append(next);
        }
        return Encoding.UTF8.GetBytes(text.Append(End).ToString());
    }

    [Theory]
    [InlineData("""{"ints":{"K":"a text"}}""")]
    [InlineData("""{"strings":{"K":null}}""")]
    [InlineData("""{"strings":{"K":1}}""")]
    [InlineData("""{"K":{}}""")]
    [InlineData("""{"floats":{"K":"nan"}}""")]
    [InlineData("""{"ints":{"K":tru""")]
    [InlineData("""{"ints":{"K":1,"K'":1,"K":01}}""")]
    [InlineData("""{"strings":{"\n\nWarning: K":"\ud800"}}""")]
    public void ASentenceAboutTheFileQuotesOnlyAShortPartOfAKey(string json)
    {
        // The case with three keys comes to about 900,000 bytes, still below a megabyte, so the
        // fault found is the one in the JSON and not the size.
        File.WriteAllText(PrefsFile, json.Replace("K", Text('k', 300_000), StringComparison.Ordinal));

        PreferenceStore.Open(folder.Root);

        AssertShortAndTelling(Assert.Single(Warnings).Message);
    }

    [Theory]
    [InlineData("a key of 1.1 MB")]
    [InlineData("a lone low surrogate in a key")]
    public void ASentenceAboutARefusedKeyQuotesOnlyAShortPartOfIt(string name)
    {
        var store = PreferenceStore.Open(folder.Root);
        var (key, value) = Assert.Single(EntriesOf(name));

        // The long run of letters comes first, so the start of the key is harmless and the fault
        // lies far behind what a short quotation shows.
        Set(store, Text('k', 300_000) + key, value);

        AssertShortAndTelling(Assert.Single(Warnings).Message);
    }

    void AssertShortAndTelling(string sentence)
    {
        Assert.Contains("kkkk", sentence, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', sentence);
        // The path is taken out before measuring, because its length depends on where the scratch
        // folder lies.
        Assert.InRange(sentence.Replace(PrefsFile, "", StringComparison.Ordinal).Length, 1, 400);
    }

    static void Set(PreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int number: store.SetInt(key, number); break;
            case float number: store.SetFloat(key, number); break;
            // Anything that is neither an integer nor a float must be a text, or the cast throws.
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>What the store holds under the key, of whichever kind, or null.</summary>
    static (string Key, object? Value) Held(PreferenceStore store, string key)
    {
        // A getter gives its fallback for a value of another kind, so two fallbacks tell the kind.
        if (store.GetString(key) is string text) return (key, text);
        // A stored 2 gives 2 both times and is held; with no integer there, the fallbacks come
        // back as 1 and 2 and differ.
        if (store.GetInt(key, 1) == store.GetInt(key, 2)) return (key, store.GetInt(key));
        // Compared as bits, a stored NaN equals itself and counts as held, which a comparison of
        // floats would deny.
        var (one, two) = (new FloatBits(store.GetFloat(key, 1)), new FloatBits(store.GetFloat(key, 2)));
        return (key, one == two ? one : null);
    }

    /// <summary>
    /// Brings a value to the form that Held returns, where floats are wrapped as bits.
    /// </summary>
    static object Comparable(object value) => value is float number ? new FloatBits(number) : value;

    static void AssertSame(PreferenceStore expected, PreferenceStore actual)
    {
        // Once the keys are known to be the same, going through one store's keys covers both.
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), actual.Keys.Order(StringComparer.Ordinal));
        foreach (string key in expected.Keys) Assert.Equal(Held(expected, key), Held(actual, key));
    }

    /// <summary>A float compared bit for bit, so that -0 is not 0, and NaN is NaN.</summary>
    readonly record struct FloatBits(int Bits)
    {
        public FloatBits(float value) : this(BitConverter.SingleToInt32Bits(value)) { }
    }
}
