/// <summary>A loose pizza on the track: it joins the stack of the side it lies on.</summary>
public class Pizza_Prop : PropBase, IStackRule
{
    protected override void Execute(PlayerController playerController)
    {
        base.Execute(playerController);
        playerController.AddPizza(Side);
    }

    private int Side => Transform.LocalPosition.X < 0f ? -1 : 1;

    /// <summary>One raw pizza joins the stack of the side the prop lies on, at the contact itself.</summary>
    public StackEffect EffectAfter(float seconds, PlayerController? runner) => new(new[] { StackStep.Change(Side, 1) });
}
