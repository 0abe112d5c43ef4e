using System.Diagnostics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Storage;

namespace PizzaRunner;

/// <summary>Builds the engine the command line describes, runs it in the chosen host and writes the summary.</summary>
public static class GameRunner
{
    public const string StartScene = "Scenes/Start";

    public static EngineOptions MakeEngineOptions(RunOptions run)
    {
        var options = new EngineOptions
        {
            PersistentPath = run.DataDir is { } d ? Path.GetFullPath(d) : Folders.DefaultPersistentPath(),
            LogToFile = true,
        };
        if (run.AssetsDir is { } a)
            options.ExtraResourceFolders.Add(Directory.Exists(Path.Combine(a, "Resources")) ? Path.Combine(a, "Resources") : a);
        if (run.Seed is { } seed)
            options.Seed = seed;
        if (run.Width is { } w && run.Height is { } h)
        {
            options.ScreenWidth = w;
            options.ScreenHeight = h;
        }
        return options;
    }

    public static int RunHeadless(RunOptions run, TextWriter error)
    {
        var options = MakeEngineOptions(run);
        var wall = Stopwatch.StartNew();
        using var host = new HeadlessHost(options);
        var engine = host.Engine;
        try
        {
            Boot(engine);
            int frames = run.Frames ?? 600;
            for (int i = 0; i < frames && !engine.QuitRequested; i++)
                host.Step();
        }
        catch (Exception ex)
        {
            var file = CrashLog.Write(options.PersistentPath, ex);
            error.WriteLine($"PizzaRunner stopped on an error: {ex.Message}" + (file is null ? "" : $" (details in {file})"));
            WriteSummary(run, engine, wall.Elapsed.TotalSeconds);
            return 70;
        }
        WriteSummary(run, engine, wall.Elapsed.TotalSeconds);
        return 0;
    }

    /// <summary>Loads the start scene when the assets have one.</summary>
    public static void Boot(Engine engine)
    {
        if (engine.Resources.Exists(StartScene, typeof(Platform.Templates.Template)))
            engine.LoadScene(StartScene);
    }

    private static void WriteSummary(RunOptions run, Engine engine, double wallSeconds)
    {
        if (run.SummaryPath is { } target)
            RunSummary.Write(RunSummary.Build(engine, wallSeconds), target);
    }
}
