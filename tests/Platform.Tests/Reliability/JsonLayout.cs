using System.Text.Json;

namespace Platform.Tests.Reliability;

/// <summary>
/// The tokens of a well-formed JSON text with their byte ranges, so that damage can be aimed at known
/// places (between tokens, at a bracket or quote, over one value) instead of landing anywhere.
/// </summary>
public sealed class JsonLayout
{
    private JsonLayout(byte[] bytes, List<JsonSpan> tokens)
    {
        Bytes = bytes;
        Tokens = tokens;
    }

    public byte[] Bytes { get; }

    /// <summary>Every token in order; strings and names include their quotes.</summary>
    public List<JsonSpan> Tokens { get; }

    public static JsonLayout Of(byte[] bytes)
    {
        var tokens = new List<JsonSpan>();
        var reader = new Utf8JsonReader(bytes);
        while (reader.Read())
        {
            int start = (int)reader.TokenStartIndex;
            int length = reader.TokenType switch
            {
                JsonTokenType.String or JsonTokenType.PropertyName => reader.ValueSpan.Length + 2,
                JsonTokenType.StartObject or JsonTokenType.EndObject or JsonTokenType.StartArray or JsonTokenType.EndArray => 1,
                _ => reader.ValueSpan.Length,
            };
            string? name = reader.TokenType == JsonTokenType.PropertyName ? reader.GetString() : null;
            tokens.Add(new JsonSpan(reader.TokenType, start, start + length, reader.CurrentDepth, name));
        }
        return new JsonLayout(bytes, tokens);
    }

    /// <summary>Bytes that carry the structure: brackets, quotes, colons and commas outside string contents.</summary>
    public List<int> StructuralPositions()
    {
        var list = new List<int>();
        for (int i = 0; i < Tokens.Count; i++)
        {
            var t = Tokens[i];
            switch (t.Type)
            {
                case JsonTokenType.String or JsonTokenType.PropertyName:
                    list.Add(t.Start);
                    list.Add(t.End - 1);
                    break;
                case JsonTokenType.StartObject or JsonTokenType.EndObject or JsonTokenType.StartArray or JsonTokenType.EndArray:
                    list.Add(t.Start);
                    break;
            }
            int gapEnd = i + 1 < Tokens.Count ? Tokens[i + 1].Start : Bytes.Length;
            for (int p = t.End; p < gapEnd; p++)
                if (Bytes[p] is (byte)':' or (byte)',')
                    list.Add(p);
        }
        return list;
    }

    /// <summary>The index of the token that closes the container opened at <paramref name="open"/> (or the token itself for a scalar).</summary>
    public int EndOfValue(int open)
    {
        var t = Tokens[open];
        if (t.Type is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            return open;
        for (int i = open + 1; i < Tokens.Count; i++)
            if (Tokens[i].Depth == t.Depth && Tokens[i].Type is JsonTokenType.EndObject or JsonTokenType.EndArray)
                return i;
        throw new InvalidOperationException("unbalanced layout");
    }

    /// <summary>The position just past the comma or bracket that follows a value ending at <paramref name="end"/>.</summary>
    public int PastDelimiter(int end)
    {
        int p = end;
        while (p < Bytes.Length && Bytes[p] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t')
            p++;
        return Math.Min(p + 1, Bytes.Length);
    }
}
