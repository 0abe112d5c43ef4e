/*
 * Feeds the settings store a seeded run of damaged files and checks what it recovers. One healthy
 * file is written through a real engine and mapped with JsonLayout into entries with byte ranges;
 * each case then mutates a copy in MakeDamage and RunCase starts an engine on it twice. Entry and
 * Damage share the healthy file's byte offsets, and comparing them decides which keys must
 * survive. Problems come back as text, so one run reports many failing cases together.
 */
using System.Text;
using System.Text.Json;
using PizzaRunner.Platform.Storage;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>
/// Damaged settings files made by mutating a healthy one that a previous engine wrote. Every case must
/// start an engine that runs, report exactly one error naming the file, keep the damaged file aside byte
/// for byte, keep every value that stands before the damage, never give a key a value it did not have,
/// and leave a sound file behind for the next start.
/// </summary>
public class SettingsFuzzTests
{
    /// <summary>
    /// Must stay large enough for the draws to hit all nine kinds, which the test asserts at its
    /// end.
    /// </summary>
    private const int Cases = 500;
    /// <summary>
    /// One generator serves the whole run, so a reported case number is reproducible only while the
    /// draws before it stay the same; an added draw, option or kind shifts the later cases.
    /// </summary>
    private const int Seed = 1307;

    /// <summary>
    /// Key names must be unique across the three tables, since results are stored by key alone. No
    /// value here may be int.MinValue, which Read uses to tell that a key is not held as an int.
    /// </summary>
    private static readonly (string Key, int Value)[] Ints =
        [("Level", 7), ("MoneyNumber", 12345), ("Negative", -42), ("Max", int.MaxValue), ("Zero", 0)];

    /// <summary>
    /// NaN can be checked because values are compared boxed through Equals, where NaN equals NaN;
    /// with == it would fail. float.MinValue is reserved by Read.
    /// </summary>
    private static readonly (string Key, float Value)[] Floats =
        [("Volume", 0.25f), ("Speed", -3.5e-3f), ("Big", 1.0e30f), ("Odd", float.NaN), ("Top", float.PositiveInfinity)];

    private static readonly (string Key, string Value)[] Strings =
        [("Name", "餐厅 \"quoted\""), ("Empty", ""), ("Escapes", "line\nbreak\ttab\\"), ("Pizza", "🍕 x")];

    /// <summary>
    /// The last member is handled by the default branch of MakeDamage, so a new member without its
    /// own case would silently produce NotJson damage under its own name.
    /// </summary>
    private enum Kind { Truncate, JunkBetweenTokens, StructureToJunk, NotUtf8, SwapType, SectionNotObject, DuplicateKey, DeepNesting, NotJson }

    /// <summary>One damaged file: keys whose entries end at or before <see cref="IntactBefore"/> must survive; <see cref="LocalTo"/> set, only those keys may be lost.</summary>
    private sealed record Damage(Kind Kind, byte[] Bytes, int IntactBefore, HashSet<string>? LocalTo, string What);

    /// <summary>
    /// End lies past the comma or bracket after the value, because a number is known to be complete
    /// only once its delimiter is read: 12345 cut after 12 still looks like a number.
    /// </summary>
    private sealed record Entry(string Section, string Key, int NameStart, int ValueStart, int ValueEnd, int End);

    [Fact]
    public void DamagedSettingsFilesStartFromWhatCanBeReadAndAreKeptAside()
    {
        var root = Path.Combine(Path.GetTempPath(), "pr-settings-fuzz-" + Guid.NewGuid().ToString("N"));
        try
        {
            var healthy = WriteHealthyFile(Path.Combine(root, "healthy"));
            var layout = JsonLayout.Of(healthy);
            var entries = EntriesOf(layout);
            // Without this, an entry missed by the layout would simply go unchecked in each case.
            Assert.Equal(Ints.Length + Floats.Length + Strings.Length, entries.Count);

            var rnd = new Random(Seed);
            var failures = new List<string>();
            var seen = new HashSet<Kind>();
            for (int i = 0; i < Cases; i++)
            {
                var damage = MakeDamage(rnd, layout, entries);
                seen.Add(damage.Kind);
                // Each case gets its own folder because RunCase demands exactly two files in it
                // afterwards.
                var folder = Path.Combine(root, "case" + i);
                Directory.CreateDirectory(folder);
                var problem = RunCase(folder, damage, entries);
                if (problem is not null)
                    failures.Add($"case {i} {damage.Kind} ({damage.What}): {problem}");
                Directory.Delete(folder, recursive: true);
            }
            Assert.True(failures.Count == 0, $"{failures.Count} of {Cases} cases failed:\n" + string.Join("\n", failures.Take(40)));
            Assert.Equal(Enum.GetValues<Kind>().Length, seen.Count);
        }
        finally
        {
            // The damaged files go even when cases fail, so the failure text has to carry enough
            // to understand them. The folder may not exist if the first write threw.
            if (Directory.Exists(root))
                Directory.Delete(root, recursive: true);
        }
    }

