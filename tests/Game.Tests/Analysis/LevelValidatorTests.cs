using PizzaRunner;
using static Game.Tests.Analysis.FixtureLevels;

namespace Game.Tests.Analysis;

/// <summary>--validate-levels over an assets folder that replaces and adds level templates.</summary>
public class LevelValidatorTests : IDisposable
{
    private readonly FixtureLevels _levels = new();

    public void Dispose() => _levels.Dispose();

    private (int Code, string Text) Validate()
    {
        var output = new StringWriter();
        int code = GameRunner.ValidateLevels(new RunOptions { DataDir = Path.Combine(_levels.Dir, "data"), AssetsDir = _levels.Dir }, output);
        return (code, output.ToString());
    }

    [Fact]
    public void Levels_beyond_the_third_are_checked_and_numbers_past_the_limits_are_clear_errors()
    {
        _levels.Write(4,
            DoorPair(20, 2147483647, 1),
            DoorLeft(30, -2147483648),
            """{ "template": "Characters/Customer", "name": "Greedy", "position": [3.3, 1.5, 90], "overrides": { "#Client": { "needNumber": 3e38 } } }""");
        var (code, text) = Validate();
        Assert.Equal(1, code);
        Assert.Contains("Level/Level3: ok", text);
        Assert.Contains("Level/Level4: FAILED", text);
        Assert.Contains("number door 'Door20' changes the left hand by 2147483647; a door adds or removes at most 1000 pizzas", text);
        Assert.Contains("number door 'Door30' changes the left hand by -2147483648", text);
        Assert.Contains("customer 'Greedy' wants 3E+38 pizzas; a need is a number from 0 to 100000", text);
    }

    [Fact]
    public void A_prop_that_multiplies_fails_when_the_customers_cannot_take_its_pizzas_and_play_rules_are_warnings()
    {
        // Four loose pizzas on the left, then three doors that double them: the needs (10 and 20) cover
        // every door number and loose pizza, but not the 32 pizzas the doublings make.
        _levels.Write(2, Loose(-1.5f, 8), Loose(-1.5f, 11), Loose(-1.5f, 14), Loose(-1.5f, 17),
            """{ "name": "Doubler1", "position": [-1.5, 0, 26], "components": [ { "type": "DoublingDoor" }, { "type": "BoxCollider", "isTrigger": true, "center": [0, 1.5, 0], "size": [3, 3, 0.4] } ] }""",
            """{ "name": "Doubler2", "position": [-1.5, 0, 36], "components": [ { "type": "DoublingDoor" }, { "type": "BoxCollider", "isTrigger": true, "center": [0, 1.5, 0], "size": [3, 3, 0.4] } ] }""",
            """{ "name": "Doubler3", "position": [-1.5, 0, 46], "components": [ { "type": "DoublingDoor" }, { "type": "BoxCollider", "isTrigger": true, "center": [0, 1.5, 0], "size": [3, 3, 0.4] } ] }""");
        // A level that plays to its end but rewards no play, with a bar right at a stack's height: only warnings.
        _levels.Write(3, DoorPair(20, 2, 2), TrapPair(40, 0.6f, 0.7f));
        var (code, text) = Validate();
        Assert.Equal(1, code);
        Assert.Contains("Level/Level2: FAILED", text);
        Assert.Contains("the customers take at most 30 pizzas but the best run carries 32", text);
        Assert.Contains("Level/Level3: ok", text);
        Assert.Contains("warning: the best play reaches box 0 (4 pizzas), not the top box 7", text);
        Assert.Contains("warning: trap door 'Trap40' has a bar exactly at a stack height", text);
        Assert.Contains("Level/Level1: ok", text);
    }
}
