using System.Text;
using PizzaRunner;
using PizzaRunner.Platform.Input;
using VeskFramework;

namespace Game.Tests.Reliability;

/// <summary>
/// A level with far more loose pizzas than a pool may hand out: every pizza past the pool's limit is
/// refused, but the log holds one line per pool, naming it, and the counts follow when the level changes;
/// a headless run that logged such faults does not end as if all were well.
/// </summary>
public class RepeatedPoolFaultTests
{
    private const string Refused = "已经超过该池的最大对象数";

    /// <summary>Level 1 with <paramref name="loose"/> loose pizzas on the runner's left, right where it starts.</summary>
    private static string CrowdedLevel(int loose)
    {
        var shipped = File.ReadAllText(Path.Combine(PizzaRunner.Platform.Storage.Folders.DefaultDataPath(), "Resources", "Level", "Level1.template.json"));
        var crowd = new StringBuilder();
        for (int i = 0; i < loose; i++)
            crowd.Append("{ \"template\": \"Props/LoosePizza\", \"name\": \"Crowd\", \"position\": [-1.5, 0, 3] },\n");
        int at = shipped.IndexOf("{ \"template\": \"Props/LoosePizza\"", StringComparison.Ordinal);
        return shipped[..at] + crowd + shipped[at..];
    }

    [Fact]
    public void ThousandsOfRefusedPizzasAreOneLinePerPoolAndTheirCountAtTheLevelChange()
    {
        using var host = new GameTestHost();
        host.WriteResource("Level/Level1.template.json", CrowdedLevel(2500));
        host.Engine.LoadScene("Scenes/Start");
        host.Step();
        host.Host.Tap(375, 400);
        host.RunFrames(120);

        var errors = host.Errors;
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.StartsWith(Refused + " (pool ", e));
        Assert.Equal(errors.Count, errors.Distinct().Count());
        Assert.Contains(errors, e => e.Contains("Pizza/Pizza", StringComparison.Ordinal) && e.Contains("2000", StringComparison.Ordinal));

        host.Host.PressKey(Key.N);
        host.Step();
        var counted = host.Errors.Skip(errors.Count).ToList();
        Assert.NotEmpty(counted);
        Assert.All(counted, e => Assert.Matches("^" + Refused + @" \(pool .+\): repeated \d+ more times?$", e));
    }

    [Fact]
    public void AHeadlessRunThatLoggedErrorsDoesNotExitZero()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pr-errors-exit-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(dir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Level"));
        File.WriteAllText(Path.Combine(assets, "Level", "Level1.template.json"), CrowdedLevel(2500));
        try
        {
            var run = new RunOptions { Headless = true, Autoplay = true, Frames = 300, DataDir = Path.Combine(dir, "data"), AssetsDir = assets, Seed = 3 };
            var error = new StringWriter();
            int code = GameRunner.RunHeadless(run, error);
            Assert.NotEqual(0, code);
            Assert.Contains(Refused, error.ToString());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
