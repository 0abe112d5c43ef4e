using VeskFramework;
using PizzaRunner.Platform.Randomness;

/// <summary>Gives every pizza of one hand the same randomly drawn topping.</summary>
public class RandomDoor : PropBase, IStackRule
{
    /// <summary>Side of a standing door: 1 right, anything else left. A sliding door rewrites it at contact.</summary>
    public int hand;
    public bool moving;
    public float fromX;
    public float toX;

    private float center;
    private double slideStartedAt;

    protected override void OnCreated()
    {
        center = (fromX + toX) * 0.5f;
        if (moving)
            slideStartedAt = SlidingSide.Start(Transform, fromX, toX);
    }

    protected override void Execute(PlayerController playerController)
    {
        SwitchOffCollider();
        GameSounds.Play(GameSounds.DoorGood, 0.4f);
        if (moving)
            hand = SlidingSide.Of(Transform, center);
        var stack = hand == 1 ? playerController.rightHandController : playerController.leftHandController;
        // One draw for the whole door, so the hand's pizzas all get the same topping.
        var layer = RandomEnum<PizzaMaterials>(3);
        if (stack is not null)
            CookingDoor.AddLayer(stack, layer);
        playerController.RestartPizzaPos();
    }

    /// <summary>
    /// Only toppings are drawn, and a topping never changes a pizza's height, so whatever the draw the
    /// stacks hold the same pizzas at the same heights; Tomato stands for whichever topping is drawn.
    /// </summary>
    public StackEffect EffectAfter(float seconds, PlayerController? runner) =>
        new(new[] { StackStep.AddLayer(!moving ? (hand == 1 ? 1 : -1)
            : seconds <= 0f ? SlidingSide.Of(Transform, center)
            : SlidingSide.After(fromX, toX, center, PizzaRunner.Platform.Timing.Clock.GameTime - slideStartedAt + seconds), PizzaMaterials.Tomato) });

    /// <summary>A uniformly drawn value of the enumeration from position <paramref name="begin"/> on.</summary>
    public static T RandomEnum<T>(int begin) where T : struct, Enum
    {
        var values = EnumValues<T>.All;
        return values[GameRandom.Range(begin, values.Length)];
    }
}
