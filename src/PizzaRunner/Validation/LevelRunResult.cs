namespace PizzaRunner.Validation;

/// <summary>
/// What one real headless run of a level gave: its score (null when the level never ended), seconds from
/// the level's start to its end, the frame it ended on, the props it touched up to the destination (when
/// watched), the runner's swipe interval, and what went wrong.
/// </summary>
public sealed record LevelRunResult(LevelScore? Score, double Seconds, long EndFrame, IReadOnlyList<TrackEvent> Events, float SwipeInterval,
    IReadOnlyList<string> Errors);
