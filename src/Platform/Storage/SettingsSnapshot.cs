using System.Globalization;
using System.Text.Json;

namespace PizzaRunner.Platform.Storage;

/// <summary>
/// Every value of the settings store at one moment, copied out on the game thread and turned into the
/// file's JSON on the writer's thread: the JSON writer's first use sets up its tables and code, which cost a
/// start several milliseconds of the game thread when the first change was written there.
/// </summary>
internal sealed class SettingsSnapshot
{
    private readonly KeyValuePair<string, int>[] _ints;
    private readonly KeyValuePair<string, float>[] _floats;
    private readonly KeyValuePair<string, string>[] _strings;

    public SettingsSnapshot(Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings)
    {
        _ints = Copy(ints);
        _floats = Copy(floats);
        _strings = Copy(strings);
    }

    private SettingsSnapshot()
    {
        _ints = [];
        _floats = [];
        _strings = [];
    }

    /// <summary>No values at all (what a warm-up of the writer turns into JSON).</summary>
    public static SettingsSnapshot Empty() => new();

    // In the dictionaries' own order, so the file reads as it did when it was written on the game thread.
    private static KeyValuePair<string, T>[] Copy<T>(Dictionary<string, T> values)
    {
        if (values.Count == 0)
            return [];
        var copy = new KeyValuePair<string, T>[values.Count];
        int i = 0;
        foreach (var kv in values)
            copy[i++] = kv;
        return copy;
    }

    public byte[] ToJson()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var kv in _ints)
                w.WriteNumber(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var kv in _floats)
            {
                if (float.IsFinite(kv.Value))
                    w.WriteNumber(kv.Key, kv.Value);
                else
                    w.WriteString(kv.Key, kv.Value.ToString(CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var kv in _strings)
                w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
