using System.Diagnostics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Desktop.Hosting;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Storage;
using PizzaRunner.Play;
using System.Runtime.CompilerServices;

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

    /// <summary>Set to "1", the window steps the game 1/60 s per frame, so its frame N matches a headless run's (for pictures).</summary>
    public const string FixedStepVariable = "PIZZARUNNER_FIXED_STEP";

    /// <summary>Test seam: runs after each headless frame outside every hook guard, so a test can make the loop itself fail.</summary>
    internal static Action<Engine>? AfterHostStep;

    public static EngineOptions MakeEngineOptions(RunOptions run, TextWriter? warnings = null)
    {
        var options = new EngineOptions
        {
            PersistentPath = run.DataDir is { } d ? Path.GetFullPath(d) : PrivateDefaultFolder(warnings ?? Console.Error),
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

    /// <summary>
    /// The default data folder, made for this user alone when missing. One that other users can write to
    /// (or that is not this user's) is never used: the game then plays without saving, its data going to
    /// a fresh private folder that nothing reads again.
    /// </summary>
    private static string PrivateDefaultFolder(TextWriter warnings)
    {
        var path = Folders.DefaultPersistentPath();
        if (Folders.PrivateFolderProblem(path) is not { } problem)
            return path;
        var throwaway = Directory.CreateTempSubdirectory("pizza-runner-unsaved-").FullName;
        warnings.WriteLine($"The data folder {path} is not used: {problem}. The game plays without saving (this run's data goes to {throwaway}, removed at exit).");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(throwaway, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left in the temporary folder, which is cleared in time anyway.
            }
        };
        return throwaway;
    }

    /// <summary>Frames a --headless run without --frames, --autoplay or --replay runs: ten seconds.</summary>
    public const int HeadlessDefaultFrames = 600;

    /// <summary>Test seam: runs on the engine options just before the engine is built, so a test can make construction fail.</summary>
    internal static Action<EngineOptions>? BeforeEngineBuilt;

    /// <summary>Test seam: the stop request a run reads; a test asks it for a stop as a signal would.</summary>
    internal static Action<StopSignal>? StopSignalMade;

    public static int RunHeadless(RunOptions run, TextWriter error)
    {
        var options = MakeEngineOptions(run, error);
        if (!TryLoadReplay(run, error, out var replay))
            return Program.UsageExitCode;
        WarnWhenTheDefaultFolderIsUnwritable(run, options, error);
        var wall = Stopwatch.StartNew();
        using var stop = new StopSignal();
        StopSignalMade?.Invoke(stop);
        HeadlessHost? host = null;
        PlaySession? session = null;
        bool soundWritten = true;
        bool summaryTried = false;
        try
        {
            BeforeEngineBuilt?.Invoke(options);
            host = new HeadlessHost(options);
            var engine = host.Engine;
            // A start's first frame changes a setting and a short run's exit waits for its write.
            engine.Settings.StartWriterAhead();
            session = new PlaySession(engine, replay, run.Autoplay, run.Levels) { Timeline = new WallTimeline(wall, run.Levels ?? 0) };
            var soundTrack = StartSoundTrack(run, engine);
            Boot(engine);
            session.Timeline.MarkBooted();
            RunFrames(host, session, stop, run.Frames ?? DefaultHeadlessFrames(run, replay));
            soundWritten = FinishSoundTrack(run, soundTrack, error);
            // Inside the guard: a summary that cannot be written is a crash like any other, not an unhandled exit.
            summaryTried = true;
            WriteSummary(run, engine, wall.Elapsed.TotalSeconds, session, stop);
        }
        catch (Exception ex)
        {
            var file = CrashLog.Write(options.PersistentPath, ex);
            error.WriteLine($"PizzaRunner stopped on an error: {ex.Message}" + (file is null ? "" : $" (details in {file})"));
            if (!summaryTried && host is not null && session is not null)
            {
                // The frames run until the crash are still worth a summary; failing to write it changes nothing.
                try
                {
                    WriteSummary(run, host.Engine, wall.Elapsed.TotalSeconds, session, stop);
                }
                catch (Exception summaryFailure)
                {
                    error.WriteLine($"The summary could not be written either: {summaryFailure.Message}");
                }
            }
            host?.Dispose();
            return Program.CrashExitCode;
        }
        host!.Dispose();
        if (stop.Requested)
        {
            error.WriteLine($"PizzaRunner stopped on {stop.SignalName} after {host.Engine.Clock.FrameCount} frames; settings and summary are written.");
            return stop.ExitCode;
        }
        if (!soundWritten)
            return 1;
        if (run.Autoplay && run.Levels is { } wanted && session!.Tracker.LevelsCompleted < wanted)
        {
            error.WriteLine($"The built-in player completed {session.Tracker.LevelsCompleted} of {wanted} levels before the frame limit.");
            return 1;
        }
        if (ReportLoggedErrors(host.Engine, error))
            return 1;
        return 0;
    }

    /// <summary>
    /// The headless frames. A loop of its own: a method that loops long enough is recompiled optimised while it
    /// runs, on the game thread, and the whole of the run's setup and teardown around this loop took that
    /// recompiling 5-10 ms, a level's worth of frames.
    /// </summary>
    [MethodImpl(CompileHints.EveryFrame)]
    private static void RunFrames(HeadlessHost host, PlaySession session, StopSignal stop, long frames)
    {
        var engine = host.Engine;
        for (long i = 0; i < frames && !engine.QuitRequested && !session.Done && !stop.Requested; i++)
        {
            session.BeforeFrame();
            host.Step();
            session.AfterFrame();
            AfterHostStep?.Invoke(engine);
        }
    }

    /// <summary>
    /// A run whose log holds errors did not go as it should, however far it got: it says so and does not
    /// exit 0. True when there were errors.
    /// </summary>
    private static bool ReportLoggedErrors(Engine engine, TextWriter error)
    {
        engine.Log.FlushRepeats();
        var errors = engine.Capture.Messages(Platform.Logging.LogLevel.Error);
        if (errors.Count == 0)
            return false;
        error.WriteLine($"The run logged {errors.Count} error line(s); the first: {errors[0]}");
        return true;
    }

    private static bool TryLoadReplay(RunOptions run, TextWriter error, out ReplayScript? replay)
    {
        replay = null;
        if (run.ReplayFile is not { } replayFile)
            return true;
        try
        {
            replay = ReplayScript.Load(replayFile);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            error.WriteLine($"The replay could not be read: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// A folder the player named and cannot be written is refused before the run (see <see cref="RunOptions.Check"/>);
    /// the default one only earns a warning: the game still plays, it just cannot save.
    /// </summary>
    private static void WarnWhenTheDefaultFolderIsUnwritable(RunOptions run, EngineOptions options, TextWriter error)
    {
        if (run.DataDir is not null)
            return;
        if (RunOptions.WritableFolderProblem(options.PersistentPath) is { } why)
            error.WriteLine($"warning: the data folder {options.PersistentPath} cannot be written ({why}); the game plays without saving.");
    }

    /// <summary>Opens the desktop window (450×800 unless --size says otherwise) and plays until it closes or --frames runs out.</summary>
    public static int RunWindow(RunOptions run, TextWriter error)
    {
        if (!DesktopHost.HasDisplay())
        {
            error.WriteLine(DesktopHost.NoDisplayMessage);
            return NoDisplayExitCode;
        }
        var options = MakeEngineOptions(run, error);
        if (run.Width is null || run.Height is null)
        {
            options.ScreenWidth = DesktopWindowOptions.DefaultWidth;
            options.ScreenHeight = DesktopWindowOptions.DefaultHeight;
        }
        if (!TryLoadReplay(run, error, out var replay))
            return Program.UsageExitCode;
        WarnWhenTheDefaultFolderIsUnwritable(run, options, error);
        var wall = Stopwatch.StartNew();
        using var stop = new StopSignal();
        BeforeEngineBuilt?.Invoke(options);
        using var engine = new Engine(options);
        // A start's first frame changes a setting; its write then finds the writer running.
        engine.Settings.StartWriterAhead();
        var session = new PlaySession(engine, replay, run.Autoplay, run.Levels);
        using var host = new DesktopHost(engine, new DesktopWindowOptions
        {
            Width = options.ScreenWidth,
            Height = options.ScreenHeight,
            Frames = run.Frames,
            ScreenshotPath = run.ScreenshotPath,
            PaceFrames = Environment.GetEnvironmentVariable(UnpacedVariable) != "1",
            FixedStep = Environment.GetEnvironmentVariable(FixedStepVariable) == "1" ? 1f / 60f : null,
            // A replay or the built-in player drives the game alone; the mouse would only get in its way.
            ReadPlayerInput = replay is null && !run.Autoplay,
            // A player's window opens where it was left; a size asked for, a replay or the built-in player
            // get the window they name, so their pictures do not depend on the last session.
            PlacementPath = Path.Combine(options.PersistentPath, Platform.Desktop.Hosting.WindowPlacement.FileName),
            RestorePlacement = run.Width is null && replay is null && !run.Autoplay,
            IconPath = Path.Combine(engine.Folders.DataPath, "Icon", "PizzaRunner.png"),
            TitleSource = new WindowTitle().Current,
            RecordPath = run.RecordPath,
        })
        {
            BeforeStep = session.BeforeFrame,
            AfterStep = session.AfterFrame,
            Finished = () => session.Done || stop.Requested,
        };
        if (!host.Open(error))
            return NoDisplayExitCode;
        var soundTrack = StartSoundTrack(run, engine);
        bool soundWritten;
        try
        {
            Boot(engine);
            if (!engine.Resources.Exists(StartScene, typeof(Platform.Templates.Template)))
                engine.LoadScene(DemoScene);
            host.Run();
            soundWritten = FinishSoundTrack(run, soundTrack, error);
            WriteWindowSummary(run, engine, wall.Elapsed.TotalSeconds, host, session, stop);
        }
        catch (Exception ex)
        {
            var file = CrashLog.Write(options.PersistentPath, ex);
            error.WriteLine($"PizzaRunner stopped on an error: {ex.Message}" + (file is null ? "" : $" (details in {file})"));
            try
            {
                WriteWindowSummary(run, engine, wall.Elapsed.TotalSeconds, host, session, stop);
            }
            catch (Exception summaryFailure) when (summaryFailure is IOException or UnauthorizedAccessException)
            {
                // The crash log already holds what matters; a summary that cannot be written adds nothing.
            }
            return Program.CrashExitCode;
        }
        if (stop.Requested)
        {
            error.WriteLine($"PizzaRunner stopped on {stop.SignalName}; settings and summary are written.");
            return stop.ExitCode;
        }
        if (run.ScreenshotPath is { } shot && !File.Exists(shot))
        {
            error.WriteLine($"The screenshot {shot} was not written.");
            return 1;
        }
        if (!soundWritten)
            return 1;
        if (run.RecordPath is { } film && host.RecordedFrames < 0)
        {
            error.WriteLine($"The recording {film} was not written.");
            return 1;
        }
        if (ReportLoggedErrors(engine, error))
            return 1;
        return 0;
    }

    private static void WriteWindowSummary(RunOptions run, Engine engine, double wallSeconds, DesktopHost host, PlaySession session, StopSignal stop)
    {
        if (run.SummaryPath is not { } target)
            return;
        var summary = RunSummary.Build(engine, wallSeconds);
        AddStop(summary, stop);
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
        if (run.RecordPath is not null)
            summary["window"]!["recordedFrames"] = host.RecordedFrames;
        RunSummary.Write(summary, target);
    }

    /// <summary>
    /// With --record-audio, puts a mixing device in front of the engine's own (which still plays aloud, if
    /// it can) so that everything the game plays is mixed on the engine's simulated clock.
    /// </summary>
    private static Platform.Audio.MixingAudioDevice? StartSoundTrack(RunOptions run, Engine engine)
    {
        if (run.RecordAudioPath is null)
            return null;
        var inner = engine.Audio.IsAvailable ? engine.Audio : null;
        var mixer = new Platform.Audio.MixingAudioDevice(() => engine.Clock.RealTime, inner, engine.Log);
        engine.Audio = mixer;
        return mixer;
    }

    /// <summary>Writes the recorded sound; false (and a line on the error output) when the file cannot be written.</summary>
    private static bool FinishSoundTrack(RunOptions run, Platform.Audio.MixingAudioDevice? mixer, TextWriter error)
    {
        if (mixer is null || run.RecordAudioPath is not { } path)
            return true;
        try
        {
            mixer.WriteWav(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The sound recording {path} could not be written: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Templates name the game's components and the desktop demo's. The scan of component types only
    /// sees loaded assemblies, and nothing else touches the game's assembly before the first template
    /// is read; a natively compiled build cannot tell which assemblies reference the platform at all.
    /// The types themselves are named up front: a name found among them needs no scan, which would
    /// look at every type of those assemblies (the scan stays for a name they do not hold).
    /// </summary>
    internal static void RegisterComponentAssemblies()
    {
        GameComponentTypes.RegisterAll();
        Platform.Templates.ComponentTypes.RegisterAssembly(typeof(GameApp).Assembly);
        Platform.Templates.ComponentTypes.RegisterAssembly(typeof(Platform.Desktop.Demo.Spinner).Assembly);
    }

    /// <summary>Loads the start scene when the assets have one.</summary>
    public static void Boot(Engine engine)
    {
        // The start's pictures, sounds, font and templates are read and checked on another core while
        // this thread builds the scene from those it already has.
        engine.Resources.ReadAhead(StartAssets.Listed);
        RegisterComponentAssemblies();
        if (engine.Resources.Exists(StartScene, typeof(Platform.Templates.Template)))
            engine.LoadScene(StartScene);
    }

    /// <summary>Checks every level template and prints a line per level; non-zero when any level cannot be played.</summary>
    public static int ValidateLevels(RunOptions run, TextWriter output)
    {
        var options = MakeEngineOptions(run);
        options.LogToFile = false;
        options.LogToConsole = false;
        BeforeEngineBuilt?.Invoke(options);
        using var engine = new Engine(options);
        RegisterComponentAssemblies();
        int failed = 0;
        foreach (var report in Validation.LevelValidator.ValidateAll(engine, run.AssetsDir))
        {
            if (report.Ok)
                output.WriteLine($"{report.Path}: ok");
            else
            {
                failed++;
                output.WriteLine($"{report.Path}: FAILED");
                foreach (var problem in report.Problems)
                    output.WriteLine($"  - {problem}");
            }
            foreach (var warning in report.Warnings)
                output.WriteLine($"  warning: {warning}");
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
        return HeadlessDefaultFrames;
    }

    /// <summary>A run ended by a signal says so, so a summary of a cut run is not read as a finished one.</summary>
    private static void AddStop(System.Text.Json.Nodes.JsonObject summary, StopSignal stop)
    {
        if (stop.SignalName is { } name)
            summary["stoppedBy"] = name;
    }

    private static void WriteSummary(RunOptions run, Engine engine, double wallSeconds, PlaySession session, StopSignal stop)
    {
        if (run.SummaryPath is not { } target)
            return;
        var summary = RunSummary.Build(engine, wallSeconds);
        AddStop(summary, stop);
        session.AddTo(summary);
        RunSummary.Write(summary, target);
    }
}
