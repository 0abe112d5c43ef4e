/*
 * Checks how key lines of a replay script are parsed, and how their events, fed to the input state
 * frame by frame, make a key held or released.
 */
using PizzaRunner;
using PizzaRunner.Platform.Input;

namespace Game.Tests.Cli;

public class ReplayKeyLineTests
{
    [Theory]
    [InlineData("""{"frame": 5, "key": "Right"}""", ReplayEventKind.Key)]
    [InlineData("""{"frame": 5, "key": "Right", "state": "down"}""", ReplayEventKind.KeyDown)]
    [InlineData("""{"frame": 5, "key": "right", "state": "up"}""", ReplayEventKind.KeyUp)]
    public void AKeyLineIsAPressUnlessItSaysDownOrUp(string line, ReplayEventKind kind)
    {
        var e = Assert.Single(ReplayScript.Parse(new StringReader(line), "test").Events);
        Assert.Equal((kind, Key.Right, 5L), (e.Kind, e.Key, e.Frame));
    }

    [Theory]
    [InlineData("""{"frame": 5, "key": "Right", "state": "held"}""")]
    [InlineData("""{"frame": 5, "key": "Right", "state": 1}""")]
    public void AnyOtherStateIsRefusedWithItsLine(string line)
    {
        // The leading line break puts the faulty line second, so the expected number 2 shows that
        // blank lines are skipped but still counted.
        var ex = Assert.Throws<FormatException>(() => ReplayScript.Parse(new StringReader("\n" + line), "keys.jsonl"));
        Assert.StartsWith("keys.jsonl line 2:", ex.Message);
    }

    [Fact]
    public void AHeldKeyIsHeldFromItsDownLineToItsUpLine()
    {
        var script = ReplayScript.Parse(new StringReader("""
            {"frame": 2, "key": "Left", "state": "down"}
            {"frame": 4, "key": "Left", "state": "up"}
            """), "test");
        var input = new InputState();
        var held = new List<bool>();
        for (long frame = 1; frame <= 5; frame++)
        {
            // Feeding comes before BeginFrame so that an event counts in its own frame: down at 2
            // reads as held in 2 and 3, and up at 4 already reads as released in 4.
            script.Feed(frame, input);
            input.BeginFrame();
            held.Add(input.KeyHeld(Key.Left));
            if (frame == 4)
                Assert.True(input.KeyWentUp(Key.Left));
        }
        Assert.Equal(new[] { false, true, true, false, false }, held);
    }
}
