using System.Diagnostics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Desktop.Hosting;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Storage;
using PizzaRunner.Play;

namespace PizzaRunner;

/// <summary>Builds the engine the command line describes, runs it in the chosen host and writes the summary.</summary>
public static class GameRunner
{
    public const string StartScene = "Scenes/Start";

    /// <summary>Shown by the window while the assets hold no start scene.</summary>
    public const string DemoScene = "Scenes/Demo";

    /// <summary>Exit code of a window run that found no display.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Set to 1, the window draws frames as fast as it can instead of pacing them (to measure headroom).</summary>
    public const string UnpacedVariable = "PIZZARUNNER_UNPACED";

    /// <summary>Test seam: runs after each headless frame outside every hook guard, so a test can make the loop itself fail.</summary>
    internal static Action<Engine>? AfterHostStep;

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
        ReplayScript? replay = null;
        if (run.ReplayFile is { } replayFile)
        {
            try
            {
                replay = ReplayScript.Load(replayFile);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
            {
                error.WriteLine($"The replay could not be read: {ex.Message}");
                return 2;
            }
        }
        var wall = Stopwatch.StartNew();
        using var host = new HeadlessHost(options);
        var engine = host.Engine;
        var session = new PlaySession(engine, replay, run.Autoplay, run.Levels);
        bool summaryTried = false;
        try
        {
            Boot(engine);
            long frames = run.Frames ?? DefaultHeadlessFrames(run, replay);
            for (long i = 0; i < frames && !engine.QuitRequested && !session.Done; i++)
            {
                session.BeforeFrame();
                host.Step();
                session.AfterFrame();
                AfterHostStep?.Invoke(engine);
            }
            // Inside the guard: a summary that cannot be written is a crash like any other, not an unhandled exit.
            summaryTried = true;
            WriteSummary(run, engine, wall.Elapsed.TotalSeconds, session);
        }
        catch (Exception ex)
        {
            var file = CrashLog.Write(options.PersistentPath, ex);
            error.WriteLine($"PizzaRunner stopped on an error: {ex.Message}" + (file is null ? "" : $" (details in {file})"));
            if (!summaryTried)
            {
                // The frames run until the crash are still worth a summary; failing to write it changes nothing.
                try
                {
                    WriteSummary(run, engine, wall.Elapsed.TotalSeconds, session);
                }
                catch (Exception summaryFailure)
                {
                    error.WriteLine($"The summary could not be written either: {summaryFailure.Message}");
                }
            }
            return 70;
        }
        if (run.Autoplay && run.Levels is { } wanted && session.Tracker.LevelsCompleted < wanted)
        {
            error.WriteLine($"The built-in player completed {session.Tracker.LevelsCompleted} of {wanted} levels before the frame limit.");
            return 1;
        }
        return 0;
    }

