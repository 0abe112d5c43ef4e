namespace PizzaRunner.Generation;

/// <summary>
/// Plays a laid-out track in the generator's picture of the stacks, standing still and by the careful
/// player's plan, over every way the sliding number doors may fall (where one stands when the runner
/// arrives depends on when the first tap came). A hazard counts as a decision when skipping its moves
/// would cost the plan more pizzas than it has to spare above the top box.
/// </summary>
public sealed record PlanCheck(int IdleMost, int IdleLeast, int PlayLeast, int PlayMost, int Decisions)
{
    /// <summary>Rounding the props to half units may take this much from a gap.</summary>
    private const double RoundingSlack = 0.5;

    /// <summary>The figures over all the ways, or null when some way leaves the plan too little time for its moves.</summary>
    public static PlanCheck? Run(IReadOnlyList<PlacedProp> props, double speed, double spareSeconds, int topBoxPizzas)
    {
        int sliding = 0;
        foreach (var p in props)
            if (p.Kind == PropKind.SlidingNumberDoor)
                sliding++;
        int idleMost = int.MinValue, idleLeast = int.MaxValue, playLeast = int.MaxValue, playMost = int.MinValue, decisions = int.MaxValue;
        var stakes = new List<int>();
        for (int way = 0; way < 1 << sliding; way++)
        {
            var idle = new TwoStacks();
            var plan = new TwoStacks();
            stakes.Clear();
            int bit = 0;
            double previousZ = 0;
            foreach (var p in props)
            {
                int side = 0;
                if (p.Kind == PropKind.SlidingNumberDoor)
                    side = (way >> bit++ & 1) == 0 ? -1 : 1;
                if (p.CallsForMoves)
                {
                    // What the plan would lose here without its moves.
                    stakes.Add(plan.Clone().Apply(p, side));
                    int moves = plan.PrepareFor(p, side);
                    if (p.Z - previousZ < speed * (LevelDesigner.SecondsPerMove * moves + spareSeconds) - RoundingSlack)
                        return null;
                }
                idle.Apply(p, side);
                plan.Apply(p, side);
                previousZ = p.Z;
            }
            int spare = plan.Total - topBoxPizzas;
            int forced = 0;
            foreach (int stake in stakes)
                if (stake > spare)
                    forced++;
            idleMost = Math.Max(idleMost, idle.Total);
            idleLeast = Math.Min(idleLeast, idle.Total);
            playLeast = Math.Min(playLeast, plan.Total);
            playMost = Math.Max(playMost, plan.Total);
            decisions = Math.Min(decisions, forced);
        }
        return new PlanCheck(idleMost, idleLeast, playLeast, playMost, decisions);
    }
}
