using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Play;

/// <summary>
/// A built-in player. It looks at the game as a person looks at the screen and acts only through the
/// pointer: it taps to start a level, swipes pizzas away from the doors that would take them and toward
/// the side a trap bar leaves room on, and presses the victory panel's button.
/// </summary>
public sealed class AutoPlayer
{
    private const float SwipeStepPixels = 40f;
    private const int CooldownAfterTap = 20;

    private readonly Engine _engine;
    // The doors that decide a swipe, with their colliders, gathered once per level: walking the whole
    // level and asking every prop for its collider in every frame cost more than the game's own frame.
    private readonly List<PropBase> _props = new();
    private readonly List<Collider?> _propColliders = new();
    private readonly List<PropBase> _gathered = new();
    // The same props by where their backs stand along the track, nearest the start first, and how many of
    // them the runner has left behind: props never move along the track, so the nearest one ahead is the
    // first one still armed past that point, and the frames look at one or two props instead of all.
    private readonly List<int> _byBack = new();
    private readonly List<float> _backs = new();
    private int _behind;
    private float _behindFront = float.NegativeInfinity;
    private readonly List<UiHit> _hits = new();
    private LevelBehaviour? _propsOf;
    private GameManager? _game;
    private LevelManager? _levels;
    private UIManager? _ui;
    private PlayerController? _runner;
    private BoxCollider? _runnerBox;
    // Panels are made once and kept, so the ones found are asked for again only once gone: the panel
    // manager looks them up by name.
    private VictoryPanel? _victory;
    private GamePanel? _hud;
    private LevelBehaviour? _runnerOf;
    private Vector2 _releaseAt;
    private bool _releasePending;
    private int _swipeSide;
    private Vector2 _pointer;
    private int _cooldown;

    private readonly Comparison<int> _compareBacks;

    public AutoPlayer(Engine engine)
    {
        _engine = engine;
        _compareBacks = CompareBacks;
    }

    /// <summary>How many times it searched for a plan; a level played as planned, or met again, needs one or none.</summary>
    public int PlansSearched { get; private set; }

    /// <summary>How many times it pressed the victory panel's button.</summary>
    public int ContinuesPressed { get; private set; }

    /// <summary>Feeds the input of the frame about to run.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void BeforeFrame()
    {
        var input = _engine.Input;
        if (_releasePending)
        {
            _releasePending = false;
            input.FeedPointerRelease(_releaseAt);
            _cooldown = CooldownAfterTap;
            return;
        }
        if (_cooldown > 0)
        {
            _cooldown--;
            return;
        }
        if (!EngineObject.Exists(_game))
            _game = Scenes.FindFirst<GameManager>();
        if (!EngineObject.Exists(_levels))
            _levels = Scenes.FindFirst<LevelManager>();
        if (!EngineObject.Exists(_ui))
        {
            _ui = Scenes.FindFirst<UIManager>();
            _victory = null;
            _hud = null;
        }
        if (_game is null || _levels is null)
            return;

        if (TryPressContinue())
            return;

        var stage = _game.gameStage;
        if (stage == GameStage.Play)
        {
            Steer();
            return;
        }
        EndSwipe();
        if (stage != GameStage.Distribute && HandHintShowing())
            TapOutsideUi();
    }

    private bool TryPressContinue()
    {
        var ui = _ui;
        if (ui is null || !Panel(ui, ref _victory) || _victory is not { isShowing: true } panel)
            return false;
        var button = panel.ContinueButton_Btn;
        if (!button.IsActiveAndEnabled || !button.interactable)
            return false;
        // Wait for the panel's entrance to settle, as a person would before pressing.
        if (ScaleUnderCanvas(button.Transform) < 0.95f)
            return true;
        var center = CenterOf(button.SceneObject);
        if (center is not { } point)
            return false;
        EndSwipe();
        Tap(point);
        ContinuesPressed++;
        return true;
    }

    /// <summary>The scale an element is drawn at relative to its canvas, whatever the screen size.</summary>
    private static float ScaleUnderCanvas(Transform t)
    {
        float scale = 1f;
        for (var p = t; p is not null && p.SceneObject.Get<Canvas>() is null; p = p.Parent)
            scale *= p.LocalScale.X;
        return scale;
    }

    private bool HandHintShowing()
    {
        var ui = _ui;
        return ui is not null && Panel(ui, ref _hud) && _hud is { isShowing: true } hud && hud.Hand_Ima.Enabled;
    }

