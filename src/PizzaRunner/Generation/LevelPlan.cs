namespace PizzaRunner.Generation;

/// <summary>
/// A generated level before it is written: the runner's speed, the props along the track, where the
/// stairs to the destination stand and what each customer takes; plus what the design expects from
/// standing still and from careful play (the analysis has the last word).
/// </summary>
public sealed class LevelPlan
{
    public required int Level { get; init; }
    public required double Speed { get; init; }
    public required IReadOnlyList<PlacedProp> Props { get; init; }
    public required double StairsZ { get; init; }
    public required IReadOnlyList<int> CustomerNeeds { get; init; }
    public required int Palette { get; init; }

    /// <summary>The most pizzas standing still ends with, over every way the sliding doors may fall.</summary>
    public required int PlannedIdleMost { get; init; }

    /// <summary>The fewest pizzas the careful player's plan ends with over the ways the sliding doors may fall.</summary>
    public required int PlannedPlayLeast { get; init; }

    /// <summary>Props where standing still loses pizzas that the plan keeps.</summary>
    public required int PlannedDecisions { get; init; }
}
