using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Play;

/// <summary>
/// Watches the running game after every frame and records each level that reaches the end of its run,
/// and each level completed through the victory panel. It reads state only; it never changes the game.
/// </summary>
public sealed class LevelTracker
{
    private readonly Engine _engine;
    private readonly List<FinishedLevel> _finished = new();
    private LevelBehaviour? _level;
    private int _levelNumber;
    private double _levelStart;
    private GameStage _lastStage = GameStage.Ready;
    private bool _recordedThisLevel;
    private int _completed;
    private bool _listening;
    private LevelManager? _levels;
    private GameManager? _game;

    public LevelTracker(Engine engine) => _engine = engine;

    public IReadOnlyList<FinishedLevel> Finished => _finished;

    /// <summary>Levels whose victory panel led on to the next level.</summary>
    public int LevelsCompleted => _completed;

    public GameStage Stage => _lastStage;

    /// <summary>Call after each frame: the first frame that sees <c>Over</c> is the one on which the stage changed.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void AfterFrame()
    {
        if (!EngineObject.Exists(_levels))
            _levels = Scenes.FindFirst<LevelManager>();
        if (!EngineObject.Exists(_game))
            _game = Scenes.FindFirst<GameManager>();
        var levels = _levels;
        var game = _game;
        if (levels is null || game is null)
            return;
        if (!_listening)
            Listen(levels);

        var current = levels.currentLevel;
        if (current != _level && EngineObject.Exists(current))
        {
            _level = current;
            _levelNumber = levels.levelNumber;
            _levelStart = _engine.Clock.GameTime;
            _recordedThisLevel = false;
        }

        var stage = game.gameStage;
        if (stage == GameStage.Over && _lastStage != GameStage.Over && !_recordedThisLevel && EngineObject.Exists(_level))
        {
            _recordedThisLevel = true;
            _finished.Add(new FinishedLevel(_levelNumber, _level!.pizzaNumber, ScoreBoxOf(_level), _engine.Clock.GameTime - _levelStart, _engine.Clock.FrameCount));
        }
        _lastStage = stage;
    }

    // A method of its own: the callback's captured state, made where it is declared, would otherwise be
    // made at the top of every frame's call.
    private void Listen(LevelManager levels)
    {
        _listening = true;
        int last = levels.levelNumber;
        levels.OnLevelNumberAltered(text =>
        {
            // A step up by one is a completed level (a wrap from 3 goes 3 -> 4 -> 1).
            if (int.TryParse(text, out var n) && n == last + 1)
                _completed++;
            last = n;
        });
    }

    private static int ScoreBoxOf(LevelBehaviour level)
    {
        var grade = level.SceneObject.GetInChildren<Grade>();
        if (grade is null || grade.boxs.Count == 0)
            return -1;
        return grade.boxs.IndexOf(grade.CalculateScore());
    }
}
