/*
 * Plays a short headless run through GameRunner and reads back the JSON summary it writes, then
 * checks separately how a window size is parsed from text.
 */
using System.Text.Json;
using PizzaRunner;

namespace Game.Tests.Cli;

public class HeadlessRunTests
{
    [Fact]
    public void AHeadlessRunWritesASummaryWithTheFramesItRan()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pr-cli-" + Guid.NewGuid().ToString("N"));
        try
        {
            var summaryFile = Path.Combine(dir, "summary.json");
            // The summary lies inside the data folder, which the test does not create; the run has
            // to make it.
            var run = new RunOptions { Headless = true, Frames = 120, DataDir = dir, SummaryPath = summaryFile, Seed = 3 };
            var error = new StringWriter();
            Assert.Equal(0, GameRunner.RunHeadless(run, error));
            using var doc = JsonDocument.Parse(File.ReadAllText(summaryFile));
            var root = doc.RootElement;
            Assert.Equal(120, root.GetProperty("frames").GetInt64());
            // 120 frames in 2.0 seconds means a fixed step of 1/60 second, whatever the wall clock
            // says.
            Assert.Equal(2.0, root.GetProperty("simulatedSeconds").GetDouble(), 3);
            Assert.True(root.GetProperty("wallSeconds").GetDouble() > 0);
            Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
            Assert.Equal(JsonValueKind.Array, root.GetProperty("warnings").ValueKind);
        }
        finally
        {
            // If the run failed before making the folder, deleting it would throw and hide the
            // real failure.
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("450x800", true, 450, 800)]
    [InlineData("750X1334", true, 750, 1334)]
    [InlineData("450", false, 0, 0)]
    [InlineData("0x800", false, 0, 0)]
    [InlineData("axb", false, 0, 0)]
    public void SizesParseAsWidthByHeight(string text, bool ok, int w, int h)
    {
        Assert.Equal(ok, RunOptions.TryParseSize(text, out var width, out var height));
        // For refused texts the zeros in the rows are fillers and are not compared.
        if (ok)
        {
            Assert.Equal(w, width);
            Assert.Equal(h, height);
        }
    }
}
