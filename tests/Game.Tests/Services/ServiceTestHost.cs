using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Logging;

namespace Game.Tests.Services;

/// <summary>
/// A headless engine whose data folder (Resources, StreamingAssets) and persistent folder are both
/// temporary, so the data store and the converter can write where the game would, without touching the
/// shipped assets.
/// </summary>
public sealed class ServiceTestHost : EngineTestHost
{
    public ServiceTestHost(int width = 750, int height = 1334, float frameDelta = 1f / 60f, string dataFolderName = "data")
        : base("pizza-runner-services")
    {
        DataPath = Path.Combine(Root, dataFolderName);
        Directory.CreateDirectory(ResourcesPath);
        Directory.CreateDirectory(StreamingPath);
        Start(new EngineOptions
        {
            DataPath = DataPath,
            Seed = 7,
            ScreenWidth = width,
            ScreenHeight = height,
        }, frameDelta);
    }

    public string DataPath { get; }
    public override string ResourcesPath => Path.Combine(DataPath, "Resources");
    public string StreamingPath => Path.Combine(DataPath, "StreamingAssets");

    public List<string> Infos => Log.Messages(LogLevel.Info);
    public List<string> Warnings => Log.Messages(LogLevel.Warning);

    /// <summary>Every file below a folder, as paths relative to it with "/" separators, sorted.</summary>
    public static List<string> FilesBelow(string folder)
    {
        var list = new List<string>();
        if (!Directory.Exists(folder))
            return list;
        foreach (var f in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            list.Add(Path.GetRelativePath(folder, f).Replace(Path.DirectorySeparatorChar, '/'));
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