    private static bool Panel<T>(UIManager ui, ref T? kept) where T : VBasePanel
    {
        if (EngineObject.Exists(kept))
            return true;
        return ui.GetPanel(out kept) && kept is not null;
    }

    private void TapOutsideUi()
    {
        var size = _engine.ScreenSize;
        // The middle of the track area, lower half of the screen; try a few points in case a panel covers one.
        for (int i = 0; i < 4; i++)
        {
            var p = new Vector2(size.X * (0.5f + 0.1f * (i % 2 == 0 ? i : -i)), size.Y * 0.4f);
            if (!UiInput.PointerOverUi(p, _hits))
            {
                Tap(p);
                return;
            }
        }
    }

    private void Tap(Vector2 point)
    {
        _engine.Input.FeedPointerPress(point);
        _releaseAt = point;
        _releasePending = true;
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Steer()
    {
        var level = _levels!.currentLevel;
        if (!EngineObject.Exists(level))
            return;
        if (_propsOf != level)
        {
            _propsOf = level;
            _props.Clear();
            _propColliders.Clear();
            _gathered.Clear();
            level!.SceneObject.GetAllInChildren(_gathered);
            foreach (var prop in _gathered)
            {
                if (prop is not IStackRule)
                    continue;
                _props.Add(prop);
                _propColliders.Add(prop.SceneObject.Get<Collider>());
            }
            _gathered.Clear();
            IndexByBack();
            _planFor = null;
            _passed = null;
            _plan = null;
            _previousSettledAt = _nextSettleFrames = 0;
            _lastMoveFrame = _engine.Clock.FrameCount;
        }
        if (_runnerOf != level || !EngineObject.Exists(_runner) || !_runner!.SceneObject.ActiveInHierarchy)
        {
            _runnerOf = level;
            _runner = level!.SceneObject.GetInChildren<PlayerController>();
        }
        var runner = _runner;
        if (runner?.leftHandController is null || runner.rightHandController is null)
            return;
        long frame = _engine.Clock.FrameCount;
        int left = runner.leftHandController.pizzas.Count;
        int right = runner.rightHandController.pizzas.Count;

        if (_swipeSide != 0)
        {
            // One pizza leaves the source hand for the other with each move of the held swipe.
            if (_swipeSide > 0 ? left == _seenLeft - 1 && right == _seenRight + 1 : right == _seenRight - 1 && left == _seenLeft + 1)
            {
                _movesToGo--;
                _lastMoveFrame = frame;
            }
            _seenLeft = left;
            _seenRight = right;
            if (_movesToGo <= 0 || frame + 1 >= _swipeMustEndBy)
                EndSwipe();
            return;
        }
        if (!runner.canMove)
            return;

        var nextProp = NearestAhead(runner);
        if (nextProp is null)
            return;
        if (nextProp != _planFor)
        {
            // A new gap between props begins: take its swipe from the run's plan, or plan the rest of the run
            // afresh from what the hands hold now.
            if (_passed != nextProp)
            {
                // The prop before this one has just acted: its timers may still be changing the stacks.
                _passed = nextProp;
                _previousSettledAt = frame + _nextSettleFrames;
            }
            // Plan on what the hands hold once that change has landed, not on what they hold mid-way.
            if (frame < _previousSettledAt)
                return;
            _planFor = nextProp;
            _plannedMoves = 0;
            if (Upcoming(runner, frame) == 0)
                return;
            _nextSettleFrames = _events[0].SettledFrame - _events[0].ContactFrame;
            int framesPerMove = Validation.SwipeTiming.FramesPerMove(runner.inter, PlanFrameDelta);
            long firstFrame = Math.Max(frame + 1, _previousSettledAt + 1);
            var observed = StackModel.Of(runner);
            if (!FollowPlan(observed, firstFrame, framesPerMove, out var first))
            {
                // The run left the plan (or there is none yet): plan the rest of the run from here.
                var plan = PlanFrom(observed, firstFrame, framesPerMove);
                KeepPlan(plan, observed, framesPerMove);
                first = plan.Windows.Count > 0 ? plan.Windows[0] : default;
            }
            _plannedMoves = first.Moves;
            _planFrame = first.PressFrame;
            _planEndBy = _events[0].ContactFrame - PlanSlack;
        }
        if (_plannedMoves == 0 || frame + 1 < _planFrame)
            return;
        StartSwipe(_plannedMoves > 0 ? 1 : -1, Math.Abs(_plannedMoves), _planEndBy, left, right);
        _plannedMoves = 0;
    }

    // The plan the run follows: made once when the run starts and again only when what the hands hold, or
    // what the props ahead are foreseen to do, leaves it. Planning every gap afresh cost more than the game.
    private Validation.PlanResult? _plan;
    private readonly List<Validation.TrackEvent> _planEvents = new();
    private StackModel? _planStart;
    private int _planFramesPerMove;
    private int _followedGap;

    // Plans already made, by what they were made from, counted from the first frame of their gap: a level
    // played again meets the same props at the same distances and takes the plan it had, moved in time.
    private readonly Dictionary<string, (Validation.PlanResult Plan, long FirstFrame)> _madePlans = new();
    private readonly System.Text.StringBuilder _planKey = new();
    private const int MadePlansKept = 64;

    private Validation.PlanResult PlanFrom(StackModel observed, long firstFrame, int framesPerMove)
    {
        var key = _planKey.Clear();
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        key.Append(framesPerMove).Append(' ').Append(_lastMoveFrame - firstFrame).Append(' ').Append(observed.Key());
        foreach (var e in _events)
        {
            key.Append('\n').Append(e.ContactFrame - firstFrame).Append(' ').Append(e.SettledFrame - firstFrame)
                .Append(' ').Append(e.Effect.EndsRun).Append(' ').Append(e.Effect.TimerDelay.ToString("R", invariant))
                .Append(' ').Append(e.Effect.TimerFirings);
            foreach (var step in e.Effect.Steps)
                key.Append(' ').Append(step.Op).Append(step.Hand).Append(':').Append(step.Amount).Append(':')
                    .Append(step.Layer).Append(':').Append(step.Clearance.ToString("R", invariant));
        }
        string text = key.ToString();
        if (_madePlans.TryGetValue(text, out var made))
        {
            long shift = firstFrame - made.FirstFrame;
            var windows = new List<Validation.SwipeWindow>(made.Plan.Windows.Count);
            foreach (var w in made.Plan.Windows)
                windows.Add(w with { PressFrame = w.PressFrame + shift });
            return made.Plan with { Windows = windows };
        }
        var plan = Validation.PlanSearch.Find(_events, observed, firstFrame, _lastMoveFrame, framesPerMove, PlanSlack, exact: false);
        PlansSearched++;
        // A few levels' worth is all a run meets again; a run that keeps leaving its plans should not grow this.
        if (_madePlans.Count >= MadePlansKept)
            _madePlans.Clear();
        _madePlans[text] = (plan, firstFrame);
        return plan;
    }

    private void KeepPlan(Validation.PlanResult plan, StackModel start, int framesPerMove)
    {
        _planEvents.Clear();
        _planEvents.AddRange(_events);
        _plan = plan.Windows.Count == _planEvents.Count ? plan : null;
        _planStart = start;
        _planFramesPerMove = framesPerMove;
        _followedGap = 0;
    }

    /// <summary>
    /// The swipe the kept plan makes in the gap now beginning, when the run is where the plan expects it to be:
    /// the same props ahead, foreseen at the same frames with the same effects, and the same stacks.
    /// </summary>
    private bool FollowPlan(StackModel observed, long firstFrame, int framesPerMove, out Validation.SwipeWindow window)
    {
        window = default;
        var plan = _plan;
        if (plan is null || framesPerMove != _planFramesPerMove)
            return false;
        int gap = _planEvents.Count - _events.Count;
        if (gap < _followedGap || gap >= _planEvents.Count)
            return false;
        bool barAhead = false;
        for (int k = 0; k < _events.Count; k++)
        {
            var now = _events[k];
            var then = _planEvents[gap + k];
            if (now.Name != then.Name || Math.Abs(now.ContactFrame - then.ContactFrame) > ContactDrift
                || Math.Abs(now.SettledFrame - then.SettledFrame) > ContactDrift || !SameEffect(now.Effect, then.Effect))
                return false;
            barAhead |= HasTrim(now.Effect);
        }
        var expected = gap == 0 ? _planStart! : plan.StacksAfter[gap - 1];
        var planned = plan.Windows[gap];
        if (gap == _followedGap)
        {
            // Back in the gap whose swipe has been made: the plan expects the stacks that swipe left, and no more.
            expected = expected.Clone();
            expected.Move(planned.Moves);
            planned = default;
        }
        if (!SameStacks(observed, expected, barAhead))
            return false;
        // The swipe must still fit the gap as it is now foreseen.
        if (planned.Moves != 0 && (planned.PressFrame < firstFrame || planned.PressFrame <= _lastMoveFrame + framesPerMove
            || planned.LastMoveFrame > _events[0].ContactFrame - 1 - PlanSlack / 2))
            return false;
        window = planned;
        _followedGap = gap;
        return true;
    }

    /// <summary>Frames a contact may be foreseen earlier or later than when the plan was made.</summary>
    private const int ContactDrift = 1;

    private static bool SameEffect(StackEffect a, StackEffect b)
    {
        if (ReferenceEquals(a, b))
            return true;
        if (a.EndsRun != b.EndsRun || a.TimerDelay != b.TimerDelay || a.TimerFirings != b.TimerFirings || a.Steps.Count != b.Steps.Count)
            return false;
        for (int i = 0; i < a.Steps.Count; i++)
            if (a.Steps[i] != b.Steps[i])
                return false;
        return true;
    }

    private static bool HasTrim(StackEffect effect)
    {
        for (int i = 0; i < effect.Steps.Count; i++)
            if (effect.Steps[i].Op == StackOp.Trim)
                return true;
        return false;
    }

    /// <summary>The same count in each hand, and, while a bar ahead will measure them, the same thick pizzas.</summary>
    private static bool SameStacks(StackModel observed, StackModel expected, bool heightsMatter)
    {
        if (observed.Left.Count != expected.Left.Count || observed.Right.Count != expected.Right.Count)
            return false;
        return !heightsMatter || observed.SameAs(expected);
    }

    /// <summary>The prop at index <paramref name="i"/> with its collider, while it can still act; null once it has.</summary>
    private (PropBase Prop, Collider Collider)? ArmedProp(int i)
    {
        var prop = _props[i];
        if (!EngineObject.Exists(prop) || !prop.SceneObject.ActiveInHierarchy)
            return null;
        var collider = _propColliders[i];
        if (!EngineObject.Exists(collider))
            _propColliders[i] = collider = prop.SceneObject.Get<Collider>();
        if (collider is null || !collider.Enabled)
            return null;
        return (prop, collider);
    }

    private void IndexByBack()
    {
        _byBack.Clear();
        _backs.Clear();
        for (int i = 0; i < _props.Count; i++)
        {
            var collider = _propColliders[i];
            _backs.Add(collider is null ? _props[i].Transform.Position.Z : BackOf(_props[i], collider));
            _byBack.Add(i);
        }
        // Equal backs keep the level's order, the order a scan of every prop settles ties in.
        _byBack.Sort(_compareBacks);
        _behind = 0;
        _behindFront = float.NegativeInfinity;
    }

    private int CompareBacks(int a, int b)
    {
        int byBack = _backs[a].CompareTo(_backs[b]);
        return byBack != 0 ? byBack : a.CompareTo(b);
    }

    /// <summary>The nearest prop ahead that has not acted yet.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    private PropBase? NearestAhead(PlayerController runner)
    {
        float front = FrontOf(runner, RunnerBox(runner));
        if (front < _behindFront)
            _behind = 0; // put back along the track: what was behind may be ahead again
        _behindFront = front;
        while (_behind < _byBack.Count && _backs[_byBack[_behind]] < front - 1f)
            _behind++;
        for (int k = _behind; k < _byBack.Count; k++)
        {
            int i = _byBack[k];
            if (ArmedProp(i) is not null && !(_backs[i] < front - 1f))
                return _props[i];
        }
        return null;
    }

    /// <summary>The frame step the planner counts in: the last frame's, so a window that runs slower or faster plans in its own frames.</summary>
    private float PlanFrameDelta => _engine.Clock.FrameDelta > 1e-4f ? _engine.Clock.FrameDelta : 1f / 60f;

    /// <summary>Frames kept free at both ends of each gap, for contacts foreseen a little early or late.</summary>
    private const int PlanSlack = 4;

    private readonly List<Validation.TrackEvent> _events = new();
    private PropBase? _planFor;
    private PropBase? _passed;
    private long _previousSettledAt;
    private long _nextSettleFrames;
    private long _planFrame;
    private long _planEndBy;
    private int _plannedMoves;
    private int _movesToGo;
    private long _swipeMustEndBy;
    private long _lastMoveFrame;
    private int _seenLeft;
    private int _seenRight;

    /// <summary>
    /// The props still ahead, in the order the runner will touch them, with the frame each is foreseen to
    /// act on from the runner's speed and the gap between the colliders, and what each will do then.
    /// Returns 0 (and plans nothing) while the last prop touched may still be changing the stacks.
    /// </summary>
    [MethodImpl(CompileHints.EveryFrame)]
    private int Upcoming(PlayerController runner, long frame)
    {
        _events.Clear();
        float speed = MathF.Max(runner.speed, 0.1f);
        float front = FrontOf(runner, RunnerBox(runner));
        for (int i = 0; i < _props.Count; i++)
        {
            if (ArmedProp(i) is not { } armed)
                continue;
            var (prop, collider) = armed;
            float gap = BackOf(prop, collider) - front;
            if (gap < -1f)
                continue;
            float seconds = MathF.Max(0f, gap) / speed;
            long contact = frame + 1 + (long)MathF.Ceiling(seconds / PlanFrameDelta);
            var effect = ((IStackRule)prop).EffectAfter(seconds, runner);
            _events.Add(new Validation.TrackEvent(prop.SceneObject.Name, contact, contact + effect.SettleFrames(PlanFrameDelta), effect));
        }
        _events.Sort(static (a, b) => a.ContactFrame.CompareTo(b.ContactFrame));
        foreach (var e in _events)
            foreach (var step in e.Effect.Steps)
                if (Math.Abs((long)step.Amount) > Validation.LevelValidator.MostDoorNumber)
                {
                    // A door past the validator's limits: no plan, the player only watches.
                    _events.Clear();
                    return 0;
                }
        for (int i = 0; i < _events.Count; i++)
            if (_events[i].Effect.EndsRun)
            {
                _events.RemoveRange(i + 1, _events.Count - i - 1);
                return _events.Count;
            }
        _events.Clear();
        return 0;
    }

    private BoxCollider? RunnerBox(PlayerController runner)
    {
        if (!EngineObject.Exists(_runnerBox) || _runnerBox!.SceneObject != runner.SceneObject)
            _runnerBox = runner.SceneObject.Get<BoxCollider>();
        return _runnerBox;
    }

    private static float FrontOf(PlayerController runner, BoxCollider? box)
    {
        float z = runner.Transform.Position.Z;
        return box is null ? z : z + box.center.Z + box.size.Z * 0.5f;
    }

    private static float BackOf(PropBase prop, Collider collider)
    {
        float z = prop.Transform.Position.Z;
        return collider is BoxCollider box ? z + (box.center.Z - box.size.Z * 0.5f) * prop.Transform.LossyScale.Z : z;
    }

    private void StartSwipe(int side, int moves, long mustEndBy, int left, int right)
    {
        var size = _engine.ScreenSize;
        _pointer = new Vector2(size.X * 0.5f, size.Y * 0.35f);
        _engine.Input.FeedPointerPress(_pointer);
        _swipeSide = side;
        _movesToGo = moves;
        _swipeMustEndBy = mustEndBy;
        _seenLeft = left;
        _seenRight = right;
        _pendingMove = true;
    }

    private bool _pendingMove;

    /// <summary>Called after the press frame: the drag that gives the swipe its direction.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void AfterFrame()
    {
        if (!_pendingMove)
            return;
        _pendingMove = false;
        _pointer += new Vector2(SwipeStepPixels * _swipeSide, 0f);
        _engine.Input.FeedPointerPosition(_pointer);
    }

    private void EndSwipe()
    {
        if (_swipeSide == 0)
            return;
        _engine.Input.FeedPointerRelease(_pointer);
        _swipeSide = 0;
        _pendingMove = false;
        // The next gap is planned afresh from what the hands then hold.
        _planFor = null;
    }

    private static Vector2? CenterOf(SceneObject obj)
    {
        var rect = obj.Get<UiRect>();
        if (rect is null)
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var canvas = Canvas.Nearest(obj);
        var camera = canvas?.EventCamera;
        var a = UiGeometry.WorldToScreenPoint(camera, corners[0]);
        var b = UiGeometry.WorldToScreenPoint(camera, corners[2]);
        return (a + b) * 0.5f;
    }
}
