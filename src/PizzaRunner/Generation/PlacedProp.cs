namespace PizzaRunner.Generation;

/// <summary>
/// One prop on a generated track. Sides are -1 (left) and 1 (right); a null number, layer or height
/// means the prop has no door on that side.
/// </summary>
public sealed record PlacedProp(PropKind Kind, double Z)
{
    /// <summary>Side of a loose pizza or a standing random door.</summary>
    public int Side { get; init; }

    public int? LeftNumber { get; init; }
    public int? RightNumber { get; init; }

    /// <summary>The number of a sliding number door.</summary>
    public int Number { get; init; }

    /// <summary>A sliding door that starts on the right and slides left first.</summary>
    public bool StartsRight { get; init; }

    public PizzaMaterials? LeftLayer { get; init; }
    public PizzaMaterials? RightLayer { get; init; }

    /// <summary>Bar heights of a trap, above the base of the stack.</summary>
    public double? LeftHeight { get; init; }
    public double? RightHeight { get; init; }

    /// <summary>Props that a player prepares for by moving pizzas: the number doors and the traps.</summary>
    public bool CallsForMoves => Kind is PropKind.NumberDoor or PropKind.SlidingNumberDoor or PropKind.Trap;
}
