/*
 * Checks the range of frame numbers a replay line may carry, at both limits and far beyond what a
 * long can hold.
 */
using PizzaRunner;

namespace Game.Tests.Cli;

public class ReplayLimitTests
{
    [Theory]
    [InlineData("1", true)]
    [InlineData("100000000", true)]
    [InlineData("100000001", false)]
    [InlineData("1000000000000", false)]
    [InlineData("9223372036854775807", false)]
    [InlineData("1e30", false)]
    [InlineData("0", false)]
    [InlineData("-4", false)]
    public void AReplayFrameIsBetween1AndOneHundredMillion(string frame, bool accepted)
    {
        // The number goes in unquoted, so 1e30 reaches the parser as a JSON number, not as text.
        var text = $$"""{"frame": {{frame}}, "key": "N"}""";
        if (accepted)
        {
            var replay = ReplayScript.Parse(new StringReader(text), "r.jsonl");
            // With a single event, the last frame is that event's own.
            Assert.Equal(long.Parse(frame, System.Globalization.CultureInfo.InvariantCulture), replay.LastFrame);
            return;
        }
        var error = Assert.Throws<FormatException>(() => ReplayScript.Parse(new StringReader(text), "r.jsonl"));
        Assert.Equal("r.jsonl line 1: \"frame\" must be a whole number from 1 to 100000000", error.Message);
    }
}
