using VeskFramework;

/// <summary>The end of the run: the delivery stage begins and the runner hands everything to its left hand.</summary>
public class Destination : PropBase, IStackRule
{
    /// <summary>The pizzas carried here are the level's score; swipes no longer count after it.</summary>
    public StackEffect EffectAfter(float seconds, PlayerController? runner) => StackEffect.EndOfRun;

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        GameManager.VInstance!.ChangeState(GameStage.Distribute);
        playerController.EnterDistributeStage();
    }
}
