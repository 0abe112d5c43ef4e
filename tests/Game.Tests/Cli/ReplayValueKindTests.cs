using PizzaRunner;

namespace Game.Tests.Cli;

public class ReplayValueKindTests
{
    // A value of the wrong kind gets the same message as a wrong value of the right kind, never the JSON
    // reader's own wording about element types.
    [Theory]
    [InlineData("""{"frame": "5", "key": "N"}""", "\"frame\" must be a whole number from 1 to 100000000")]
    [InlineData("""{"frame": null, "key": "N"}""", "\"frame\" must be a whole number from 1 to 100000000")]
    [InlineData("""{"frame": 5, "key": 7}""", "unknown key '7'")]
    [InlineData("""{"frame": 5, "key": ["N"]}""", "unknown key '[\"N\"]'")]
    [InlineData("""{"frame": 5, "key": "Right", "state": true}""", "a key's \"state\" is \"down\" or \"up\", not 'true'")]
    [InlineData("""{"frame": 5, "pointer": 1}""", "\"pointer\" is \"down\", \"move\" or \"up\", not '1'")]
    [InlineData("""{"frame": 5, "pointer": "down", "x": "375", "y": 600}""", "x and y must be finite numbers")]
    [InlineData("""{"frame": 5, "pointer": "down", "x": 375, "y": {}}""", "x and y must be finite numbers")]
    public void AValueOfTheWrongKindIsNamedLikeAWrongValue(string line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => ReplayScript.Parse(new StringReader(line), "r.jsonl"));
        Assert.Equal("r.jsonl line 1: " + expected, error.Message);
    }
}
