using System.Numerics;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.Tweening;
using VeskFramework;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

/// <summary>
/// The runner: walks forward while it may, and in the run stage moves the top pizza from one hand to the
/// other, one per interval, for as long as the finger is held after a sideways move.
/// </summary>
public class PlayerController : Component
{
    public Transform? leftHand;
    public Transform? rightHand;

    private Vector3 downPos;
    private bool isDown;
    private Vector2 slidingDir;

    /// <summary>Least seconds between two pizza moves while swiping.</summary>
    public float inter = 0.1f;

    private float nowInter;

    // A swipe key held counts as a finger: its first frame is the touch, the frames after it a move that way.
    private bool _keyStroke;

    /// <summary>Forward speed in units per second.</summary>
    public float speed;

    public HandController? leftHandController;
    public HandController? rightHandController;

    public bool canMove;

    // The hand-over's callbacks, made once so that reaching the destination makes none.
    private Action? _handOverOne;
    private Action<float>? _handOverDone;

    private static readonly Vector2 LeftDir = new(-1f, 0f);

    protected override void OnCreated()
    {
        _handOverOne = SlidingLeft;
        _handOverDone = _ => FinishHandOver();
    }
    private static readonly Vector2 RightDir = new(1f, 0f);

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (canMove)
            Transform.Position += Transform.Forward * (speed * Clock.Delta);

        if (GameManager.VInstance is not { gameStage: GameStage.Play })
            return;

        nowInter += Clock.Delta;
        bool keyHeld = KeyControlExtend.SwipeKeyHeld();
        bool keyPressed = keyHeld && !_keyStroke;
        bool keyReleased = !keyHeld && _keyStroke;
        _keyStroke = keyHeld;
        if (PlayerInput.PointerDown || keyPressed)
        {
            downPos = ToVector3(PlayerInput.PointerPosition);
            isDown = true;
        }
        if (PlayerInput.PointerUp || keyReleased)
        {
            isDown = false;
            slidingDir = Vector2.Zero;
            Down();
        }
        if (isDown)
        {
            var pointer = PlayerInput.PointerPosition;
            float d = keyHeld && !PlayerInput.PointerHeld
                ? (keyPressed ? 0f : KeyControlExtend.SwipeKeyDirection())
                : pointer.X - downPos.X;
            if (d > 0f)
                slidingDir = RightDir;
            else if (d < 0f)
                slidingDir = LeftDir;
            if (nowInter > inter)
            {
                if (slidingDir == LeftDir)
                    SlidingLeft();
                if (slidingDir == RightDir)
                    SlidingRight();
                nowInter = 0f;
            }
            downPos = ToVector3(pointer);
        }

        if (PlayerInput.KeyWentDown(Key.A))
            AddPizza(-1);
        if (PlayerInput.KeyWentDown(Key.S))
            AddPizza(1);
    }

    private static Vector3 ToVector3(Vector2 p) => new(p.X, p.Y, 0f);

    /// <summary>A fresh pizza onto a hand (-1 left, else right), standing in its place at once.</summary>
    public void AddPizza(int hand)
    {
        var t = ObjectPoolManager.VInstance!.Spawn(Pizza.PizzaPath, Vector3.One, Quaternion.Identity, -1f);
        var pizza = t?.SceneObject.Get<Pizza>();
        if (pizza is null)
            return;
        (hand == -1 ? leftHandController : rightHandController)?.AddPizza(pizza);
        Tweens.Complete(t!);
    }

    public void RemovePizza(int hand)
    {
        var pizza = (hand == -1 ? leftHandController : rightHandController)?.RemovePizza();
        if (pizza is not null)
            ObjectPoolManager.VInstance!.DeSpawn(pizza.SceneObject);
    }

    /// <summary>The right hand's top pizza goes over to the left hand.</summary>
    private void SlidingLeft()
    {
        LiftHands(0f, 0.5f);
        var pizza = rightHandController?.RemovePizza();
        if (pizza is null)
            return;
        Tweens.Kill(pizza.Transform);
        leftHandController?.AddPizza(pizza);
        if (canMove)
            GameSounds.Play(GameSounds.PizzaMove, 0.3f);
        pizza.moving = true;
    }

    /// <summary>The left hand's top pizza goes over to the right hand.</summary>
    private void SlidingRight()
    {
        LiftHands(0.5f, 0f);
        var pizza = leftHandController?.RemovePizza();
        if (pizza is null)
            return;
        Tweens.Kill(pizza.Transform);
        rightHandController?.AddPizza(pizza);
        if (canMove)
            GameSounds.Play(GameSounds.PizzaMove, 0.3f);
        pizza.moving = true;
    }

    private void Down() => LiftHands(0f, 0f);

    private void LiftHands(float leftY, float rightY)
    {
        if (leftHand is not null)
            Tweens.LocalMoveAxisTo(leftHand, Axis.Y, leftY, 0.1f);
        if (rightHand is not null)
            Tweens.LocalMoveAxisTo(rightHand, Axis.Y, rightY, 0.1f);
    }

    public void RestartPizzaPos()
    {
        leftHandController?.RestartPizzaPos();
        rightHandController?.RestartPizzaPos();
    }

    /// <summary>
    /// At the destination: stop, note the pizzas carried, back the camera off, hand every right-hand pizza
    /// to the left hand one by one, then walk on past the customers with the left stack held out.
    /// </summary>
    public void EnterDistributeStage()
    {
        canMove = false;
        isDown = false;
        int left = leftHandController?.pizzas.Count ?? 0;
        int right = rightHandController?.pizzas.Count ?? 0;
        var level = LevelManager.VInstance?.currentLevel;
        if (EngineObject.Exists(level))
            level!.pizzaNumber = left + right;

        if (Camera.Main is { } camera)
        {
            var back = -3f * camera.Transform.Forward;
            Tweens.LocalMoveBy(camera.Transform, back, 0.5f).SetEase(Ease.Linear);
        }

        int n = right;
        float interval = Math.Clamp(1f / n, 0f, 0.05f);
        this.AttachTimer(interval, _handOverOne).SetLoops(n, 0f).OnKill(_handOverDone!);
    }

    private void FinishHandOver()
    {
        canMove = true;
        if (leftHandController is not null)
        {
            var stack = leftHandController.Transform;
            stack.SetParent(Transform, keepWorldPlacement: true);
            Tweens.LocalMoveAxisTo(stack, Axis.X, 1f, 0.3f);
        }
        if (rightHand is not null)
            Tweens.LocalMoveAxisBy(rightHand, Axis.Z, -20f, 1f);
    }
}
