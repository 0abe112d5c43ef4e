/*
 * Designs the first and the last level of a ten-level pack for twenty seeds and checks that the
 * last is harder by each measure: speed, track length, hazards and the worst loss at a door. Plans
 * are measured directly, without being written or played.
 */
using PizzaRunner.Generation;

namespace Game.Tests.Generation;

public class LevelDesignerTests
{
    /// <summary>
    /// TryDesign may give null, so each attempt derives a new seed from seed, level and attempt
    /// number until a plan comes. Equal arguments therefore retrace the same attempts.
    /// </summary>
    private static LevelPlan Design(int level, int count, long seed)
    {
        for (int attempt = 0; ; attempt++)
        {
            var plan = new LevelDesigner(level, count, new GeneratorRandom(GeneratorRandom.Derive(seed, level, attempt))).TryDesign();
            if (plan is not null)
                return plan;
        }
    }

    /// <summary>What a door takes from a hand that passes it unprepared (0 for a prop that takes nothing).</summary>
    private static int Takes(PlacedProp x) => x.Kind switch
    {
        PropKind.NumberDoor => -Math.Min(0, Math.Min(x.LeftNumber ?? 0, x.RightNumber ?? 0)),
        PropKind.SlidingNumberDoor => -Math.Min(0, x.Number),
        _ => 0,
    };

    /// <summary>
    /// A number door with -5 and 3 counts, as Takes gives 5; one with 2 and 3 does not.
    /// </summary>
    private static int Hazards(LevelPlan p) => p.Props.Count(x => x.Kind == PropKind.Trap || Takes(x) > 0);

    private static int WorstCut(LevelPlan p) => p.Props.Max(Takes);

    public static TheoryData<string, Func<LevelPlan, double>> Measures => new()
    {
        { "speed", p => p.Speed },
        { "track length", p => p.StairsZ },
        { "hazards", p => Hazards(p) },
        { "pizzas a mistake at a door costs", p => WorstCut(p) },
    };

    [Theory]
    [MemberData(nameof(Measures))]
    public void The_last_level_of_a_pack_is_harder_than_the_first(string measure, Func<LevelPlan, double> of)
    {
        for (long seed = 1; seed <= 20; seed++)
        {
            double first = of(Design(1, 10, seed)), last = of(Design(10, 10, seed));
            // The rise must be strict for each seed, not just on average.
            Assert.True(last > first, $"{measure} of seed {seed}: level 1 {first}, level 10 {last}");
        }
    }
}
