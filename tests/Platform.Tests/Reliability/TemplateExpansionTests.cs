using System.Globalization;
using System.Text;
using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>
/// Templates that nest one another can describe more scene objects than memory holds in a few kilobytes.
/// The loader must refuse them before it builds the copy, in one error naming the file and the limit.
/// </summary>
public class TemplateExpansionTests
{
    /// <summary>Level k nests level k-1 <paramref name="fanOut"/> times; level 0 is a node with four children.</summary>
    private static TempAssets Chain(int levels, int fanOut)
    {
        var assets = new TempAssets();
        assets.With("Bomb/T0.template.json", "{\"name\":\"Leaf\",\"children\":[{},{},{},{}]}");
        for (int k = 1; k < levels; k++)
        {
            var text = new StringBuilder("{\"name\":\"T").Append(k).Append("\",\"children\":[");
            for (int i = 0; i < fanOut; i++)
                text.Append(i == 0 ? "" : ",").Append("{\"template\":\"Bomb/T").Append(k - 1).Append("\"}");
            text.Append("]}");
            assets.With($"Bomb/T{k}.template.json", text.ToString());
        }
        return assets;
    }

    private static string Last(int levels) => "Bomb/T" + (levels - 1).ToString(CultureInfo.InvariantCulture);

    [Theory]
    // 8 files, each nesting the one below ten times: 5 x 10^7 objects.
    [InlineData(8, 10, "scene objects")]
    // 40 files, each nesting the one below once: few objects, but deeper than any level goes.
    [InlineData(40, 1, "deep")]
    public void ExpansionPastTheLimitsFailsBeforeBuilding(int levels, int fanOut, string named)
    {
        using var assets = Chain(levels, fanOut);
        using var host = new TestHost(dataPath: assets.Root);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var template = host.Engine.Resources.Load<Template>(Last(levels));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(template);
        var error = Assert.Single(host.Errors);
        Assert.StartsWith("Template could not be loaded: " + Last(levels), error);
        Assert.Contains(named, error);
        Assert.Matches(@"more than \d+", error);
        Assert.True(allocated < 256L * 1024 * 1024, $"{allocated / (1024 * 1024)} MB were allocated before the refusal");
        Assert.Equal(0, host.Engine.CountObjects());
    }

    [Fact]
    public void NestingWithinTheLimitsBuildsEveryObject()
    {
        // 1 + 10 * (1 + 10 * (1 + 10 * 5)) objects.
        using var assets = Chain(4, 10);
        using var host = new TestHost(dataPath: assets.Root);
        var template = host.Engine.Resources.Load<Template>(Last(4));
        Assert.NotNull(template);
        Assert.Empty(host.Errors);
        var copy = template!.Instantiate();
        Assert.Equal(1 + 10 * (1 + 10 * (1 + 10 * 5)), host.Engine.CountObjects());
        Assert.StartsWith("T3", copy.Name);
    }
}
