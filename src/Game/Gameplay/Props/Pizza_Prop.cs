/// <summary>A loose pizza on the track: it joins the stack of the side it lies on.</summary>
public class Pizza_Prop : PropBase
{
    protected override void Execute(PlayerController playerController)
    {
        base.Execute(playerController);
        playerController.AddPizza(Transform.LocalPosition.X < 0f ? -1 : 1);
    }
}
