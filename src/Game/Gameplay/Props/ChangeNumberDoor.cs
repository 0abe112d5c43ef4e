using PizzaRunner.Platform.Rendering;
using VeskFramework;

/// <summary>Adds pizzas to a hand (positive number) or removes them (negative), one per timer firing.</summary>
public class ChangeNumberDoor : PropBase
{
    public int leftDoorChangeNumber;
    public int rightDoorChangeNumber;
    public TextLabel3D? leftDoorNumber;
    public TextLabel3D? rightDoorNumbers;
    public bool moving;
    public float fromX;
    public float toX;

    private float center;

    // A door changes at most two stacks, each through a looping timer; the callbacks are made with the
    // door, so a contact makes none.
    private readonly StackStep _first = new();
    private readonly StackStep _second = new();

    protected override void OnCreated()
    {
        center = (fromX + toX) * 0.5f;
        if (leftDoorNumber is not null)
            InitFontSize(leftDoorNumber, leftDoorChangeNumber);
        if (rightDoorNumbers is not null)
            InitFontSize(rightDoorNumbers, rightDoorChangeNumber);
        if (moving)
            SlidingSide.Start(Transform, fromX, toX);
    }

    private static void InitFontSize(TextLabel3D door, int num) =>
        door.Text = num > 0 ? "+" + num.ToString(System.Globalization.CultureInfo.InvariantCulture)
                            : num.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        if (moving)
        {
            int hand = SlidingSide.Of(Transform, center);
            int num = leftDoorNumber is not null ? leftDoorChangeNumber : rightDoorChangeNumber;
            ChangePizza(_first, playerController, hand, num);
            return;
        }
        if (leftDoorNumber is not null)
            ChangePizza(_first, playerController, -1, leftDoorChangeNumber);
        if (rightDoorNumbers is not null)
            ChangePizza(_second, playerController, 1, rightDoorChangeNumber);
    }

    private static void ChangePizza(StackStep step, PlayerController playerController, int hand, int num)
    {
        // A door of 0 changes nothing; a timer would still fire once and remove a pizza.
        if (num == 0)
            return;
        GameSounds.Play(num > 0 ? GameSounds.DoorGood : GameSounds.DoorBad, 0.4f);
        step.Runner = playerController;
        step.Hand = hand;
        step.Adds = num >= 1;
        TimerManager.VInstance!.RegisterTimer(0.01f, step.Run, null).SetLoops(Math.Abs(num), 0f);
    }
}
