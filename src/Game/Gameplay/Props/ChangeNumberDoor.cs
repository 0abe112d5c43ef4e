using PizzaRunner.Platform.Rendering;
using VeskFramework;

/// <summary>Adds pizzas to a hand (positive number) or removes them (negative), one per timer firing.</summary>
public class ChangeNumberDoor : PropBase, IStackRule
{
    public int leftDoorChangeNumber;
    public int rightDoorChangeNumber;
    public TextLabel3D? leftDoorNumber;
    public TextLabel3D? rightDoorNumbers;
    public bool moving;
    public float fromX;
    public float toX;

    private float center;
    private double slideStartedAt;

    // A door changes at most two stacks, each through a looping timer; the callbacks are made with the
    // door, so a contact makes none.
    private readonly DoorPizzaFiring _first = new();
    private readonly DoorPizzaFiring _second = new();

    protected override void OnCreated()
    {
        center = (fromX + toX) * 0.5f;
        if (leftDoorNumber is not null)
            InitFontSize(leftDoorNumber, leftDoorChangeNumber);
        if (rightDoorNumbers is not null)
            InitFontSize(rightDoorNumbers, rightDoorChangeNumber);
        if (moving)
            slideStartedAt = SlidingSide.Start(Transform, fromX, toX);
    }

    private int Side(float seconds) => seconds <= 0f
        ? SlidingSide.Of(Transform, center)
        : SlidingSide.After(fromX, toX, center, PizzaRunner.Platform.Timing.Clock.GameTime - slideStartedAt + seconds);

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

    /// <summary>
    /// One timer firing per pizza, at most one a frame, so a door of 5 takes five frames to settle.
    /// A sliding door acts with its one number on the side it stands on.
    /// </summary>
    public StackEffect EffectAfter(float seconds, PlayerController? runner)
    {
        if (moving)
        {
            int num = leftDoorNumber is not null ? leftDoorChangeNumber : rightDoorChangeNumber;
            return new StackEffect(new[] { StackStep.Change(Side(seconds), num) }, TimerStep, Firings(num));
        }
        var steps = new List<StackStep>(2);
        if (leftDoorNumber is not null)
            steps.Add(StackStep.Change(-1, leftDoorChangeNumber));
        if (rightDoorNumbers is not null)
            steps.Add(StackStep.Change(1, rightDoorChangeNumber));
        long firings = Math.Max(leftDoorNumber is null ? 0 : Firings(leftDoorChangeNumber), rightDoorNumbers is null ? 0 : Firings(rightDoorChangeNumber));
        return new StackEffect(steps, TimerStep, firings);
    }

    private static long Firings(int num) => Math.Abs((long)num);

    private const float TimerStep = 0.01f;

    private static void ChangePizza(DoorPizzaFiring step, PlayerController playerController, int hand, int num)
    {
        // A door of 0 changes nothing; a timer would still fire once and remove a pizza.
        if (num == 0)
            return;
        GameSounds.Play(num > 0 ? GameSounds.DoorGood : GameSounds.DoorBad, 0.4f);
        step.Runner = playerController;
        step.Hand = hand;
        step.Adds = num >= 1;
        TimerManager.VInstance!.RegisterTimer(TimerStep, step.Run, null).SetLoops(Math.Abs(num), 0f);
    }
}
