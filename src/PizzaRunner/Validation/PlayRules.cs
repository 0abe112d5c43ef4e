/*
 * Holds the figures of a finished level analysis against fixed limits, adding a sentence for each
 * miss after the analysis's own errors, without stopping at the first.
 */
namespace PizzaRunner.Validation;

/// <summary>The rules a level that rewards play meets; each broken rule is one line, and none means it passes.</summary>
public static class PlayRules
{
    public const int TopBox = 7;
    public const int MostIdleBox = 2;
    public const int FewestDecisions = 3;
    public const double ShortestSeconds = 25;
    public const double LongestSeconds = 45;

    public static IReadOnlyList<string> Check(LevelAnalysis a)
    {
        var broken = new List<string>();
        foreach (var e in a.Errors)
            broken.Add(e);
        if (a.Idle.Box > MostIdleBox)
            broken.Add($"doing nothing scores box {a.Idle.Box} ({a.Idle.Pizzas} pizzas); at most box {MostIdleBox} leaves room for play");
        // Decisions are counted against the limit only once the best box is exactly 7; then 2 are
        // reported and 3 pass.
        if (a.Best.Box != TopBox)
            broken.Add($"the best play reaches box {a.Best.Box} ({a.Best.Pizzas} pizzas), not the top box {TopBox}");
        else if (a.Decisions < FewestDecisions)
            broken.Add($"the top box needs only {a.Decisions} swipe decision(s); at least {FewestDecisions} make it a reward for play");
        // With a best box of 7, an autoplay box of 6 passes and 5 is reported.
        if (a.Autoplay.Box < a.Best.Box - 1)
            broken.Add($"the built-in player reaches box {a.Autoplay.Box}, more than one box below the best ({a.Best.Box})");
        // Exactly 25 or 45 seconds passes; 45.04 is reported, though the message rounds it to
        // 45.0.
        if (a.Seconds < ShortestSeconds || a.Seconds > LongestSeconds)
            broken.Add($"the level runs {a.Seconds:0.0} s, outside {ShortestSeconds:0}..{LongestSeconds:0} s");
        return broken;
    }
}