    /// <summary>Opens the desktop window (450×800 unless --size says otherwise) and plays until it closes or --frames runs out.</summary>
    public static int RunWindow(RunOptions run, TextWriter error)
    {
        if (!DesktopHost.HasDisplay())
        {
            error.WriteLine(DesktopHost.NoDisplayMessage);
            return NoDisplayExitCode;
        }
        var options = MakeEngineOptions(run);
        if (run.Width is null || run.Height is null)
        {
            options.ScreenWidth = DesktopWindowOptions.DefaultWidth;
            options.ScreenHeight = DesktopWindowOptions.DefaultHeight;
        }
        ReplayScript? replay = null;
        if (run.ReplayFile is { } replayFile)
        {
            try
            {
                replay = ReplayScript.Load(replayFile);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
            {
                error.WriteLine($"The replay could not be read: {ex.Message}");
                return 2;
            }
        }
        var wall = Stopwatch.StartNew();
        using var engine = new Engine(options);
        var session = new PlaySession(engine, replay, run.Autoplay, run.Levels);
        using var host = new DesktopHost(engine, new DesktopWindowOptions
        {
            Width = options.ScreenWidth,
            Height = options.ScreenHeight,
            Frames = run.Frames,
            ScreenshotPath = run.ScreenshotPath,
            PaceFrames = Environment.GetEnvironmentVariable(UnpacedVariable) != "1",
            // A replay or the built-in player drives the game alone; the mouse would only get in its way.
            ReadPlayerInput = replay is null && !run.Autoplay,
        })
        {
            BeforeStep = session.BeforeFrame,
            AfterStep = session.AfterFrame,
            Finished = () => session.Done,
        };
        if (!host.Open(error))
            return NoDisplayExitCode;
        try
        {
            Boot(engine);
            if (!engine.Resources.Exists(StartScene, typeof(Platform.Templates.Template)))
                engine.LoadScene(DemoScene);
            host.Run();
            WriteWindowSummary(run, engine, wall.Elapsed.TotalSeconds, host, session);
        }
        catch (Exception ex)
        {
            var file = CrashLog.Write(options.PersistentPath, ex);
            error.WriteLine($"PizzaRunner stopped on an error: {ex.Message}" + (file is null ? "" : $" (details in {file})"));
            try
            {
                WriteWindowSummary(run, engine, wall.Elapsed.TotalSeconds, host, session);
            }
            catch (Exception summaryFailure) when (summaryFailure is IOException or UnauthorizedAccessException)
            {
                // The crash log already holds what matters; a summary that cannot be written adds nothing.
            }
            return 70;
        }
        if (run.ScreenshotPath is { } shot && !File.Exists(shot))
        {
            error.WriteLine($"The screenshot {shot} was not written.");
            return 1;
        }
        return 0;
    }

    private static void WriteWindowSummary(RunOptions run, Engine engine, double wallSeconds, DesktopHost host, PlaySession session)
    {
        if (run.SummaryPath is not { } target)
            return;
        var summary = RunSummary.Build(engine, wallSeconds);
        session.AddTo(summary);
        var s = host.Stats;
        summary["window"] = new System.Text.Json.Nodes.JsonObject
        {
            ["width"] = (int)engine.ScreenSize.X,
            ["height"] = (int)engine.ScreenSize.Y,
            ["paced"] = Environment.GetEnvironmentVariable(UnpacedVariable) != "1",
            ["framesShown"] = s.Frames,
            ["firstFrameSeconds"] = Math.Round(s.FirstFrameSeconds, 3),
            ["framesPerSecond"] = Math.Round(s.FramesPerSecond, 1),
            ["meanFrameMs"] = Math.Round(s.MeanMilliseconds, 2),
            ["p95FrameMs"] = s.PercentileMilliseconds(0.95),
            ["p99FrameMs"] = s.PercentileMilliseconds(0.99),
            ["cpuMsPerFrame"] = Math.Round(s.CpuMillisecondsPerFrame, 2),
            ["submitMs"] = Math.Round(s.SubmitMilliseconds, 2),
            ["worstFrameMs"] = Math.Round(s.WorstMilliseconds, 1),
            ["slowFrames"] = s.SlowFrames,
            ["steadyFrames"] = s.SteadyFrames,
            ["steadyBackendBytesAllocated"] = s.SteadyBackendBytes,
            ["steadyFramesThatAllocated"] = s.SteadyFramesThatAllocated,
            ["fontFacesMade"] = host.FontFacesMade,
        };
        RunSummary.Write(summary, target);
    }

    /// <summary>Loads the start scene when the assets have one.</summary>
    public static void Boot(Engine engine)
    {
        // Templates name the game's components; the scan of component types only sees loaded assemblies,
        // and nothing else here touches the game's assembly before the first template is read.
        Platform.Templates.ComponentTypes.Register(typeof(GameApp));
        if (engine.Resources.Exists(StartScene, typeof(Platform.Templates.Template)))
            engine.LoadScene(StartScene);
    }

    /// <summary>Checks every level template and prints a line per level; non-zero when any level cannot be played.</summary>
    public static int ValidateLevels(RunOptions run, TextWriter output)
    {
        var options = MakeEngineOptions(run);
        options.LogToFile = false;
        options.LogToConsole = false;
        using var engine = new Engine(options);
        Platform.Templates.ComponentTypes.Register(typeof(GameApp));
        int failed = 0;
        foreach (var report in Validation.LevelValidator.ValidateAll(engine))
        {
            if (report.Ok)
            {
                output.WriteLine($"{report.Path}: ok");
                continue;
            }
            failed++;
            output.WriteLine($"{report.Path}: FAILED");
            foreach (var problem in report.Problems)
                output.WriteLine($"  - {problem}");
        }
        output.WriteLine(failed == 0 ? "All levels can be played." : $"{failed} level(s) cannot be played.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Without --frames: enough for the levels asked for (two minutes each), the replay's length, or ten seconds.</summary>
    private static long DefaultHeadlessFrames(RunOptions run, ReplayScript? replay)
    {
        if (run.Autoplay)
            return 60L * 120 * Math.Max(1, run.Levels ?? 1);
        if (replay is not null)
            return replay.LastFrame + 60;
        return 600;
    }

    private static void WriteSummary(RunOptions run, Engine engine, double wallSeconds, PlaySession session)
    {
        if (run.SummaryPath is not { } target)
            return;
        var summary = RunSummary.Build(engine, wallSeconds);
        session.AddTo(summary);
        RunSummary.Write(summary, target);
    }
}
