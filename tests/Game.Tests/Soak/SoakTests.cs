using Xunit.Abstractions;

namespace Game.Tests.Soak;

/// <summary>
/// The built-in player over many levels in the headless host. The short run is part of every test run;
/// the long one (300 levels) runs on demand, see <see cref="SoakFactAttribute"/> and docs/reliability.md.
/// </summary>
public class SoakTests(ITestOutputHelper output)
{
    public const string ReportVariable = "PIZZARUNNER_SOAK_REPORT";

    [Fact]
    public void ThirtyLevelsLeaveNoErrorAndNothingThatGrows()
    {
        SoakRun.WarmUpRuntime(SoakChecks.FlatFrom);
        using var run = new SoakRun(seed: 1);
        run.Play(30);
        output.WriteLine(SoakChecks.Describe(run));
        SoakChecks.Verify(run, 30);
    }

    [SoakFact]
    [Trait("Category", "Soak")]
    public void TheLongSoak()
    {
        int levels = SoakFactAttribute.RequestedLevels!.Value;
        SoakRun.WarmUpRuntime(SoakChecks.FlatFrom);
        using var run = new SoakRun(seed: 1);
        run.Play(levels);
        var report = SoakChecks.Describe(run);
        output.WriteLine(report);
        if (Environment.GetEnvironmentVariable(ReportVariable) is { Length: > 0 } file)
            File.WriteAllText(file, report);
        SoakChecks.Verify(run, levels);
    }
}