    private static byte[] WriteHealthyFile(string folder)
    {
        // The file is read only after this block ends: saves run in the background and disposing
        // the engine waits for them.
        using (var t = new TestHost(persistentPath: folder))
        {
            t.Engine.Settings.Batch(() =>
            {
                foreach (var (k, v) in Ints)
                    t.Engine.Settings.SetInt(k, v);
                foreach (var (k, v) in Floats)
                    t.Engine.Settings.SetFloat(k, v);
                foreach (var (k, v) in Strings)
                    t.Engine.Settings.SetString(k, v);
            });
        }
        return File.ReadAllBytes(Path.Combine(folder, SettingsStore.FileName));
    }

    private static List<Entry> EntriesOf(JsonLayout layout)
    {
        var list = new List<Entry>();
        string section = "";
        for (int i = 0; i < layout.Tokens.Count; i++)
        {
            // The reader gives names directly in the root object depth 1 and names inside a
            // section depth 2, so the first kind sets the current section and the second yields an
            // entry.
            var t = layout.Tokens[i];
            if (t.Type == JsonTokenType.PropertyName && t.Depth == 1)
                section = t.Name!;
            if (t.Type != JsonTokenType.PropertyName || t.Depth != 2)
                continue;
            // Healthy values are scalars, so the single token after the name spans the whole
            // value.
            var value = layout.Tokens[i + 1];
            list.Add(new Entry(section, t.Name!, t.Start, value.Start, value.End, layout.PastDelimiter(value.End)));
        }
        return list;
    }

