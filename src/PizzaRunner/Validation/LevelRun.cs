using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Play;
using VeskFramework;

namespace PizzaRunner.Validation;

/// <summary>
/// Plays one level for real, headless, from a fresh data folder, exactly as `--headless --replay FILE`
/// plays a replay: the replay lines (or the built-in player) give all input, and the level tracker reads
/// the result when the level ends.
/// </summary>
public static class LevelRun
{
    /// <summary>The one seed every analysis run uses; random doors only draw toppings, so it changes no score.</summary>
    public const int Seed = 1;

    /// <summary>Seconds of play after which a level that has not ended is taken as one that never ends.</summary>
    public const int LongestSeconds = 150;

    public const float FrameDelta = 1f / 60f;

    /// <summary>The first errors of a run say what went wrong; a flood of the same adds nothing.</summary>
    private const int ErrorLinesKept = 5;

    public static LevelRunResult Play(string? assetsDir, int level, IReadOnlyList<string> replayLines, bool autoplay, bool watchContacts)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "pizzarunner-analysis-" + Guid.NewGuid().ToString("N"));
        try
        {
            return PlayIn(dataDir, assetsDir, level, replayLines, autoplay, watchContacts);
        }
        finally
        {
            try
            {
                if (Directory.Exists(dataDir))
                    Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind harms nothing.
            }
        }
    }

    private static LevelRunResult PlayIn(string dataDir, string? assetsDir, int level, IReadOnlyList<string> replayLines, bool autoplay, bool watchContacts)
    {
        var errors = new List<string>();
        var options = GameRunner.MakeEngineOptions(new RunOptions { DataDir = dataDir, AssetsDir = assetsDir, Seed = Seed });
        options.LogToFile = false;
        options.LogToConsole = false;
        var replay = ReplayScript.Parse(new StringReader(string.Join("\n", replayLines)), $"Level{level} replay");
        using var host = new HeadlessHost(options, FrameDelta);
        var engine = host.Engine;
        var tracker = new LevelTracker(engine);
        var player = autoplay ? new AutoPlayer(engine) : null;
        var events = new List<TrackEvent>();
        bool ended = false;
        float interval = 0.1f;
        if (watchContacts)
        {
            PropBase.contactWatcher = (prop, runner) =>
            {
                if (ended || prop is not IStackRule rule)
                    return;
                var effect = rule.EffectAfter(0f, runner);
                long frame = engine.Clock.FrameCount;
                events.Add(new TrackEvent(NameOf(prop), frame, frame + effect.SettleFrames(FrameDelta), effect));
                interval = runner.inter;
                ended = effect.EndsRun;
            };
        }
        GameRunner.Boot(engine);
        // The built-in player starts once the replay's key presses have brought the level up.
        long playerFrom = KeyPresses(replayLines) + 1;
        long limit = replay.LastFrame + 60L * LongestSeconds;
        FinishedLevel? result = null;
        // Errors of the levels passed on the way (level N-1 is loaded by the frame before N's) are theirs.
        long ownFrom = Math.Max(0, level - 2);
        int errorsBefore = 0;
        for (long f = 0; f < limit && result is null; f++)
        {
            if (engine.Clock.FrameCount == ownFrom)
                errorsBefore = engine.Capture.Count(LogLevel.Error);
            replay.Feed(engine.Clock.FrameCount + 1, engine.Input);
            if (player is not null && engine.Clock.FrameCount + 1 > playerFrom)
                player.BeforeFrame();
            host.Step();
            player?.AfterFrame();
            tracker.AfterFrame();
            foreach (var done in tracker.Finished)
                if (done.Level == level)
                    result = done;
        }
        PropBase.contactWatcher = null;
        var logged = engine.Capture.Messages(LogLevel.Error);
        for (int i = errorsBefore; i < logged.Count && i < errorsBefore + ErrorLinesKept; i++)
            errors.Add("game error: " + logged[i]);
        if (logged.Count - errorsBefore > ErrorLinesKept)
            errors.Add($"game error: ... and {logged.Count - errorsBefore - ErrorLinesKept} more");
        var levels = LevelManager.VInstance;
        var shown = levels?.levelNumber;
        if (result is null)
        {
            errors.Add(shown != level ? $"the game did not reach level {level} (it shows level {shown})"
                : !PizzaRunner.Platform.SceneGraph.EngineObject.Exists(levels!.currentLevel) ? $"the game could not show level {level}"
                : $"level {level} did not end within {LongestSeconds} s of play (do the customers take every pizza?)");
            return new LevelRunResult(null, 0, 0, events, interval, errors);
        }
        return new LevelRunResult(new LevelScore(result.PizzaNumber, result.ScoreBox), result.Seconds, engine.Clock.FrameCount, events, interval, errors);
    }

    private static long KeyPresses(IReadOnlyList<string> lines)
    {
        long n = 0;
        foreach (var l in lines)
            if (l.Contains("\"key\"", StringComparison.Ordinal))
                n++;
        return n;
    }

    private static string NameOf(PropBase prop)
    {
        var t = prop.Transform;
        string name = t.Name;
        for (var p = t.Parent; p is not null && p.Parent is not null; p = p.Parent)
            name = p.Name + "/" + name;
        return name;
    }
}
