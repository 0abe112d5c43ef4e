using System.Text.Json;
using PizzaRunner.Platform.Logging;

namespace VeskFramework;

/// <summary>Keeps the player's data tables as JSON files in the persistent folder.</summary>
public class JsonInAndroid : JsonVBase, IJsonV
{
    public T? ReaderConfig<T>(string jsonPath) => OnlyReaderJson<T>(jsonPath);

    /// <summary>The data table; on the first read it is made as a copy of the configuration table.</summary>
    public T? ReaderData<T>(string jsonPath)
    {
        if (!TablePaths.Check(jsonPath))
            return default;
        var file = TablePaths.DataFile(jsonPath);
        if (!File.Exists(file))
        {
            if (!TryReadConfig<T>(jsonPath, out var config))
                return default;
            WriterJson(config, jsonPath);
        }
        try
        {
            return JsonText.Read<T>(IOExtend.Read(file));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Error($"The data table '{jsonPath}' could not be read from {file}: {ex.Message}");
            return default;
        }
    }

    public bool WriterJson<T>(T list, string jsonPath)
    {
        if (!TablePaths.Check(jsonPath))
            return false;
        try
        {
            return IOExtend.WriteOrCreat(TablePaths.DataFile(jsonPath), JsonText.Write(list));
        }
        catch (Exception)
        {
            // Already reported by the writer.
            return false;
        }
    }
}
