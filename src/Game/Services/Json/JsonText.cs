using System.Text.Encodings.Web;
using System.Text.Json;

namespace VeskFramework;

/// <summary>
/// The one JSON setting of the data store and the converter: public fields count as members (the
/// generated records have fields), texts stay readable (Chinese is not escaped) and stay compact.
/// </summary>
internal static class JsonText
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
