/*
 * Exercises the stored preferences from the file on disk up to the typed preferences that read it.
 * A test usually writes a preferences file into its own temporary folder, starts a HeadlessHost on
 * that folder, reads through the static Prefs or a typed preference, and then checks the host's
 * logs and the text of the file. The order matters: the file has to stand before the host starts,
 * and its final text is mostly compared after the host is disposed, because a pending save is
 * written at the end of a frame or at quit. Starting a second host on the same settings plays the
 * part of the next launch.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veldrun.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The rows of the theory tables spell this key out as "k" inside their JSON, so changing it
    /// here alone would leave every typed read looking at a key that the files don't hold.
    /// </summary>
    private const string Key = "k";

    /// <summary>A value nested far deeper than any reader's stack or limit would take whole.</summary>
    private static readonly string Deep = new string('[', 10_000) + new string(']', 10_000);

    /// <summary>A whole number longer than any type holds, and than the tokenizer takes.</summary>
    private static readonly string Long = "1" + new string('0', 400);

    /// <summary>A record whose fields are -1 or more.</summary>
    private static readonly JsonPref<Span> Thresholds =
        new(Key, new Span(-1, -1), span => new(Math.Max(span.Low, -1), Math.Max(span.High, -1)));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory gets its
    /// own empty folder. Hosts started within one test share it, which is what lets a later host
    /// see what an earlier one saved.
    /// </summary>
    private readonly HostSettings _settings = new() { DataFolder = Directory.CreateTempSubdirectory("veldrun-").FullName };

    private string PrefsPath => Path.Combine(_settings.DataFolder!, Prefs.FileName);

    /// <summary>
    /// Runs after each case, once the hosts held by the test's own using statements are gone.
    /// Deleting recursively also takes the files beside the preferences, such as the ".bad" and
    /// ".tmp" ones, and a folder put at the preferences path.
    /// </summary>
    public void Dispose() => Directory.Delete(_settings.DataFolder!, recursive: true);

    /// <summary>
    /// The order of the members counts: the "enum" rows store numbers, so 1 has to mean Wet, and 99
    /// has to match no member. The "name" rows store the member's name instead, and there "1" is
    /// refused.
    /// </summary>
    public enum Weather
    {
        Dry,
        Wet,
    }

    /// <summary>
    /// The expected texts of the "record" rows are this record's generated ToString, such as "Span
    /// { Low = -1, High = 3 }", so renaming or reordering its properties changes both those texts
    /// and the JSON fields.
    /// </summary>
    private sealed record Span(int Low, int High);

    /// <summary>Each kind of preference, read under <see cref="Key"/> and shown as text.</summary>
    private static string ReadAs(string kind) => kind switch
    {
        "count" => Text(IntPref.Count(Key).Read()),
        "level" => Text(new IntPref(Key, fallback: 1, min: 1).Read()),
        "flag" => Text(new FlagPref(Key, fallback: true).Read()),
        "enum" => new EnumPref<Weather>(Key).Read()?.ToString() ?? "unset",
        "fraction" => Text(FloatPref.Fraction(Key).Read()),
        "text" => new TextPref(Key, "none", maxLength: 8).Read(),
        "date" => TextPref.Date(Key).Read(),
        "name" => TextPref.NameOf(Key, Weather.Dry).Read(),
        "counts" => string.Join(",", new CountTablePref(Key).Read().Select(entry => $"{entry.Key}={entry.Value}")),
        "record" => Text(Thresholds.Read()),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// A float is printed in its round-trip form under the invariant culture, so 0.7777778 comes
    /// back with the same digits and a decimal point on any machine. Other values use their own
    /// text, which makes a flag "True" or "False".
    /// </summary>
    private static string Text(object value) => value is float number ? number.ToString("R", CultureInfo.InvariantCulture) : $"{value}";

    /// <summary>The key's value in the file's terms: its section and its JSON, or "unset".</summary>
    private static string Stored() =>
        !Prefs.Has(Key) ? "unset"
            : Prefs.GetString(Key, "\0") is not "\0" and var text ? $"Strings {text}"
            : Prefs.GetFloat(Key, float.NaN) is var number && !float.IsNaN(number) ? $"Floats {Text(number)}"
            : $"Ints {Prefs.GetInt(Key)}";

    /// <summary>
    /// Warnings are capped per section, so a ruined section can't flood the log or hide the trouble
    /// of another one.
    /// </summary>
    [Fact]
    public void ManyBadValuesOfOneSectionMakeAFewWarningsThatCountTheRest()
    {
        // Gives "k0": "0" up to "k99": "99". Each string would parse as a number, yet in "Ints" a
        // quoted number is a value of the wrong kind and its key is dropped.
        var bad = string.Join(",", Enumerable.Range(0, 100).Select(index => $"\"k{index}\": \"{index}\""));
        File.WriteAllText(PrefsPath, $$"""{ "Ints": { {{bad}}, "kept": 3 }, "Floats": { "one": "x" } }""");
        using var host = new HeadlessHost(settings: _settings);

        Assert.Equal((3, false, false), (Prefs.GetInt("kept"), Prefs.Has("k0"), Prefs.Has("one")));
        var warnings = host.Logs.Where(entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal)).Select(entry => entry.Message)
            .ToList();
        // Ten keys of "Ints" are told of one by one, one more warning counts the other 90, and the
        // single bad key of "Floats" has its own: 10 + 1 + 1 = 12.
        Assert.Equal(12, warnings.Count);
        Assert.Contains(warnings, warning => warning.Contains("90 more keys of \"Ints\" were mended or dropped", StringComparison.Ordinal));
        Assert.Contains(warnings, warning => warning.Contains("\"one\" holds \"x\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Rows fall into two groups. A number past a limit moves to the nearest allowed value and is
    /// stored so: a level of 0 with a minimum of 1 becomes "Ints 1". A value with no sensible
    /// neighbour loses its key and the fallback is read: a flag of 2 reads True and leaves "unset".
    /// Tables and records are mended by entry or field, so a bad part goes and the rest stays,
    /// unless the whole text is not an object.
    /// </summary>
    public static TheoryData<string, string, string, string> OutOfDomain => new()
    {
        // kind, the value in the file, what it reads as, what the file then holds
        { "count", """ "Ints": { "k": -5 } """, "0", "Ints 0" },
        { "level", """ "Ints": { "k": 0 } """, "1", "Ints 1" },
        { "level", """ "Ints": { "k": -2147483648 } """, "1", "Ints 1" },
        { "flag", """ "Ints": { "k": 2 } """, "True", "unset" },
        { "flag", """ "Ints": { "k": -1 } """, "True", "unset" },
        { "flag", """ "Strings": { "k": "1" } """, "True", "unset" },
        { "enum", """ "Ints": { "k": 99 } """, "unset", "unset" },
        { "fraction", """ "Floats": { "k": 1.5 } """, "1", "Floats 1" },
        { "fraction", """ "Floats": { "k": -0.25 } """, "0", "Floats 0" },
        { "fraction", """ "Floats": { "k": "Infinity" } """, "1", "Floats 1" },
        { "fraction", """ "Floats": { "k": "NaN" } """, "0", "unset" },
        { "fraction", """ "Ints": { "k": 1 } """, "0", "unset" },
        { "text", """ "Strings": { "k": "123456789" } """, "none", "unset" },
        { "text", """ "Strings": { "k": null } """, "none", "unset" },
        { "text", """ "Ints": { "k": 7 } """, "none", "unset" },
        { "count", """ "Ints": { "k": 99999999999 } """, "2147483647", "Ints 2147483647" },
        { "count", $$""" "Ints": { "k": {{Deep}} } """, "0", "unset" },
        { "date", """ "Strings": { "k": "yesterday" } """, "", "unset" },
        { "name", """ "Strings": { "k": "Foggy" } """, "Dry", "unset" },
        { "name", """ "Strings": { "k": "1" } """, "Dry", "unset" },
        { "counts", """ "Strings": { "k": "{\"a\":-1,\"b\":\"2\",\"c\":2,\"d\":1.5,\"e\":99999999999999999999,\"f\":null}" } """,
            "a=0,c=2,e=2147483647", """Strings {"a":0,"c":2,"e":2147483647}""" },
        { "counts", $$""" "Strings": { "k": "{\"a\":1,\"b\":{{Deep}},\"c\":2}" } """, "a=1,c=2", """Strings {"a":1,"c":2}""" },
        { "counts", """ "Strings": { "k": "{\"a\":1,\"a\":5}" } """, "a=1", """Strings {"a":1}""" },
        { "counts", """ "Strings": { "k": "{\"a\":1,\"e\":2147483648}" } """, "a=1,e=2147483647",
            """Strings {"a":1,"e":2147483647}""" },
        { "counts", """ "Strings": { "k": "[1,2]" } """, "", "unset" },
        { "counts", """ "Strings": { "k": "{\"a\":1" } """, "", "unset" },
        { "record", """ "Strings": { "k": "{\"Low\":-7,\"High\":3}" } """, "Span { Low = -1, High = 3 }", """Strings {"Low":-1,"High":3}""" },
        { "record", """ "Strings": { "k": "{\"Low\":\"many\"}" } """, "Span { Low = -1, High = -1 }",
            """Strings {"Low":-1,"High":-1}""" },
        { "record", """ "Strings": { "k": "{\"Low\":-7}" } """, "Span { Low = -1, High = -1 }",
            """Strings {"Low":-1,"High":-1}""" },
        { "record", $$""" "Strings": { "k": "{\"Low\":{{Deep}},\"High\":3}" } """, "Span { Low = -1, High = 3 }",
            """Strings {"Low":-1,"High":3}""" },
        { "record", """ "Strings": { "k": "{\"Low\":2,\"High\":3,\"Low\":-7}" } """, "Span { Low = 2, High = 3 }",
            """Strings {"Low":2,"High":3}""" },
        { "record", """ "Strings": { "k": "{\"Low\":2,\"High\":3,\"low\":-7}" } """, "Span { Low = 2, High = 3 }",
            """Strings {"Low":2,"High":3}""" },
        { "record", """ "Strings": { "k": "[5]" } """, "Span { Low = -1, High = -1 }", "unset" },
        { "record", """ "Strings": { "k": "null" } """, "Span { Low = -1, High = -1 }", "unset" },
    };

    /// <summary>
    /// Covers both places where mending happens, the loading of the file and the first typed read,
    /// and holds them to one warning between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfDomain))]
    public void AValueOutsideItsDomainIsMendedOnceWithAWarningNamingTheFileTheKeyAndTheValue(
        string kind, string section, string reads, string holds)
    {
        File.WriteAllText(PrefsPath, $$"""{ {{section}} }""");
        using var host = new HeadlessHost(settings: _settings);

        // The tuple is evaluated from left to right, so the typed read comes first and Stored sees
        // what that read left behind. Swapping the two would show values that are only mended on
        // reading, such as a count of -5, in their old form.
        Assert.Equal((reads, holds), (ReadAs(kind), Stored()));
        // The second read has to find the mended value in the store. If mending changed only the
        // returned value, this read would warn again and the single-warning check below would
        // fail.
        Assert.Equal((reads, holds), (ReadAs(kind), Stored()));

        var warning = Assert.Single(host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(PrefsPath, warning.Message, StringComparison.Ordinal);
        // A value of no kind that the file holds is dropped as the file is read, any other as the key is.
        Assert.Matches($"\"k\" (held|holds) {Regex.Escape(StoredText(section))}", warning.Message);
    }

    /// <summary>The start of the stored value as a warning shows it.</summary>
    private static string StoredText(string section)
    {
        // Takes the only section of the object, then that section's value, then the key. Both
        // Single calls throw if a row holds more than one section, so each row of OutOfDomain must
        // name just one.
        var value = StoredJson.Parse($$"""{ {{section}} }""").Single().Single()["k"]!;
        // Follows the way a warning quotes values. A JSON null needs its own case because its
        // ToString is empty, which would match anything. A string in "Strings" is serialized again
        // to get its quotes and escapes, while "Infinity" or "NaN" under "Floats" is expected
        // without quotes.
        var text = value.Type switch
        {
            JTokenType.Null => "null",
            JTokenType.String when section.Contains("Strings", StringComparison.Ordinal) => JsonConvert.SerializeObject((string?)value),
            JTokenType.Array => value.ToString(Formatting.None),
            _ => value.ToString(),
        };
        // A warning cuts a long value short, so only a beginning that is sure to be shown is
        // compared. The minimum keeps the range valid for short values such as "-5".
        return text[..Math.Min(text.Length, 20)];
    }

    /// <summary>
    /// Holds the edges that must still pass, such as a text of exactly 8 characters where 9 are
    /// refused, and other spellings of a good value: 2147483.647E3 is the whole number 2147483647,
    /// and 1.0 is 1. A record's unknown field, "Wide", is no damage either, however deeply its
    /// value is nested.
    /// </summary>
    public static TheoryData<string, string, string> InsideTheDomain => new()
    {
        { "count", """ "Ints": { "k": 0 } """, "0" },
        { "count", """ "Ints": { "k": 2147483647 } """, "2147483647" },
        { "count", """ "Ints": { "k": 5e0 } """, "5" },
        { "count", """ "Ints": { "k": 2147483.647E3 } """, "2147483647" },
        { "enum", """ "Ints": { "k": 1.0 } """, "Wet" },
        { "level", """ "Ints": { "k": 1 } """, "1" },
        { "flag", """ "Ints": { "k": 0 } """, "False" },
        { "flag", """ "Ints": { "k": 1 } """, "True" },
        { "enum", """ "Ints": { "k": 1 } """, "Wet" },
        { "fraction", """ "Floats": { "k": 0.7777778 } """, "0.7777778" },
        { "fraction", """ "Floats": { "k": 1.0 } """, "1" },
        { "text", """ "Strings": { "k": "12345678" } """, "12345678" },
        { "text", """ "Strings": { "k": "" } """, "" },
        { "date", """ "Strings": { "k": "2026-01-05T12:00:01.0166667Z" } """, "2026-01-05T12:00:01.0166667Z" },
        { "name", """ "Strings": { "k": "Wet" } """, "Wet" },
        { "counts", """ "Strings": { "k": "{\"a\":0,\"b\":2147483647}" } """, "a=0,b=2147483647" },
        { "record", """ "Strings": { "k": "{\"Low\":-1,\"High\":300}" } """, "Span { Low = -1, High = 300 }" },
        { "record", """ "Strings": { "k": "{\"Low\":-1.0,\"High\":3e2}" } """, "Span { Low = -1, High = 300 }" },
        { "record", """ "Strings": { "k": "{ \"High\": 300, \"Low\": 2, \"Wide\": 4 }" } """, "Span { Low = 2, High = 300 }" },
        { "record", $$""" "Strings": { "k": "{\"Low\":2,\"High\":300,\"Wide\":{{Deep}}}" } """, "Span { Low = 2, High = 300 }" },
    };

    /// <summary>
    /// Guards against mending too eagerly: a good value brings no warning and no rewriting, even
    /// when it is not spelled the way the store would write it.
    /// </summary>
    [Theory]
    [MemberData(nameof(InsideTheDomain))]
    public void AValueInsideItsDomainReadsAsItIsAndTheFileIsLeftAlone(string kind, string section, string reads)
    {
        var content = $$"""{ {{section}} }""";
        File.WriteAllText(PrefsPath, content);
        using (var host = new HeadlessHost(settings: _settings))
        {
            Assert.Equal(reads, ReadAs(kind));
            Assert.DoesNotContain(host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
        }

        // Compared only after the host is disposed, so that a write at quit would show too. The
        // text must match to the character, so a value such as 5e0 may not be turned into 5 merely
        // by being read.
        Assert.Equal(content, File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// One file mixes every outcome that loading has for a single key, so that a bad neighbour is
    /// shown not to affect a good value.
    /// </summary>
    [Fact]
    public void AValueOfTheWrongKindDropsOnlyItsKeyAndANumberPastItsTypeTakesTheNearest()
    {
        // The comment inside the JSON has to be accepted. "close" is 2.0000000000000001, which
        // rounds to 2 as a double, so dropping it requires looking at the digits themselves.
        // "kept" appears twice to show that its first value wins.
        File.WriteAllText(PrefsPath, $$"""
            {
              // a player's note
              "Ints": { "text": "abc", "null": null, "huge": 99999999999999, "long": {{Long}}, "low": -99999999999, "half": 0.5,
                "one": 1.0, "close": 2.0000000000000001, "hundred": 1E2, "quoted": "1", "kept": 2, "deep": {{Deep}}, "kept": 3 },
              "Floats": { "word": "half", "spelt": "0.5", "fill": 0.5, "whole": 2, "full": "Infinity", "far": -1e39,
                "wide": 1{{new string('0', 50)}}, "tenth": 1e-{{new string('0', 400)}}1,
                "unit": {{Long}}e-400 },
              "Strings": { "number": 7, "yes": true, "id": "3a7f", "digits": "{{Long}}" },
              "Other": {{Deep}}
            }
            """);

        using (var host = new HeadlessHost(settings: _settings))
        {
            // Prefs.Has takes no section, so key names must differ across the sections of this
            // file, or a key kept in one would hide the dropping of its namesake in another.
            string[] dropped = ["text", "null", "half", "close", "quoted", "deep", "word", "spelt", "number", "yes"];
            string[] moved = ["huge", "long", "low", "far", "wide"];
            Assert.DoesNotContain(dropped, Prefs.Has);
            // The long spellings have plain values: "tenth" is 1e-1 with 400 zeros in its
            // exponent, and "unit" is 1 followed by 400 zeros, times ten to the power of -400,
            // which is 1. Judging the digits or the exponent alone would take them for zero or
            // infinity.
            Assert.Equal(
                (1, 100, 2, 0.5f, 2f, float.PositiveInfinity, 0.1f, 1f, "3a7f", Long),
                (Prefs.GetInt("one"), Prefs.GetInt("hundred"), Prefs.GetInt("kept"), Prefs.GetFloat("fill"), Prefs.GetFloat("whole"), Prefs.GetFloat("full"),
                    Prefs.GetFloat("tenth"), Prefs.GetFloat("unit"), Prefs.GetString("id"), Prefs.GetString("digits")));
            // A number past the range of its type stops at the last finite value: -1e39 becomes
            // -float.MaxValue, not negative infinity. Infinity is kept only where the file spells
            // it, as "full" does above.
            Assert.Equal(
                (int.MaxValue, int.MaxValue, int.MinValue, -float.MaxValue, float.MaxValue),
                (Prefs.GetInt("huge"), Prefs.GetInt("long"), Prefs.GetInt("low"), Prefs.GetFloat("far"), Prefs.GetFloat("wide")));
            var warnings = host.Logs.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
            // One warning for each of the 10 dropped and 5 moved keys, one for the repeated
            // "kept", and one for the section "Other": 17. Adding a bad key to the file means
            // adding its name to one of the two lists.
            Assert.Equal(dropped.Length + moved.Length + 2, warnings.Count);
            Assert.All(warnings, warning => Assert.Contains(PrefsPath, warning, StringComparison.Ordinal));
            // The value of "far" is shown written out: a sign, a 1 and 39 zeros make 41
            // characters, of which the warning keeps the first 40 and then gives the length.
            string[] told =
            [
                "\"text\" holds \"abc\", which", "\"huge\" holds 99999999999999, which is past",
                "\"far\" holds -100000000000000000000000000000000000000… (41 characters), which is past", "\"kept\" is given 2 times; the first that reads, 2, is kept, and the others (3 under \"kept\")", "\"Other\" names no section",
            ];
            Assert.All(told, text => Assert.Contains(warnings, warning => warning.Contains(text, StringComparison.Ordinal)));
        }

        // A ".bad" file is kept when the file as a whole is given up. Here it could be read, so
        // its keys are mended in place and nothing is set aside.
        Assert.False(File.Exists(PrefsPath + ".bad"));
        // The rewritten file holds just the surviving keys with their mended values. The comment,
        // the repeated key and the unknown section are gone, and an infinite float is written as a
        // quoted word.
        Assert.Equal(
            Compact($$"""
                {
                  "Ints": { "huge": 2147483647, "long": 2147483647, "low": -2147483648, "one": 1, "hundred": 100, "kept": 2 },
                  "Floats": { "fill": 0.5, "whole": 2.0, "full": "Infinity", "far": -3.4028235E+38, "wide": 3.4028235E+38,
                    "tenth": 0.1, "unit": 1.0 },
                  "Strings": { "id": "3a7f", "digits": "{{Long}}" }
                }
                """),
            Compact(File.ReadAllText(PrefsPath)));
    }

    /// <summary>
    /// JSON forbids leading zeros, and some readers take them for octal, which would turn 010 into
    /// 8 and fail on 0289. The digits have to be read as decimal, without giving up the file.
    /// </summary>
    [Fact]
    public void ANumberWithLeadingZerosReadsAsTheDecimalNumberItSpellsAndIsWrittenPlain()
    {
        File.WriteAllText(PrefsPath, """{ "Ints": { "high": 0289, "eight": 010, "zero": 000, "low": -07 }, "Floats": { "half": 00.5 } }""");
        using (var host = new HeadlessHost(settings: _settings))
        {
            Assert.Equal(
                (289, 10, 0, -7, 0.5f),
                (Prefs.GetInt("high"), Prefs.GetInt("eight"), Prefs.GetInt("zero"), Prefs.GetInt("low"), Prefs.GetFloat("half")));
            // The five numbers share one warning, which names the first three in file order and
            // counts the other two, across both sections.
            var warning = Assert.Single(host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
            Assert.Contains("leading zeros (0289, 010, 000 and 2 more)", warning.Message, StringComparison.Ordinal);
        }

        Assert.False(File.Exists(PrefsPath + ".bad"));
        Assert.Equal(
            Compact("""{ "Ints": { "high": 289, "eight": 10, "zero": 0, "low": -7 }, "Floats": { "half": 0.5 }, "Strings": {} }"""),
            Compact(File.ReadAllText(PrefsPath)));
    }

    /// <summary>
    /// Works on raw bytes, since a string encoded as UTF-8 could not hold the broken sequences.
    /// </summary>
    [Fact]
    public void AByteThatIsNotUtf8CostsOnlyTheKeyOrTheTextThatHoldsIt()
    {
        byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);
        // Puts 0xFF inside a key's name, 0xC3 before a letter that can't continue it, and a lone
        // 0x80 inside the text of "Id". The valid two-byte letter in "Zürich" shows that only
        // broken sequences are refused.
        File.WriteAllBytes(PrefsPath, [
            .. Utf8("{ \"Ints\": { \"runs\": 3, \"b"), 0xFF, .. Utf8("d\": 4 }, \"Strings\": { \"name\": \"x"), 0xC3,
            .. Utf8("y\", \"Id\": \"a"), 0x80, .. Utf8("\", \"id\": \"3a7f\", \"city\": \"Zürich\" } }"),
        ]);
        using (var host = new HeadlessHost(settings: _settings))
        {
            // The damaged key is not joined up into "bd". "Id" and "id" are one key in two
            // spellings, so once the damaged text of the first is refused, the second one supplies
            // the value.
            Assert.Equal(
                (3, false, false, "3a7f", "Zürich"),
                (Prefs.GetInt("runs"), Prefs.Has("name"), Prefs.Has("bd"), Prefs.GetString("id"), Prefs.GetString("city")));
            Assert.Equal(2, host.Logs.Count(entry => entry.Message.Contains("not UTF-8", StringComparison.Ordinal)));
        }

        Assert.False(File.Exists(PrefsPath + ".bad"));
        Assert.Equal(
            Compact("""{ "Ints": { "runs": 3 }, "Floats": {}, "Strings": { "id": "3a7f", "city": "Zürich" } }"""),
            Compact(File.ReadAllText(PrefsPath)));
    }

    /// <summary>
    /// One rule is checked at three levels, for keys of a section, fields of a record and entries
    /// of a table: the first value that reads wins, not simply the first or the last one given.
    /// </summary>
    [Fact]
    public void OfSeveralKeysForOneValueInAnyCaseTheFirstThatReadsCountsAndASectionGivenTwiceIsReadKeyByKey()
    {
        // Serializing the JSON text gives a quoted and escaped literal that can be placed in the
        // file as a string. "High" holds "x", which is no number, so the 4 under "high" counts and
        // the 5 comes too late.
        var record = JsonConvert.SerializeObject("""{"High":"x","Share":0.5,"high":4,"HIGH":5}""");
        var counts = JsonConvert.SerializeObject("""{"a":"x","a":4,"a":5}""");
        File.WriteAllText(PrefsPath, $$"""
            { "Ints": { "launchcount": "x", "launchCOUNT": 5, "LaunchCount": 9, "launchcount": 7, "LAUNCHCOUNT": 8 }, "ints": { "runs": 3 },
              "Strings": { "playerid": "3a7f", "k": {{record}}, "counts": {{counts}} } }
            """);
        using var host = new HeadlessHost(settings: _settings);

        // "x" can't be read as a number, so 5 is the first value that counts although it stands
        // second. "runs" comes from the second "ints" section, which is merged with the first and
        // doesn't replace it.
        Assert.Equal((5, 3, "3a7f"), (IntPref.Count("LaunchCount").Read(), Prefs.GetInt("runs"), Prefs.GetString("PlayerId")));
        Assert.Equal("""{"High":4,"Share":0.5}""", JsonConvert.SerializeObject(Gauges.Read()));
        Assert.Equal(4, new CountTablePref("counts").Read()["a"]);
        var warnings = host.Logs.Where(entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal)).Select(entry => entry.Message).ToList();
        // One each for the repeated key, the section given twice, the record's fields and the
        // table's entries.
        Assert.Equal(4, warnings.Count);
        string[] told =
        [
            "\"launchcount\" is given 5 times; the first that reads, 5, is kept, and the others (\"x\" under \"launchcount\", "
                + "9 under \"LaunchCount\", 7 under \"launchcount\" and 1 more)",
            "holds the section \"Ints\" 2 times", "names fields twice (\"High\")", "names entries twice (\"a\")",
        ];
        Assert.All(told, text => Assert.Contains(warnings, warning => warning.Contains(text, StringComparison.Ordinal)));

        // Writing under another spelling must replace the one stored value. If it added a second
        // key, the read in lower case could still give 5.
        Prefs.SetInt("LaunchCount", 6);
        Assert.Equal(6, Prefs.GetInt("launchcount"));
    }

    [Fact]
    public void ASectionThatIsNoObjectDropsItsKeysAndKeepsTheOthers()
    {
        // "Ints" is an array, so it has no keys to save. "Strings" is given twice with the same
        // "id", and the first one, "3a7f", has to stand.
        File.WriteAllText(PrefsPath, """{ "Ints": [1, 2], "Strings": { "id": "3a7f" }, "strings": { "id": "00" } }""");
        using var host = new HeadlessHost(settings: _settings);

        Assert.Equal("3a7f", Prefs.GetString("id"));
        Assert.Contains(host.Logs, entry => entry.Message.Contains("\"Ints\" is [1,2], not", StringComparison.Ordinal));
        Assert.Contains(host.Logs, entry => entry.Message.Contains("holds the section \"Strings\" 2 times", StringComparison.Ordinal));
        Assert.False(File.Exists(PrefsPath + ".bad"));
    }

    /// <summary>A record of a level that is -1 or more and a share of a whole.</summary>
    private static readonly JsonPref<Gauge> Gauges =
        new(Key, new Gauge(-1, 0f), gauge => new(Math.Max(gauge.High, -1), Math.Clamp(gauge.Share, 0f, 1f)));

    /// <summary>
    /// Pairs a whole number with a fraction, so that both number types go through the per-field
    /// mending. The declared order fixes the JSON order, which is why the expected texts start with
    /// "High" even where the stored text starts with "Share".
    /// </summary>
    private sealed record Gauge(int High, float Share);

    /// <summary>
    /// The words before the parenthesis tell two kinds of damage apart. After "read", the field had
    /// no usable value and takes its fallback, -1 for High. After "type", the number was past its
    /// type, so it moves to the type's limit and is then held to the domain: -10000000000 becomes
    /// int.MinValue and then -1. A spelled "-Infinity" is a valid float, so only the domain objects
    /// to it.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFields => new()
    {
        // the fields as stored, the record that they then read as, and how the warning shows the damaged one
        { """ "Share":0.5 """, """{"High":-1,"Share":0.5}""", "read (High: missing)" },
        { """ "Share":0.5,"High":null """, """{"High":-1,"Share":0.5}""", "read (High: null)" },
        { """ "Share":0.5,"High":"300" """, """{"High":-1,"Share":0.5}""", "read (High: \"300\")" },
        { """ "Share":0.5,"High":1.5 """, """{"High":-1,"Share":0.5}""", "read (High: 1.5)" },
        { """ "Share":0.5,"High":true """, """{"High":-1,"Share":0.5}""", "read (High: true)" },
        { """ "Share":0.5,"High":{} """, """{"High":-1,"Share":0.5}""", "read (High: {})" },
        { """ "Share":0.5,"High":1e308 """, """{"High":2147483647,"Share":0.5}""", "type (High: 1000000" },
        { """ "Share":0.5,"High":2147483648 """, """{"High":2147483647,"Share":0.5}""", "type (High: 2147483648)" },
        { """ "Share":0.5,"High":-10000000000 """, """{"High":-1,"Share":0.5}""", "type (High: -10000000000)" },
        { $$""" "Share":0.5,"High":{{Long}} """, """{"High":2147483647,"Share":0.5}""",
            $"type (High: 1{new string('0', 39)}… (379 characters))" },
        { """ "High":3,"Share":1e39 """, """{"High":3,"Share":1.0}""", "type (Share: 1000000" },
        { """ "High":3,"Share":-1000000000000000000000000000000000000000 """, """{"High":3,"Share":0.0}""",
            "type (Share: -100000" },
        { """ "High":3,"Share":"-Infinity" """, """{"High":3,"Share":0.0}""", "which is outside its domain" },
        { """ "High":0289,"Share":00.5 """, """{"High":289,"Share":0.5}""", "leading zeros (0289, 00.5)" },
    };

    /// <summary>
    /// The undamaged field must keep its value, since falling back to the whole default record
    /// would also satisfy a check of the damaged field alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFields))]
    public void ADamagedFieldOfARecordCostsOnlyItselfWithOneWarningNamingIt(string fields, string reads, string shown)
    {
        // With two dollar signs, two braces open an interpolation, so the outermost of the three
        // braces on each side is a literal one and wraps the fields into an object.
        var record = $$"""{{{fields}}}""";
        File.WriteAllText(PrefsPath, $$"""{ "Strings": { "k": {{JsonConvert.SerializeObject(record)}} } }""");
        using var host = new HeadlessHost(settings: _settings);

        Assert.Equal(reads, JsonConvert.SerializeObject(Gauges.Read()));
        Assert.Equal(reads, JsonConvert.SerializeObject(Gauges.Read()));
        // The stored text itself is now the mended record, which is why the second read above adds
        // no warning.
        Assert.Equal(reads, Prefs.GetString(Key));

        var warning = Assert.Single(host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
        // JsonConvert.ToString adds the quotes and escapes that the warning shows. The slice needs
        // at least 16 characters, which even the shortest row has.
        Assert.Contains($"\"k\" held {JsonConvert.ToString(record)[..16]}", warning.Message, StringComparison.Ordinal);
        Assert.Contains(shown, warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Amounts are long, so a sum can pass the range of an int in one step. Adding -2 twice to 3
    /// gives 1, then stops at 0, and int.MinValue takes a level to its minimum of 1. An empty
    /// section means that the key is unset, so a count starts from 0. In a table, a new entry goes
    /// after the existing ones and the others keep their values.
    /// </summary>
    public static TheoryData<string, string, long, string> Sums => new()
    {
        // kind, the value in the file, what is added twice, what it then reads as
        { "count", """ "Ints": { "k": 2147483646 } """, 1, "2147483647" },
        { "count", """ "Ints": { "k": 7 } """, 5_000_000_000, "2147483647" },
        { "count", """ "Ints": { "k": 3 } """, -2, "0" },
        { "level", """ "Ints": { "k": 2 } """, int.MinValue, "1" },
        { "count", "", 1, "2" },
        { "counts", """ "Strings": { "k": "{\"a\":2147483646,\"b\":4}" } """, 1, "a=2147483647,b=4" },
        { "counts", """ "Strings": { "k": "{\"b\":4,\"a\":1}" } """, -1, "b=4,a=0" },
        { "counts", """ "Strings": { "k": "{\"b\":4}" } """, 1, "b=4,a=2" },
    };

    /// <summary>A flipped bit that keeps the file's time, and a later write that is no JSON, each cost nothing.</summary>
    [Theory]
    [InlineData("""{ "Ints": { "k": 7 }, "Strings": { "name": "Ïna" } }""", 0)]
    [InlineData("""{ "Ints": { "k": 7 }, "Strings": { "name": "Ïna" """, 60)]
    public void APreferencesFileDamagedWhileItsCopyStandsIsRestoredFromIt(string damaged, int secondsLater)
    {
        // This launch exists to save once, so that the file and its copy both stand on disk before
        // the damage is done.
        using (new HeadlessHost(settings: _settings))
        {
            Prefs.SetInt(Key, 4);
            Prefs.SetString("name", "Ïna");
            Prefs.Save();
        }

        // The time is taken before the damaged text is written, because that write moves it.
        // Putting the same time back makes the first case look untouched by any later write, and
        // the second case is set 60 seconds on.
        var (saved, time) = (File.ReadAllBytes(PrefsPath), File.GetLastWriteTimeUtc(PrefsPath));
        File.WriteAllText(PrefsPath, damaged);
        File.SetLastWriteTimeUtc(PrefsPath, time.AddSeconds(secondsLater));

        using var host = new HeadlessHost(settings: _settings);
        // The first case is valid JSON holding 7, so getting 4 shows that the damage is noticed
        // without a parsing error.
        Assert.Equal((4, "Ïna"), (Prefs.GetInt(Key), Prefs.GetString("name")));
        // Recovery writes the good bytes back at once, while the host is still running, and keeps
        // the damaged text under ".bad".
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
        Assert.Equal(damaged, File.ReadAllText(PrefsPath + ".bad"));
        Assert.Contains(host.Logs, entry => entry.Message.Contains("restored from its copy", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
    }

    /// <summary>A link to itself fails every read with an I/O error, even for root, as a bad sector does.</summary>
    [Fact]
    public void APreferencesFileThatCannotBeReadIsRestoredFromItsCopyAndTheCopyIsNeverReplacedByDefaults()
    {
        using (new HeadlessHost(settings: _settings))
        {
            Prefs.SetInt(Key, 4);
            Prefs.Save();
        }

        // Runs twice because the danger lies in the second launch: had the first saved defaults
        // over the copy, nothing would be left here to restore from.
        for (var launch = 0; launch < 2; launch++)
        {
            // A link can't be created over an existing path, so whatever stands there, including a
            // file restored by the previous round, is removed first.
            File.Delete(PrefsPath);
            File.CreateSymbolicLink(PrefsPath, PrefsPath);
            using var host = new HeadlessHost(settings: _settings);
            Assert.Equal(4, Prefs.GetInt(Key));
            // Setting and deleting a key leaves the values as they were, but still puts the save
            // through its paces while the launch is running on restored values.
            Prefs.SetInt("other", 1);
            Prefs.Delete("other");
            Prefs.Save();
            // Exactly one incident is reported and it must not be the one for starting from
            // defaults, since the copy supplied the values.
            Assert.NotEqual(SaveIncidentKind.StartedAfresh, Assert.Single(SaveIncidents.All).Kind);
        }

        using (new HeadlessHost(settings: _settings))
            Assert.Equal(4, Prefs.GetInt(Key));
        // Looks at the copy directly. The read above could also be satisfied by a restored main
        // file while the copy was already spoiled.
        Assert.Contains("\"k\": 4", File.ReadAllText(CheckedFile.CopyOf(PrefsPath)), StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderAtThePreferencesPathKeepsTheirValuesAndSoDoesTheLaunchAfterItIsGone()
    {
        // Reads one value from each of the three sections, so a copy that lost a whole section
        // would be noticed.
        static (int, float, string) Values() => (Prefs.GetInt(Key), Prefs.GetFloat("volume"), Prefs.GetString("name"));
        using (new HeadlessHost(settings: _settings))
        {
            Prefs.SetInt(Key, 4);
            Prefs.SetFloat("volume", 0.25f);
            Prefs.SetString("name", "Ïna");
            Prefs.Save();
        }

        var saved = File.ReadAllBytes(PrefsPath);
        File.Delete(PrefsPath);
        // A folder can be neither read nor replaced as a file, so the values have to come from the
        // copy for as long as it is there.
        Directory.CreateDirectory(PrefsPath);
        for (var launch = 0; launch < 2; launch++)
        {
            using var host = new HeadlessHost(settings: _settings);
            Assert.Equal((4, 0.25f, "Ïna"), Values());
            Prefs.SetInt("other", 1);
            Prefs.Save();
            // Save only marks the work as pending, so the frame is needed to make the attempt that
            // meets the folder.
            host.Frame();
            Assert.DoesNotContain(SaveIncidents.All, incident => incident.Kind == SaveIncidentKind.StartedAfresh);
        }

        Directory.Delete(PrefsPath);
        using (new HeadlessHost(settings: _settings))
            Assert.Equal((4, 0.25f, "Ïna"), Values());
        // The restored file equals the first save byte for byte, so the "other" key set during the
        // blocked launches did not reach it.
        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
    }

    /// <summary>
    /// The counterpart to the tests with a copy: with nothing to restore from, starting from
    /// defaults is allowed, but it must be reported together with the place where the old file is
    /// kept.
    /// </summary>
    [Fact]
    public void APreferencesFileThatCannotBeReadAndHasNoCopyStartsAfreshOnceToldOf()
    {
        File.CreateSymbolicLink(PrefsPath, PrefsPath);

        using var host = new HeadlessHost(settings: _settings);

        Assert.False(Prefs.Has(Key));
        var incident = Assert.Single(SaveIncidents.All);
        Assert.Equal((SaveIncidentKind.StartedAfresh, PrefsPath + ".bad"), (incident.Kind, incident.KeptAs));
    }

    [Fact]
    public void APreferencesSaveThatFailsIsToldOfOnceAndWrittenAtTheNextSave()
    {
        // Stands for a temporary file left by a process that died in the middle of a save.
        // Starting a host has to clear it away.
        File.WriteAllText(PrefsPath + ".tmp", "left by a kill");
        using var host = new HeadlessHost(settings: _settings);
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        // Made only after the host has started, so that loading goes well and the saves alone
        // fail.
        Directory.CreateDirectory(PrefsPath);

        // Each value gets its own frame, so three separate writes fail. With one frame for all of
        // them there would be a single attempt, and the check for one log entry would prove
        // nothing.
        for (var value = 1; value <= 3; value++)
        {
            Prefs.SetInt(Key, value);
            Prefs.Save();
            host.Frame();
        }

        Assert.Single(host.Logs, entry => entry.Message.Contains("Could not save", StringComparison.Ordinal));
        Directory.Delete(PrefsPath);
        // No value is set again before this save. The 3 reaches the file only if the failed saves
        // left the change marked as unwritten.
        Prefs.Save();
        host.Frame();
        Assert.Contains("\"k\": 3", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Many callers save in one frame (a race's end, a session's start); each save would write the file and its copy
    /// again, and two writes in one frame share one time on a coarse clock.
    /// </summary>
    [Fact]
    public void TheSavesOfOneFrameWriteTheFileOnceAtItsEndAndOneLeftPendingIsWrittenAtQuit()
    {
        // Collects the path that CheckedFile reports during each write, so the number of entries
        // is the number of writes.
        var written = new List<string>();
        using (var host = new HeadlessHost(settings: _settings))
        {
            CheckedFile.BetweenWrites += written.Add;
            for (var value = 1; value <= 3; value++)
            {
                Prefs.SetInt(Key, value);
                Prefs.Save();
            }

            // Three saves have been asked for and none has touched the disk, which shows that Save
            // itself doesn't write.
            Assert.Empty(written);
            host.Frame();
            Assert.Equal([PrefsPath], written);
            Assert.Contains("\"k\": 3", File.ReadAllText(PrefsPath), StringComparison.Ordinal);

            // A frame without a new save must not write again, so the count stays at one.
            host.Frame();
            Assert.Single(written);

            // No frame follows, so disposing the host is the only chance for this value to be
            // written. The list then holds two entries for four saves.
            Prefs.SetInt(Key, 4);
            Prefs.Save();
        }

        Assert.Equal([PrefsPath, PrefsPath], written);
        using (new HeadlessHost(settings: _settings))
            Assert.Equal(4, Prefs.GetInt(Key));
    }

    /// <summary>
    /// Ties adding to reading: a sum that stopped outside the domain would pass here and then be
    /// mended, with a warning, at the next launch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sums))]
    public void AnAddStopsAtTheEndOfTheDomainAndTheNextLaunchReadsItWithoutAWarning(
        string kind, string section, long amount, string reads)
    {
        File.WriteAllText(PrefsPath, $$"""{ {{section}} }""");
        using (var host = new HeadlessHost(settings: _settings))
        {
            // The first add may already reach the limit, and the second then starts from it:
            // 2147483646 plus 1 is the highest int, and one more must neither wrap round nor
            // throw.
            for (var time = 0; time < 2; time++)
                Add(kind, amount);
            Assert.Equal(reads, ReadAs(kind));
            Assert.DoesNotContain(host.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
        }

        // The first host is disposed by now and its sum is on disk, though this test calls no save
        // itself.
        using var relaunched = new HeadlessHost(settings: _settings);
        Assert.Equal(reads, ReadAs(kind));
        Assert.DoesNotContain(relaunched.Logs, entry => entry.Message.StartsWith("[Prefs]", StringComparison.Ordinal));
    }

    /// <summary>Adds to the preference that <see cref="ReadAs"/> reads as the kind; to entry "a" of a table.</summary>
    private static void Add(string kind, long amount)
    {
        // Each case has to build its preference with the same fallback and limits as ReadAs does,
        // or the sum would stop at one domain and be read under another. Kinds that can't be added
        // to are refused.
        switch (kind)
        {
            case "count":
                IntPref.Count(Key).Add(amount);
                return;
            case "level":
                new IntPref(Key, fallback: 1, min: 1).Add(amount);
                return;
            case "counts":
                new CountTablePref(Key).Add("a", amount);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// Parsing and printing again removes differences of spacing and line breaks. The order of keys
    /// still counts, and so does a whole number against a fraction, so 2 and 2.0 stay different.
    /// </summary>
    private static string Compact(string json) => JToken.Parse(json).ToString(Formatting.None);
}
