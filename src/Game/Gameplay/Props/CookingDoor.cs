using VeskFramework;
using System.Globalization;
using PizzaRunner.Platform.Rendering;

/// <summary>Gives every pizza of a hand one layer (a crust or a topping), then lays the stacks out again.</summary>
public class CookingDoor : PropBase, IStackRule
{
    public PizzaMaterials leftDoorOutPut;
    public PizzaMaterials rightDoorOupPut;
    public TextLabel3D? leftDoorName;
    public TextLabel3D? rightDoorName;

    protected override void OnCreated()
    {
        if (leftDoorName is not null)
            InitFontSize(leftDoorName, leftDoorOutPut.ToString());
        if (rightDoorName is not null)
            InitFontSize(rightDoorName, rightDoorOupPut.ToString());
    }

    /// <summary>Writes the layer's name and shrinks the font for the long names so they fit the panel.</summary>
    private static void InitFontSize(TextLabel3D door, string name)
    {
        door.Text = name;
        if (name.Length == 6)
            door.fontSize = 7;
        else if (name.Length >= 8)
            door.fontSize = 5;
    }

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        GameSounds.Play(GameSounds.DoorGood, 0.4f);
        if (leftDoorName is not null && playerController.leftHandController is { } left)
            AddLayer(left, leftDoorOutPut);
        if (rightDoorName is not null && playerController.rightHandController is { } right)
            AddLayer(right, rightDoorOupPut);
        playerController.RestartPizzaPos();
    }

    /// <summary>Every pizza of a door's hand gets the layer at the contact itself.</summary>
    public StackEffect EffectAfter(float seconds, PlayerController? runner)
    {
        var steps = new List<StackStep>(2);
        if (leftDoorName is not null)
            steps.Add(StackStep.AddLayer(-1, leftDoorOutPut));
        if (rightDoorName is not null)
            steps.Add(StackStep.AddLayer(1, rightDoorOupPut));
        return new StackEffect(steps);
    }

    internal static void AddLayer(HandController hand, PizzaMaterials layer)
    {
        var pizzas = hand.pizzas;
        for (int i = 0; i < pizzas.Count; i++)
            pizzas[i].AddPizza(layer);
    }
}