    private static Damage MakeDamage(Random rnd, JsonLayout layout, List<Entry> entries)
    {
        var bytes = layout.Bytes;
        var kind = (Kind)rnd.Next(Enum.GetValues<Kind>().Length);
        switch (kind)
        {
            case Kind.Truncate:
            {
                // The file ends with its closing brace, so every shorter prefix is damaged.
                int cut = rnd.Next(0, bytes.Length);
                // The cut runs from 0, an empty file, to one byte short of the whole. An entry
                // whose End equals the cut is still complete and must survive.
                return new Damage(kind, bytes[..cut], cut, null, $"cut at {cut} of {bytes.Length}");
            }
            case Kind.JunkBetweenTokens:
            {
                // Junk goes in front of the token, so the bytes before it are untouched. Put
                // before a section's closing brace, it leaves the last entry without its
                // delimiter, and that entry may be lost.
                int at = Bytes.Pick(rnd, layout.Tokens).Start;
                var junk = Bytes.Pick(rnd, Bytes.Junk);
                return new Damage(kind, Bytes.Insert(bytes, at, junk), at, null, $"'{Encoding.Latin1.GetString(junk)}' at {at}");
            }
            case Kind.StructureToJunk:
            {
                int at = Bytes.Pick(rnd, layout.StructuralPositions());
                var junk = Bytes.Pick(rnd, new byte[][] { [0xFF], "@"u8.ToArray(), "#"u8.ToArray(), [0x01] });
                return new Damage(kind, Bytes.Replace(bytes, at, 1, junk), at, null, $"'{(char)bytes[at]}' at {at} replaced");
            }
            case Kind.NotUtf8:
            {
                int at = rnd.Next(bytes.Length);
                var junk = Bytes.Pick(rnd, Bytes.NotUtf8);
                return new Damage(kind, Bytes.Replace(bytes, at, 1, junk), at, null, $"{junk.Length} bad bytes at {at} ('{Bytes.Show(bytes, at, 16)}')");
            }
            case Kind.SwapType:
            {
                // The file stays well-formed JSON, only one value is unusable, so every other key
                // must survive, including those after it.
                var e = Bytes.Pick(rnd, entries);
                // Besides wrong types, the options hold numbers just out of range: -2147483649 is
                // one below int.MinValue, and 3.5e38 exceeds the largest float, about 3.4e38.
                string[] options = e.Section switch
                {
                    "ints" => ["\"7\"", "true", "null", "[1]", "{\"a\": 1}", "7.5", "1e400", "99999999999", "-2147483649"],
                    "floats" => ["true", "\"abc\"", "null", "[0.5]", "{}", "1e400", "-1e400", "3.5e38"],
                    _ => ["12", "true", "null", "[\"x\"]", "{}", "-0.5"],
                };
                var with = Bytes.Pick(rnd, options);
                return new Damage(kind, Bytes.Replace(bytes, e.ValueStart, e.ValueEnd - e.ValueStart, Bytes.Utf8(with)), e.NameStart,
                    [e.Key], $"{e.Section}.{e.Key} = {with}");
            }
            case Kind.SectionNotObject:
            {
                string section = Bytes.Pick(rnd, new[] { "ints", "floats", "strings" });
                // The token after the section's name opens its value; EndOfValue then finds the
                // matching close, so the whole object is replaced.
                int open = layout.Tokens.FindIndex(t => t.Type == JsonTokenType.PropertyName && t.Depth == 1 && t.Name == section) + 1;
                int close = layout.EndOfValue(open);
                int start = layout.Tokens[open].Start;
                var with = Bytes.Pick(rnd, new[] { "[1, 2]", "5", "\"x\"", "null", "true" });
                // The section's own keys may all go, but the other two sections must come through
                // whole.
                var lost = entries.Where(x => x.Section == section).Select(x => x.Key).ToHashSet();
                return new Damage(kind, Bytes.Replace(bytes, start, layout.Tokens[close].End - start, Bytes.Utf8(with)), start, lost, $"{section} = {with}");
            }
            case Kind.DuplicateKey:
            {
                // A second entry for a key, after the first: in this section or in another one.
                var original = Bytes.Pick(rnd, entries);
                // The second entry must follow the first, so another section qualifies only if it
                // starts later. Keys of the last section have none and fall back to their own.
                var host = rnd.Next(2) == 0 ? original : Bytes.Pick(rnd, entries.Where(x => x.Section != original.Section && x.NameStart > original.NameStart).DefaultIfEmpty(original).ToList());
                string value = host.Section switch { "ints" => "99", "floats" => "9.5", _ => "\"dup\"" };
                var insert = Bytes.Utf8($", \"{original.Key}\": {value}");
                // For example "Level":7 becomes "Level":7, "Level": 99. Level may then read 7 or
                // be absent, but 99 fails the case.
                return new Damage(kind, Bytes.Insert(bytes, host.ValueEnd, insert), host.ValueEnd, [original.Key],
                    $"{original.Key} again in {host.Section} = {value}");
            }
            case Kind.DeepNesting:
            {
                var e = Bytes.Pick(rnd, entries);
                var deep = Bytes.Nested(rnd.Next(17, 3000), objects: rnd.Next(2) == 0);
                // Unlike a swapped type, this allows the loss of the chosen entry and all that
                // follow; only entries before it are required.
                return new Damage(kind, Bytes.Replace(bytes, e.ValueStart, e.ValueEnd - e.ValueStart, deep), e.NameStart, null, $"{e.Key} nested {deep.Length} bytes");
            }
            default:
            {
                byte[] junk = rnd.Next(3) switch
                {
                    0 => Bytes.Random(rnd, rnd.Next(0, 600)),
                    1 => Bytes.Utf8(Bytes.Pick(rnd, new[] { "[1, 2, 3]", "\"settings\"", "42", "null", "true", "" , "   \n" })),
                    _ => Bytes.Utf8(Bytes.Pick(rnd, new[] { "Level=7\nVolume=0.25\n", "<settings><Level>7</Level></settings>", "ints:\n  Level: 7\n" })),
                };
                // With nothing intact before offset 0, no key has to survive, yet a key that does
                // show up must still hold its healthy value.
                return new Damage(kind, junk, 0, null, $"{junk.Length} bytes of something else");
            }
        }
    }

