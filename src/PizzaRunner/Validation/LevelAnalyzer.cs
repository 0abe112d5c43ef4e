namespace PizzaRunner.Validation;

/// <summary>
/// Measures what a level gives. Idle (one tap, then nothing) and the built-in player are real headless
/// runs. The idle run also records when each prop acts and what it does, read from the props' own rules;
/// the exact search over the player's swipes runs on that timeline, and its best plan is then played as a
/// real replay: the best reported is what that run reached.
/// </summary>
public static class LevelAnalyzer
{
    /// <summary>Analyses Level&lt;n&gt; as found with <paramref name="assetsDir"/> (null: the shipped assets) in front of the built-in assets.</summary>
    public static LevelAnalysis Analyze(string? assetsDir, int level)
    {
        var errors = new List<string>();
        var none = new LevelScore(0, 0);
        var idleLines = ReplayLines.Start(level);
        var idle = LevelRun.Play(assetsDir, level, idleLines, autoplay: false, watchContacts: true);
        errors.AddRange(idle.Errors.Select(e => "idle run: " + e));
        foreach (var e in idle.Events)
            foreach (var step in e.Effect.Steps)
                if (step.Op is StackOp.Change or StackOp.Multiply && Math.Abs((long)step.Amount) > LevelValidator.MostDoorNumber)
                {
                    // Neither the search nor the built-in player, which plans with it, takes such a door.
                    errors.Add($"'{e.Name}' changes a hand by {step.Amount}; the search takes doors of at most {LevelValidator.MostDoorNumber} pizzas");
                    return new LevelAnalysis(level, idle.Seconds, idle.Score ?? none, none, none, 0, idleLines, errors);
                }
        var autoplay = LevelRun.Play(assetsDir, level, ReplayLines.Start(level).Take(level - 1).ToList(), autoplay: true, watchContacts: false);
        errors.AddRange(autoplay.Errors.Select(e => "built-in player: " + e));

        if (idle.Events.Count == 0 || !idle.Events[^1].Effect.EndsRun)
        {
            errors.Add("the runner never reaches a destination, so no run can be scored");
            return new LevelAnalysis(level, idle.Seconds, idle.Score ?? none, none, autoplay.Score ?? none, 0, idleLines, errors);
        }
        int framesPerMove = SwipeTiming.FramesPerMove(idle.SwipeInterval, LevelRun.FrameDelta);
        long tap = ReplayLines.TapFrame(level);
        PlanResult plan;
        try
        {
            plan = PlanSearch.Find(idle.Events, new StackModel(), tap + 2, tap + 1, framesPerMove);
        }
        catch (InvalidOperationException ex)
        {
            errors.Add(ex.Message);
            return new LevelAnalysis(level, idle.Seconds, idle.Score ?? none, none, autoplay.Score ?? none, 0, idleLines, errors);
        }
        if (idle.Score is { } idleScore && idleScore.Pizzas != plan.IdlePizzas)
            errors.Add($"the rules model gives {plan.IdlePizzas} pizzas without swipes, but the idle run carried {idleScore.Pizzas}");

        var bestLines = ReplayLines.Play(level, plan.Windows);
        var best = LevelRun.Play(assetsDir, level, bestLines, autoplay: false, watchContacts: false);
        errors.AddRange(best.Errors.Select(e => "best run: " + e));
        if (best.Score is { } bestScore && bestScore.Pizzas != plan.BestPizzas)
            errors.Add($"the search's best plan carries {plan.BestPizzas} pizzas by the rules model, but played for real it carried {bestScore.Pizzas}");
        var reported = best.Score ?? new LevelScore(plan.BestPizzas, Grade.IndexFor(plan.BestPizzas));
        double seconds = best.Score is not null ? best.Seconds : idle.Seconds;
        if (best.Score is not null)
            bestLines = ReplayLines.WithEnd(bestLines, best.EndFrame);
        return new LevelAnalysis(level, seconds, idle.Score ?? none, reported, autoplay.Score ?? none,
            plan.DecisionsForBestBox, bestLines, errors);
    }

    /// <summary>Every level template present, from Level1 up to the highest consecutive number.</summary>
    public static IReadOnlyList<LevelAnalysis> AnalyzeAll(string? assetsDir)
    {
        int count = LevelTemplates.HighestConsecutive(assetsDir);
        var list = new List<LevelAnalysis>(count);
        for (int n = 1; n <= count; n++)
            list.Add(Analyze(assetsDir, n));
        return list;
    }
}
