using VeskFramework;

/// <summary>The end of the run: the delivery stage begins and the runner hands everything to its left hand.</summary>
public class Destination : PropBase
{
    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        GameManager.VInstance!.ChangeState(GameStage.Distribute);
        playerController.EnterDistributeStage();
    }
}
