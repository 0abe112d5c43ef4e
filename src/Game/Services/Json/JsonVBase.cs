using System.Text.Json;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;

namespace VeskFramework;

/// <summary>Reads configuration tables: text assets of the resource store, generated from their spreadsheet when missing.</summary>
public class JsonVBase
{
    /// <summary>The configuration table at <paramref name="jsonPath"/>, or the type's default (after an error) when there is none.</summary>
    public virtual T? OnlyReaderJson<T>(string jsonPath)
    {
        TryReadConfig<T>(jsonPath, out var value);
        return value;
    }

    /// <summary>
    /// False when the table could not be found, generated or parsed (each reported as an error), so that
    /// a failure is never copied into a data table.
    /// </summary>
    internal static bool TryReadConfig<T>(string jsonPath, out T? value)
    {
        value = default;
        if (!TablePaths.Check(jsonPath))
            return false;

        var asset = ResManager.VInstance.Load<TextAsset>(jsonPath);
        Log.Info(jsonPath);
        if (asset is null || string.IsNullOrEmpty(asset.Text))
        {
            var excelPath = TablePaths.Spreadsheet(jsonPath);
            var outputFolder = TablePaths.OutputFolder(jsonPath);
            Log.Info(outputFolder);
            ExcelToJson.ExcelToJsonConvertor(excelPath, outputFolder, null, true, false, TablePaths.FileName(jsonPath));
            // An empty text asset read before the conversion would otherwise be served again from the cache.
            Engine.Current.Resources.Release(jsonPath);
            asset = ResManager.VInstance.Load<TextAsset>(jsonPath);
        }

        if (asset is null || string.IsNullOrEmpty(asset.Text))
        {
            Log.Error($"The configuration table '{jsonPath}' is missing and could not be generated.");
            return false;
        }
        try
        {
            value = JsonText.Read<T>(asset.Text);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            Log.Error($"The configuration table '{jsonPath}' is not a valid {typeof(T).Name}: {ex.Message}");
            return false;
        }
    }
}
