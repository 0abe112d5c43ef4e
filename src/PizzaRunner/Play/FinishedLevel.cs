namespace PizzaRunner.Play;

/// <summary>
/// One level played to its end: which level, what was carried, which box it scored, how long it took, and the
/// engine frame on which its stage became <c>Over</c> (so a run cut with --frames at that number ends on it).
/// </summary>
public sealed record FinishedLevel(int Level, int PizzaNumber, int ScoreBox, double Seconds, long EndFrame);
