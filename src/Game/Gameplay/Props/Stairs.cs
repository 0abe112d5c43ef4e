using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

/// <summary>Carries the runner to a set point and leaves it standing there (levels put it onto the destination).</summary>
public class Stairs : PropBase, IStackRule
{
    public Transform? endPos;

    /// <summary>The climb moves the runner, not its pizzas.</summary>
    public StackEffect EffectAfter(float seconds, PlayerController? runner) => StackEffect.None;

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        playerController.canMove = false;
        if (endPos is not null)
            Tweens.MoveTo(playerController.Transform, endPos.Position, 1f).SetEase(Ease.Linear);
    }
}
