namespace PizzaRunner.Generation;

/// <summary>
/// How hard one level of a pack is, from its place in the pack: later levels are longer and faster, hold
/// more doors that call for a decision, take more pizzas for a mistake and leave less time to spare.
/// </summary>
public sealed record PackDifficulty(
    double Speed,
    double WalkSeconds,
    int Hazards,
    int LeastCut,
    int MostCut,
    int HighestLowBar,
    int SlidingDoors,
    bool SlidingTakers,
    bool ThickCrusts,
    double SpareSeconds,
    int GiftTarget)
{
    /// <param name="level">1-based place in the pack.</param>
    public static PackDifficulty At(int level, int count, GeneratorRandom rng)
    {
        double t = count <= 1 ? 0 : (level - 1) / (double)(count - 1);
        return new PackDifficulty(
            Speed: Math.Round((8 + 4 * t + rng.Range(-0.5, 0.5)) * 2) / 2,
            WalkSeconds: 24 + 9 * t + rng.Range(-1.5, 1.5),
            Hazards: (int)Math.Round(4 + 3 * t) + rng.Range(0, 2),
            LeastCut: 3 + (int)Math.Round(t),
            MostCut: 4 + (int)Math.Round(2 * t),
            HighestLowBar: 2 - (int)Math.Round(2 * t),
            SlidingDoors: t < 0.3 ? 0 : t < 0.65 ? 1 : 2,
            SlidingTakers: t >= 0.5,
            ThickCrusts: t >= 0.2,
            SpareSeconds: 1.6 - 0.7 * t,
            GiftTarget: rng.Range(11, 14));
    }
}
