namespace Game.Tests.Soak;

/// <summary>
/// A test that runs only when <c>PIZZARUNNER_SOAK</c> names a number of levels; otherwise it is reported as
/// skipped, so the long soak never slows the ordinary test run.
/// </summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public const string LevelsVariable = "PIZZARUNNER_SOAK";

    public SoakFactAttribute()
    {
        if (RequestedLevels is null)
            Skip = $"The long soak runs when {LevelsVariable} is set to a number of levels (for example {LevelsVariable}=300).";
    }

    public static int? RequestedLevels =>
        int.TryParse(Environment.GetEnvironmentVariable(LevelsVariable), out var n) && n >= SoakChecks.FlatFrom ? n : null;
}
