using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;

namespace Benchmarks;

/// <summary>
/// A headless engine for one benchmark class: its own temp folder for player data (and for any asset
/// files the benchmark writes), removed again in the cleanup.
/// </summary>
public sealed class BenchHost : IDisposable
{
    private BenchHost(string root, HeadlessHost host)
    {
        Root = root;
        Host = host;
    }

    /// <summary>The temp folder; asset files go under <see cref="AssetsFolder"/>.</summary>
    public string Root { get; }

    public string AssetsFolder => Path.Combine(Root, "assets");

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>Makes the folders, lets <paramref name="writeAssets"/> fill the assets folder, then starts the engine over it.</summary>
    public static BenchHost Create(Action<string>? writeAssets = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "pr-bench-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(root, "assets");
        Directory.CreateDirectory(assets);
        writeAssets?.Invoke(assets);
        var options = new EngineOptions { PersistentPath = Path.Combine(root, "data"), LogToConsole = false, Seed = 12345 };
        options.ExtraResourceFolders.Add(assets);
        return new BenchHost(root, new HeadlessHost(options));
    }

    /// <summary>Writes a text file under the assets folder, making its folders.</summary>
    public static void WriteAsset(string assetsFolder, string relativePath, string text)
    {
        var file = Path.Combine(assetsFolder, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Fails the setup when the engine logged an error: a benchmark over a half-built scene would
    /// measure the wrong thing.
    /// </summary>
    /// <summary>Loads the shipped start scene (managers, HUD and level 1) and runs <paramref name="frames"/> frames.</summary>
    public void LoadStartScene(int frames)
    {
        // Templates name the game's components; the type scan only sees assemblies already loaded.
        PizzaRunner.Platform.Templates.ComponentTypes.Register(typeof(GameApp));
        if (Engine.LoadScene("Scenes/Start") is null)
            throw new InvalidOperationException("The shipped start scene did not load: " + string.Join(" | ", Engine.Capture.Entries));
        Host.RunFrames(frames);
    }

    public void AssertNoErrors()
    {
        foreach (var entry in Engine.Capture.Entries)
            if (entry.Level >= PizzaRunner.Platform.Logging.LogLevel.Error)
                throw new InvalidOperationException("The benchmark scene logged an error: " + entry.Message);
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
