namespace PizzaRunner.Generation;

/// <summary>The shipped props a generated level is built from (the finish line is laid out on its own).</summary>
public enum PropKind
{
    LoosePizza,
    NumberDoor,
    SlidingNumberDoor,
    CookingDoor,
    RandomDoor,
    SlidingRandomDoor,
    Trap,
}
