using System.Text.Json;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;

namespace VeskFramework;

/// <summary>Keeps the player's data tables as strings in the settings store, one key per table path.</summary>
public class JsonInIos : JsonVBase, IJsonV
{
    public T? ReaderConfig<T>(string jsonPath) => OnlyReaderJson<T>(jsonPath);

    /// <summary>
    /// The data table, made from the configuration when the key is empty. A stored table that cannot be
    /// read is dropped and rebuilt once; if the rebuilt one fails too, that is an error and the result is
    /// the type's default.
    /// </summary>
    public T? ReaderData<T>(string jsonPath)
    {
        var settings = Engine.Current.Settings;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var text = settings.GetString(jsonPath, "");
            if (text.Length == 0)
            {
                if (!TryReadConfig<T>(jsonPath, out var config))
                    return default;
                WriterJson(config, jsonPath);
                text = settings.GetString(jsonPath, "");
            }
            try
            {
                return JsonText.Read<T>(text);
            }
            catch (Exception ex) when (ex is JsonException or NotSupportedException)
            {
                settings.DeleteKey(jsonPath);
                if (attempt == 1)
                    Log.Error($"The data table '{jsonPath}' still cannot be read after it was rebuilt from its configuration: {ex.Message}");
            }
        }
        return default;
    }

    public bool WriterJson<T>(T list, string jsonPath)
    {
        Engine.Current.Settings.SetString(jsonPath, JsonText.Write(list));
        return true;
    }
}
