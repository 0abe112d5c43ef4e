namespace PizzaRunner.Validation;

/// <summary>
/// What stops one level template from playing to its end (no problems: it can be played), what a designer
/// should know (warnings, such as the play rules it breaks), and how many pizzas its customers take at most.
/// </summary>
public sealed record LevelReport(string Path, IReadOnlyList<string> Problems)
{
    public bool Ok => Problems.Count == 0;

    public IReadOnlyList<string> Warnings { get; init; } = Array.Empty<string>();

    public double CustomersTake { get; init; }
}