    /// <summary>Null when the case holds; otherwise what went wrong.</summary>
    private static string? RunCase(string folder, Damage damage, List<Entry> entries)
    {
        var file = Path.Combine(folder, SettingsStore.FileName);
        File.WriteAllBytes(file, damage.Bytes);
        // What the first start read, absent keys included as null, for comparison with the second
        // start.
        var seen = new Dictionary<string, object?>();
        try
        {
            using (var t = new TestHost(persistentPath: folder))
            {
                t.Step(3);
                var s = t.Engine.Settings;
                if (t.Errors.Count != 1)
                    return $"{t.Errors.Count} errors: {string.Join(" | ", t.Errors)}";
                if (!t.Errors[0].Contains(file) || !t.Errors[0].Contains("damaged"))
                    return "the error does not name the damaged file: " + t.Errors[0];
                if (s.LastBackupPath is null || !File.Exists(s.LastBackupPath))
                    return "no backup was kept";
                if (!File.ReadAllBytes(s.LastBackupPath).AsSpan().SequenceEqual(damage.Bytes))
                    return "the backup differs from the damaged file";
                // Exactly the settings file and its backup may remain, so a leftover temporary
                // file fails the case. The comparison relies on the settings name sorting ahead of
                // the backup's.
                var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
                if (files.Length != 2 || files[0] != SettingsStore.FileName || files[1] != Path.GetFileName(s.LastBackupPath))
                    return "unexpected files: " + string.Join(", ", files);

                foreach (var e in entries)
                {
                    var value = Read(s, e);
                    seen[e.Key] = value;
                    // A set of local keys overrides the offset rule. Otherwise, with damage at 40,
                    // an entry ending at 40 must survive and one ending at 41 may be lost.
                    bool mayBeLost = damage.LocalTo is { } local ? local.Contains(e.Key) : e.End > damage.IntactBefore;
                    if (value is null && !mayBeLost)
                        return $"{e.Section}.{e.Key} was lost, though the damage lies elsewhere";
                    // Applies even to keys that may be lost: absent is allowed, a different value
                    // is not.
                    if (value is not null && !Equals(value, Healthy(e)))
                        return $"{e.Section}.{e.Key} reads {value}, not {Healthy(e)}";
                }
            }
            // The store rewrote a sound file: the next start reads the same values without a word.
            using (var again = new TestHost(persistentPath: folder))
            {
                if (again.Errors.Count != 0)
                    return "the next start still reports: " + again.Errors[0];
                // A key lost at the first start must stay lost, and a kept one must read the same.
                foreach (var e in entries)
                    if (!Equals(Read(again.Engine.Settings, e), seen[e.Key]))
                        return $"{e.Key} changed on the next start";
            }
            return null;
        }
        catch (Exception ex)
        {
            // Returned as a problem so that the remaining cases still run.
            return "exception escaped: " + ex;
        }
    }

    /// <summary>The value of an entry's key in its own kind, or null when the store does not hold it as that kind.</summary>
    private static object? Read(SettingsStore s, Entry e)
    {
        // Separates an absent key from one held as another kind, since the getters hand back the
        // given default.
        if (!s.HasKey(e.Key))
            return null;
        // Each default is a value no healthy entry has, so getting it back means the key is held
        // as another kind. Other then gives a text that matches no healthy value and fails the
        // case as a wrong value, not a lost one.
        return e.Section switch
        {
            "ints" => s.GetInt(e.Key, int.MinValue) is var i && i != int.MinValue ? i : Other(s, e),
            "floats" => s.GetFloat(e.Key, float.MinValue) is var f && f != float.MinValue ? f : Other(s, e),
            _ => s.GetString(e.Key, "\u0000none") is var t && t != "\u0000none" ? t : Other(s, e),
        };
    }

    /// <summary>A key held as another kind than the one it was saved as.</summary>
    private static object Other(SettingsStore s, Entry e) => $"(held as another kind: {s.GetInt(e.Key)}/{s.GetFloat(e.Key)}/{s.GetString(e.Key)})";

    /// <summary>
    /// Boxes the same type as Read does for the section; Equals on a boxed int and a boxed float is
    /// false even for equal numbers.
    /// </summary>
    private static object Healthy(Entry e) => e.Section switch
    {
        "ints" => Ints.First(x => x.Key == e.Key).Value,
        "floats" => Floats.First(x => x.Key == e.Key).Value,
        _ => Strings.First(x => x.Key == e.Key).Value,
    };
}
