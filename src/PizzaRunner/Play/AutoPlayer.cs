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
    private readonly List<PropBase> _props = new();
    private readonly List<UiHit> _hits = new();
    private LevelBehaviour? _propsOf;
    private GameManager? _game;
    private LevelManager? _levels;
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
        var ui = Scenes.FindFirst<UIManager>();
        if (ui is null || !ui.GetPanel<VictoryPanel>(out var panel) || panel is null || !panel.isShowing)
            return false;
        var button = panel.ContinueButton_Btn;
        if (!button.IsActiveAndEnabled || !button.interactable)
            return false;
        // Wait for the panel's entrance to settle, as a person would before pressing.
        if (button.Transform.LossyScale.X < 0.95f)
            return true;
        var center = CenterOf(button.SceneObject);
        if (center is not { } point)
            return false;
        EndSwipe();
        Tap(point);
        ContinuesPressed++;
        return true;
    }

    private static bool HandHintShowing()
    {
        var ui = Scenes.FindFirst<UIManager>();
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
            level!.SceneObject.GetAllInChildren(_props);
        }
        var runner = level!.SceneObject.GetInChildren<PlayerController>();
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
        foreach (var prop in _props)
        {
            if (!EngineObject.Exists(prop) || !prop.SceneObject.ActiveInHierarchy)
                continue;
            var collider = prop.SceneObject.Get<Collider>();
            if (collider is null || !collider.Enabled)
                continue;
            float pz = prop.Transform.Position.Z;
            if (pz < z - 0.5f || pz >= nextZ || !Matters(prop))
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
        return Preference(next, runner);
    }

    private static bool Matters(PropBase prop) => prop is ChangeNumberDoor or TrapDoor;

    private static int Preference(PropBase prop, PlayerController runner)
    {
        switch (prop)
        {
            case ChangeNumberDoor door when door.moving:
            {
                int n = door.leftDoorNumber is not null ? door.leftDoorChangeNumber : door.rightDoorChangeNumber;
                if (n >= 0)
                    return 0;
                float x = door.Transform.LocalPosition.X;
                float center = (door.fromX + door.toX) * 0.5f;
                return x >= center ? -1 : 1;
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
                float leftRoom = trap.leftTrapDoor is not null ? trap.leftDoorHeight - BaseOf(runner.leftHandController!) : float.MaxValue;
                float rightRoom = trap.rightTrapDoor is not null ? trap.rightDoorHeight - BaseOf(runner.rightHandController!) : float.MaxValue;
                if (leftRoom == rightRoom)
                    return 0;
                return leftRoom > rightRoom ? -1 : 1;
            }
        }
        return 0;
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
