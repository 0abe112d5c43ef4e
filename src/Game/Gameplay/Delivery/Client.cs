using PizzaRunner.Platform.Core;
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.Tweening;
using VeskFramework;
using System.Runtime.CompilerServices;

/// <summary>
/// A customer beside the last stretch: takes up to <see cref="needNumber"/> pizzas from the runner's left
/// hand, one every 0.1 s, and stacks them in front of itself. The customer that empties the hand stops the
/// runner, eats its stack and sends the runner up to the score box.
/// </summary>
public class Client : PropBase
{
    /// <summary>Where this customer's stack starts.</summary>
    public Transform? pos;

    /// <summary>At most this many pizzas are taken; a fraction allows one more round.</summary>
    public float needNumber;

    [NotSaved]
    public List<Pizza> _pizzas = new(32);

    // One round every 0.1 s of game time, the first at the contact, driven by this customer's own frame
    // hook (so a level torn down or switched off stops it, and the delivery allocates nothing); the
    // callbacks of the eating are made with the customer.
    private const double RoundSeconds = 0.1;
    private PlayerController? _runner;
    private float _height;
    private int _round;
    private bool _feeding;
    private long _startFrame;
    private double _nextRoundAt;
    private Action<float>? _finale;
    private Action? _eatOne;

    protected override void OnCreated()
    {
        Feeding(_feeding);
        _eatOne = EatOne;
        Transform.ReserveChildren(_pizzas.Capacity);
        _finale = _ => Finale(_runner!);
    }

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        _runner = playerController;
        _height = 0f;
        _round = 0;
        Feeding(true);
        _startFrame = Engine.Current.Clock.FrameCount;
        Round();
    }

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (!_feeding)
            return;
        var clock = Engine.Current.Clock;
        // The round of the contact's own frame has been taken already.
        if (clock.FrameCount == _startFrame || clock.GameTime < _nextRoundAt)
            return;
        Round();
    }

    private void Round()
    {
        var playerController = _runner;
        Feeding(false);
        if (!EngineObject.Exists(playerController) || needNumber <= _round)
            return;
        _round++;
        var hand = playerController!.leftHandController;
        var pizza = hand?.RemovePizza();
        if (pizza is not null)
        {
            GameSounds.Play(GameSounds.PizzaTaken, 0.2f);
            var t = pizza.Transform;
            t.SetParent(Transform, keepWorldPlacement: true);
            var target = (pos is null ? Transform.Position : pos.Position) + new Vector3(0f, _height, 0f);
            Tweens.MoveTo(t, target, 0.3f).SetEase(Ease.Linear);
            _height += pizza.height;
            _pizzas.Add(pizza);
            // The hand is empty for good: the rounds left would take nothing.
            if (hand!.pizzas.Count == 0)
            {
                EndLevel(playerController);
                return;
            }
        }
        else if (hand is { pizzas.Count: 0 } && CarriedNothing())
        {
            // A run that reached the destination with no pizza would otherwise never end, since no
            // customer can empty an empty hand: the first customer ends it with the lowest box.
            EndLevel(playerController);
            return;
        }
        if (needNumber > _round)
        {
            Feeding(true);
            _nextRoundAt = Engine.Current.Clock.GameTime + RoundSeconds;
        }
    }

    // Only a customer that is feeding has anything to do in its frame: the others, most of a level's
    // customers for all of it, are passed by.
    private void Feeding(bool feeding)
    {
        _feeding = feeding;
        TakesFrames = feeding;
    }

    private static bool CarriedNothing() =>
        LevelManager.VInstance?.currentLevel is { } level && EngineObject.Exists(level) && level.pizzaNumber == 0;

    private void EndLevel(PlayerController playerController)
    {
        playerController.canMove = false;
        TimerManager.VInstance!.RegisterTimer(0.2f, _eatOne, null)
            .SetLoops(_pizzas.Count, 0f)
            .OnKill(_finale!);
    }

    private void EatOne()
    {
        if (_pizzas.Count == 0)
            return;
        var pizza = _pizzas[^1];
        _pizzas.RemoveAt(_pizzas.Count - 1);
        if (EngineObject.Exists(pizza))
            ObjectPoolManager.VInstance!.DeSpawn(pizza.SceneObject);
    }

    private static void Finale(PlayerController playerController)
    {
        var level = LevelManager.VInstance?.currentLevel;
        if (!EngineObject.Exists(level) || !EngineObject.Exists(playerController))
            return;
        var grade = level!.SceneObject.GetInChildren<Grade>();
        if (grade is null)
            return;
        var box = grade.CalculateScore();
        // The box reached shows itself before it grows; the two motions below are the finale proper.
        box.SceneObject.Get<ScoreBoxHighlight>()?.Light(playerController.Transform);
        Tweens.ScaleAxisTo(box, Axis.Z, 23f, 1f);
        Tweens.MoveAxisTo(playerController.Transform, Axis.Y, box.Position.Y, 1f)
            .OnComplete(static () => GameManager.VInstance!.ChangeState(GameStage.Over));
    }
}
