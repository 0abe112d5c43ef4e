using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

/// <summary>A bar over a hand's stack: every pizza that sticks out above it is knocked off.</summary>
public class TrapDoor : PropBase, IStackRule
{
    public float leftDoorHeight;
    public float rightDoorHeight;
    public Transform? leftTrapDoor;
    public Transform? rightTrapDoor;

    // The runner met and the two trims, made with the door so that a contact makes no callback.
    private PlayerController? _runner;
    private Action? _trimLeft;
    private Action? _trimRight;

    protected override void OnCreated()
    {
        _trimLeft = TrimLeft;
        _trimRight = TrimRight;
        if (leftTrapDoor is not null)
            leftTrapDoor.SetPosY(leftDoorHeight, CoordinateSpace.Self);
        if (rightTrapDoor is not null)
            rightTrapDoor.SetPosY(rightDoorHeight, CoordinateSpace.Self);
    }

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        GameSounds.Play(GameSounds.DoorBad, 0.4f);
        _runner = playerController;
        if (leftTrapDoor is not null)
            TimerManager.VInstance!.RegisterTimer(TrimDelay, _trimLeft, null);
        if (rightTrapDoor is not null)
            TimerManager.VInstance!.RegisterTimer(TrimDelay, _trimRight, null);
    }

    private void TrimLeft() => Trim(_runner!, -1, leftDoorHeight);

    private void TrimRight() => Trim(_runner!, 1, rightDoorHeight);

    /// <summary>The bars trim their stacks a moment (0.02 s) after the contact.</summary>
    public StackEffect EffectAfter(float seconds, PlayerController? runner)
    {
        var steps = new List<StackStep>(2);
        if (leftTrapDoor is not null)
            steps.Add(StackStep.Trim(-1, Clearance(runner?.leftHandController, leftDoorHeight)));
        if (rightTrapDoor is not null)
            steps.Add(StackStep.Trim(1, Clearance(runner?.rightHandController, rightDoorHeight)));
        return new StackEffect(steps, TrimDelay, 1);
    }

    private const float TrimDelay = 0.02f;

    /// <summary>Room under a bar: its height above the base of that hand's stack.</summary>
    public static float Clearance(HandController? stack, float doorHeight) =>
        doorHeight - (stack?.pizzaPos is null ? 0f : stack.pizzaPos.LocalPosition.Y);

    /// <summary>Takes pizzas off the top until what is left fits under the bar.</summary>
    internal static void Trim(PlayerController playerController, int hand, float doorHeight)
    {
        if (!EngineObject.Exists(playerController))
            return;
        var stack = hand == -1 ? playerController.leftHandController : playerController.rightHandController;
        if (stack is null)
            return;
        float clearance = Clearance(stack, doorHeight);
        while (stack.pizzas.Count > 0 && stack.currentPizzaHeight > clearance)
            playerController.RemovePizza(hand);
    }
}
