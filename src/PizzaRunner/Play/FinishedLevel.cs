namespace PizzaRunner.Play;

/// <summary>One level played to its end: which level, what was carried, which box it scored, how long it took.</summary>
public sealed record FinishedLevel(int Level, int PizzaNumber, int ScoreBox, double Seconds);
