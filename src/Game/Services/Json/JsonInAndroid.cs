using System.Globalization;
using System.Text.Json;
using PizzaRunner.Platform.Logging;

namespace VeskFramework;

/// <summary>Keeps the player's data tables as JSON files in the persistent folder.</summary>
public class JsonInAndroid : JsonVBase, IJsonV
{
    public T? ReaderConfig<T>(string jsonPath) => OnlyReaderJson<T>(jsonPath);

    /// <summary>
    /// The data table; on the first read it is made as a copy of the configuration table. A copy that
    /// cannot be parsed is reported, kept aside and rebuilt from the configuration once; if the rebuilt
    /// copy fails too, that is an error and the result is the type's default.
    /// </summary>
    public T? ReaderData<T>(string jsonPath)
    {
        if (!TablePaths.Check(jsonPath))
            return default;
        var file = TablePaths.DataFile(jsonPath);
        // One rebuild only: a copy made from the configuration that still fails says the configuration or
        // the record type is at fault, and every further round would fail the same way.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (!File.Exists(file))
            {
                if (!TryReadConfig<T>(jsonPath, out var config))
                    return default;
                WriterJson(config, jsonPath);
            }
            string text;
            try
            {
                text = IOExtend.Read(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The data table '{jsonPath}' could not be read from {file}: {ex.Message}");
                return default;
            }
            try
            {
                return JsonText.Read<T>(text);
            }
            catch (Exception ex) when (ex is JsonException or NotSupportedException)
            {
                if (attempt == 0)
                {
                    if (!KeepAside(jsonPath, file, ex.Message))
                        return default;
                    continue;
                }
                Log.Error($"The data table '{jsonPath}' still cannot be read after it was rebuilt from its configuration: {ex.Message}");
                // The rebuilt copy is only the configuration again; dropping it lets the next read start afresh.
                TryDelete(file);
            }
        }
        return default;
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

    /// <summary>
    /// Moves a damaged data file out of the way (the player's values may still be read from it by hand),
    /// so that the next round rebuilds it; false when it cannot be moved and so cannot be rebuilt either.
    /// </summary>
    private static bool KeepAside(string jsonPath, string file, string why)
    {
        var backup = file + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(file, backup, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data table '{jsonPath}' in {file} is damaged ({why}) and cannot be moved aside to be rebuilt: {ex.Message}");
            return false;
        }
        Log.Error($"The data table '{jsonPath}' in {file} is damaged ({why}); kept aside as {backup} and rebuilt from its configuration.");
        return true;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // It stays; the next read reports it again.
        }
    }
}
