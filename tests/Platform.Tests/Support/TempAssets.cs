/*
 * Makes a uniquely named folder under the system's temp path, takes files through chained With
 * calls, and deletes the whole tree on Dispose.
 */
namespace Platform.Tests.Support;

/// <summary>A throwaway assets folder (with Resources/) for template and resource tests.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "pr-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Resources"));
    }

    public string Root { get; }

    /// <summary>
    /// The path is relative to Resources and uses forward slashes. Missing subfolders are created,
    /// and a file already there is overwritten.
    /// </summary>
    public TempAssets With(string resourcePath, string text)
    {
        var file = Path.Combine(Root, "Resources", resourcePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
