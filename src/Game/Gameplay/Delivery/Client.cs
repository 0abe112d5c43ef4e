using System.Collections;
using System.Numerics;
using PizzaRunner.Platform.Routines;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.Tweening;
using VeskFramework;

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
    public List<Pizza> _pizzas = new();

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        StartRoutine(Get(playerController));
    }

    private IEnumerator Get(PlayerController playerController)
    {
        float height = 0f;
        var wait = new WaitSeconds(0.1f);
        int i = 0;
        while (needNumber > i)
        {
            var hand = playerController.leftHandController;
            var pizza = hand?.RemovePizza();
            if (pizza is not null)
            {
                GameSounds.Play(GameSounds.PizzaTaken, 0.2f);
                var t = pizza.Transform;
                t.SetParent(Transform, keepWorldPlacement: true);
                var target = (pos is null ? Transform.Position : pos.Position) + new Vector3(0f, height, 0f);
                Tweens.MoveTo(t, target, 0.3f).SetEase(Ease.Linear);
                height += pizza.height;
                _pizzas.Add(pizza);
                if (hand!.pizzas.Count == 0)
                {
                    EndLevel(playerController);
                    yield return null;
                    yield return wait;
                    i++;
                    continue;
                }
            }
            else if (hand is { pizzas.Count: 0 } && CarriedNothing())
            {
                // A run that reached the destination with no pizza would otherwise never end, since no
                // customer can empty an empty hand: the first customer ends it with the lowest box.
                EndLevel(playerController);
                yield break;
            }
            yield return wait;
            i++;
        }
    }

    private static bool CarriedNothing() =>
        LevelManager.VInstance?.currentLevel is { } level && EngineObject.Exists(level) && level.pizzaNumber == 0;

    private void EndLevel(PlayerController playerController)
    {
        playerController.canMove = false;
        TimerManager.VInstance!.RegisterTimer(0.2f, EatOne, null)
            .SetLoops(_pizzas.Count, 0f)
            .OnKill(_ => Finale(playerController));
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
