using PizzaRunner.Platform.Core;

namespace Game.Tests;

/// <summary>
/// A fresh headless engine for one test: a temporary persistent folder, a temporary resource folder
/// searched before the shipped assets, a fixed seed and no console output. Creating it resets every
/// static manager, so each test starts like a fresh program.
/// </summary>
public sealed class GameTestHost : EngineTestHost
{
    public GameTestHost(float frameDelta = 1f / 60f, int seed = 12345)
        : base("pizza-runner-tests")
    {
        ResourcesPath = Path.Combine(Root, "resources");
        Directory.CreateDirectory(ResourcesPath);

        var options = new EngineOptions { Seed = seed };
        options.ExtraResourceFolders.Add(ResourcesPath);
        Start(options, frameDelta);
    }

    /// <summary>A resource folder of this test, searched before the shipped assets.</summary>
    public override string ResourcesPath { get; }
}
