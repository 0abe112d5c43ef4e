namespace Game.Tests.Analysis;

/// <summary>
/// A prop the game does not ship: it doubles the stack of the hand on its side. It shows that a prop that
/// multiplies is judged by its own stated rule, so the validator sees what it can bring.
/// </summary>
public class DoublingDoor : PropBase, IStackRule
{
    private int Side => Transform.LocalPosition.X < 0f ? -1 : 1;

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        var stack = Side == -1 ? playerController.leftHandController : playerController.rightHandController;
        int count = stack?.pizzas.Count ?? 0;
        for (int i = 0; i < count; i++)
            playerController.AddPizza(Side);
    }

    public StackEffect EffectAfter(float seconds, PlayerController? runner) => new(new[] { StackStep.Multiply(Side, 2) });
}
