/*
 * Forwards to the generator of Engine.Current and keeps no state, so callers share one sequence
 * and an extra draw shifts later results.
 */
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Randomness;

/// <summary>The current engine's random generator, reachable from anywhere.</summary>
public static class GameRandom
{
    public static int Range(int first, int second) => Engine.Current.Random.Range(first, second);
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
    public static float Value => Engine.Current.Random.Range(0f, 1f);
}
