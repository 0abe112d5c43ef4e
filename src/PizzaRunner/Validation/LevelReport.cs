namespace PizzaRunner.Validation;

/// <summary>What stops one level template from playing; no problems means it can be played to its end.</summary>
public sealed record LevelReport(string Path, IReadOnlyList<string> Problems)
{
    public bool Ok => Problems.Count == 0;
}
