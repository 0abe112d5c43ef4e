using System.Text.Json.Nodes;
using PizzaRunner.Platform.Core;
using VeskFramework;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Play;

/// <summary>
/// What runs around each frame whatever the host: the replay or the built-in player feeding input before
/// the frame, the level tracker reading the game after it.
/// </summary>
public sealed class PlaySession
{
    private readonly Engine _engine;
    private readonly ReplayScript? _replay;
    private readonly AutoPlayer? _player;
    private readonly int? _levelsWanted;

    public PlaySession(Engine engine, ReplayScript? replay, bool autoplay, int? levelsWanted)
    {
        _engine = engine;
        _replay = replay;
        _player = autoplay ? new AutoPlayer(engine) : null;
        _levelsWanted = autoplay ? levelsWanted : null;
        Tracker = new LevelTracker(engine);
    }

    public LevelTracker Tracker { get; }

    /// <summary>When set, the wall-clock marks of the run, written to the summary as "wallTimeline".</summary>
    public WallTimeline? Timeline { get; set; }

    /// <summary>True once --levels N levels have been completed by the built-in player.</summary>
    public bool Done => _levelsWanted is { } n && Tracker.LevelsCompleted >= n;

    [MethodImpl(CompileHints.EveryFrame)]
    public void BeforeFrame()
    {
        _replay?.Feed(_engine.Clock.FrameCount + 1, _engine.Input);
        _player?.BeforeFrame();
    }

    [MethodImpl(CompileHints.EveryFrame)]
    public void AfterFrame()
    {
        _player?.AfterFrame();
        Tracker.AfterFrame();
        Timeline?.AfterFrame(Tracker.Finished.Count);
    }

    /// <summary>Adds the game's own figures to a run summary.</summary>
    public void AddTo(JsonObject summary)
    {
        var levels = Scenes.FindFirst<LevelManager>();
        var game = Scenes.FindFirst<GameManager>();
        summary["levelsCompleted"] = Tracker.LevelsCompleted;
        summary["levelNumber"] = levels?.levelNumber ?? _engine.Settings.GetInt("Level", 1);
        summary["stage"] = (game?.gameStage ?? GameStage.Ready).ToString();
        summary["coins"] = game?.coinNumber.Value ?? _engine.Settings.GetInt("MoneyNumber", 0);
        var list = new JsonArray();
        foreach (var f in Tracker.Finished)
        {
            list.Add((JsonNode)new JsonObject
            {
                ["level"] = f.Level,
                ["pizzaNumber"] = f.PizzaNumber,
                ["scoreBox"] = f.ScoreBox,
                ["seconds"] = Math.Round(f.Seconds, 3),
                ["endFrame"] = f.EndFrame,
            });
        }
        summary["levels"] = list;
        if (Timeline is not null)
            summary["wallTimeline"] = Timeline.ToJson();
    }
}
