namespace PizzaRunner.Validation;

/// <summary>
/// What one level gives: with one tap and no further input (idle), with the best play (found by the exact
/// search and confirmed by a real run of its input), and with the built-in player; the run time of the best
/// run in seconds; how many swipe decisions the best box needs at the fewest; the best run's input as
/// replay lines; and what went wrong while finding all this.
/// </summary>
public sealed record LevelAnalysis(int Level, double Seconds, LevelScore Idle, LevelScore Best,
    LevelScore Autoplay, int Decisions, IReadOnlyList<string> BestReplayLines, IReadOnlyList<string> Errors);
