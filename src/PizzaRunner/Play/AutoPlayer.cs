using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;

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
    private readonly List<UiHit> _hits = new();
    private LevelBehaviour? _propsOf;
    private GameManager? _game;
    private LevelManager? _levels;
    private UIManager? _ui;
    private PlayerController? _runner;
    private LevelBehaviour? _runnerOf;
    private ChangeNumberDoor? _watchedDoor;
    private float _watchedDoorX;
    private Vector2 _releaseAt;
    private bool _releasePending;
    private int _swipeSide;
    private Vector2 _pointer;
    private int _cooldown;

    public AutoPlayer(Engine engine) => _engine = engine;

    /// <summary>How many times it pressed the victory panel's button.</summary>
    public int ContinuesPressed { get; private set; }

    /// <summary>Feeds the input of the frame about to run.</summary>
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
            _ui = Scenes.FindFirst<UIManager>();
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
        if (ui is null || !ui.GetPanel<VictoryPanel>(out var panel) || panel is null || !panel.isShowing)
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
        return ui is not null && ui.GetPanel<GamePanel>(out var hud) && hud is not null && hud.isShowing && hud.Hand_Ima.Enabled;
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
                if (!Matters(prop))
                    continue;
                _props.Add(prop);
                _propColliders.Add(prop.SceneObject.Get<Collider>());
            }
            _gathered.Clear();
        }
        if (_runnerOf != level || !EngineObject.Exists(_runner) || !_runner!.SceneObject.ActiveInHierarchy)
        {
            _runnerOf = level;
            _runner = level!.SceneObject.GetInChildren<PlayerController>();
        }
        var runner = _runner;
        if (runner?.leftHandController is null || runner.rightHandController is null)
            return;

        int want = WantedSide(runner);
        var source = want < 0 ? runner.rightHandController : runner.leftHandController;
        if (want == 0 || source.pizzas.Count == 0)
        {
            EndSwipe();
            return;
        }
        if (_swipeSide == want)
            return;
        EndSwipe();
        var size = _engine.ScreenSize;
        _pointer = new Vector2(size.X * 0.5f, size.Y * 0.35f);
        _engine.Input.FeedPointerPress(_pointer);
        _swipeSide = want;
        _pendingMove = true;
    }

    private bool _pendingMove;

    /// <summary>Called after the press frame: the drag that gives the swipe its direction.</summary>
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
    }

    /// <summary>-1 to gather the pizzas on the left hand, 1 on the right, 0 to leave them.</summary>
    private int WantedSide(PlayerController runner)
    {
        float z = runner.Transform.Position.Z;
        float speed = MathF.Max(runner.speed, 0.1f);
        PropBase? next = null;
        float nextZ = float.MaxValue;
        for (int i = 0; i < _props.Count; i++)
        {
            var prop = _props[i];
            if (!EngineObject.Exists(prop) || !prop.SceneObject.ActiveInHierarchy)
                continue;
            var collider = _propColliders[i];
            if (!EngineObject.Exists(collider))
                _propColliders[i] = collider = prop.SceneObject.Get<Collider>();
            if (collider is null || !collider.Enabled)
                continue;
            float pz = prop.Transform.Position.Z;
            if (pz < z - 0.5f || pz >= nextZ)
                continue;
            next = prop;
            nextZ = pz;
        }
        if (next is null)
            return 0;
        // Start moving in time: one pizza about every 0.11 s, plus a margin.
        int stack = runner.leftHandController!.pizzas.Count + runner.rightHandController!.pizzas.Count;
        float lead = 0.4f + 0.12f * stack;
        if ((nextZ - z) / speed > lead + 1.5f)
            return 0;
        return Preference(next, runner, (nextZ - z) / speed);
    }

    private static bool Matters(PropBase prop) => prop is ChangeNumberDoor or TrapDoor;

    private int Preference(PropBase prop, PlayerController runner, float secondsToContact)
    {
        switch (prop)
        {
            case ChangeNumberDoor door when door.moving:
            {
                int n = door.leftDoorNumber is not null ? door.leftDoorChangeNumber : door.rightDoorChangeNumber;
                if (n >= 0)
                    return 0;
                // Keep the pizzas off the side the door will be on when the runner gets there.
                return SideAtContact(door, secondsToContact) >= 0 ? -1 : 1;
            }
            case ChangeNumberDoor door:
            {
                int? left = door.leftDoorNumber is not null ? door.leftDoorChangeNumber : null;
                int? right = door.rightDoorNumbers is not null ? door.rightDoorChangeNumber : null;
                if (left is { } l && right is { } r)
                    return Math.Min(l, r) >= 0 || l == r ? 0 : (l > r ? -1 : 1);
                if (left is < 0)
                    return 1;
                if (right is < 0)
                    return -1;
                return 0;
            }
            case TrapDoor trap:
            {
                // Share the pizzas so that each stack fits under its own bar, if the other side has room.
                var lh = runner.leftHandController!;
                var rh = runner.rightHandController!;
                float leftRoom = trap.leftTrapDoor is not null ? trap.leftDoorHeight - BaseOf(lh) : float.MaxValue;
                float rightRoom = trap.rightTrapDoor is not null ? trap.rightDoorHeight - BaseOf(rh) : float.MaxValue;
                if (lh.currentPizzaHeight > leftRoom && lh.pizzas.Count > 0 && rh.currentPizzaHeight + lh.pizzas[^1].height <= rightRoom)
                    return 1;
                if (rh.currentPizzaHeight > rightRoom && rh.pizzas.Count > 0 && lh.currentPizzaHeight + rh.pizzas[^1].height <= leftRoom)
                    return -1;
                return 0;
            }
        }
        return 0;
    }

    /// <summary>
    /// Where a sliding door will be after some seconds: it sweeps linearly from one end to the other
    /// and back, 1.5 s a way; its direction now comes from where it was last frame. 1 right, -1 left.
    /// </summary>
    private int SideAtContact(ChangeNumberDoor door, float seconds)
    {
        float x = door.Transform.LocalPosition.X;
        float span = door.toX - door.fromX;
        float center = (door.fromX + door.toX) * 0.5f;
        if (MathF.Abs(span) < 1e-4f)
            return x >= center ? 1 : -1;
        bool known = door == _watchedDoor;
        bool towardTo = !known || (x - _watchedDoorX) * span >= 0f;
        _watchedDoor = door;
        _watchedDoorX = x;
        float u = Math.Clamp((x - door.fromX) / span, 0f, 1f);
        float phase = towardTo ? u : 2f - u;
        phase = (phase + seconds / 1.5f) % 2f;
        float uAtContact = phase <= 1f ? phase : 2f - phase;
        float xAtContact = door.fromX + uAtContact * span;
        return xAtContact >= center ? 1 : -1;
    }

    private static float BaseOf(HandController hand) => hand.pizzaPos?.LocalPosition.Y ?? 0f;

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
