using System.Text;
using Game.Tests.Docs;
using PizzaRunner;

namespace Game.Tests.Release;

/// <summary>
/// A start reads its pictures, sounds, font and templates ahead, on another core, from a list in the
/// executable's source in the order the start loads them. A list gone stale costs only time (the game
/// thread reads what the list misses, and what it lists in vain is read for nothing), so it is checked
/// against a real start here rather than trusted.
/// </summary>
public class StartAssetsTests
{
    private const string ListFile = "src/PizzaRunner/StartAssets.cs";
    private const string RewriteVariable = "PIZZARUNNER_WRITE_START_ASSETS";

    [Fact]
    public void TheListHoldsWhatAStartLoadsInTheOrderItLoadsThem()
    {
        var loaded = new List<KeyValuePair<string, Type>>();
        using (var test = new GameTestHost())
        {
            test.Engine.Resources.FileLoading = (path, type) => loaded.Add(new(path, type));
            GameRunner.Boot(test.Engine);
            test.Step();
            Assert.Empty(test.Errors);
        }
        Assert.Contains(new KeyValuePair<string, Type>(GameRunner.StartScene, typeof(PizzaRunner.Platform.Templates.Template)), loaded);

        var path = Path.Combine(Checkout.Root, ListFile);
        var expected = Listing(loaded);
        // The list compiled into this run is the one being replaced: the next build carries the new one.
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllText(path, expected);
            return;
        }
        var actual = File.Exists(path) ? File.ReadAllText(path).ReplaceLineEndings("\n") : "";
        Assert.True(actual == expected, $"{ListFile} is out of date with what a start loads; rewrite it with {RewriteVariable}=1 dotnet test tests/Game.Tests --filter {nameof(StartAssetsTests)}");
        Assert.Equal(loaded, StartAssets.Listed);
    }

    private static string Listing(List<KeyValuePair<string, Type>> loaded)
    {
        var text = new StringBuilder();
        text.Append("// The assets a start (the start scene and its first frame) loads from their files, in the order it\n");
        text.Append("// loads them, so that they are read and checked ahead on another core. Written by StartAssetsTests\n");
        text.Append($"// from a real start: rewrite with {RewriteVariable}=1 dotnet test tests/Game.Tests --filter StartAssetsTests\n");
        text.Append("using PizzaRunner.Platform.Assets;\nusing PizzaRunner.Platform.Templates;\n\n");
        text.Append("namespace PizzaRunner;\n\n");
        text.Append("internal static class StartAssets\n{\n");
        text.Append("    internal static readonly KeyValuePair<string, Type>[] Listed =\n    [\n");
        foreach (var (path, type) in loaded)
            text.Append($"        new(\"{path}\", typeof({type.Name})),\n");
        text.Append("    ];\n}\n");
        return text.ToString();
    }
}
