using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>A member written twice is refused at its place, however its name is spelled and however long its object.</summary>
public class TemplateDuplicateKeyTests
{
    private static string LongObject(int members, int repeatAt) =>
        "{ " + string.Join(", ", Enumerable.Range(0, members).Select(i => $"\"k{(i == repeatAt ? 3 : i)}\": {i}")) + " }";

    [Theory]
    [InlineData("""{ "name": "A", "active": true, "name": "B" }""", "$.name: 'name' is written twice")]
    [InlineData("""{ "name": "A", "children": [ { "name": "C" }, { "layer": 1, "layer": 2 } ] }""", "$.children[1].layer: 'layer' is written twice")]
    // Escapes spell the same name another way; it is still the same member.
    [InlineData("""{ "name": "A", "n\u0061me": "B" }""", "$.name: 'name' is written twice")]
    [InlineData("""{ "template": "Inner", "overrides": { "#Part": { "size": 1 }, "\u0023Part": { "size": 2 } } }""", "$.overrides['#Part']: '#Part' is written twice")]
    [InlineData("""{ "template": "Inner", "overrides": { "#Part": { "size": 1, "size": 2 } } }""", "$.overrides['#Part'].size: 'size' is written twice")]
    public void AMemberWrittenTwiceIsRefusedAtItsPlace(string text, string expected)
    {
        using var assets = new TempAssets().With("Dup.template.json", text);
        using var t = new TestHost(dataPath: assets.Root);
        Assert.Null(t.Engine.Resources.Load<Template>("Dup"));
        Assert.Contains(expected, Assert.Single(t.Errors));
    }

    [Theory]
    [InlineData(10, 8)]
    [InlineData(40, 30)] // past the members compared one by one
    public void ARepeatInALongObjectIsFound(int members, int repeatAt)
    {
        using var assets = new TempAssets().With("Dup.template.json", $$"""{ "name": "A", "children": [ { "name": "B", "components": [ { "type": "UiRect", "extra": {{LongObject(members, repeatAt)}} } ] } ] }""");
        using var t = new TestHost(dataPath: assets.Root);
        Assert.Null(t.Engine.Resources.Load<Template>("Dup"));
        Assert.Contains("$.children[0].components[0].extra.k3: 'k3' is written twice", Assert.Single(t.Errors));
    }

    [Fact]
    public void NamesThatOnlyLookAlikeAreNoRepeat()
    {
        // A prefix, a different escaped character, and a name that is only another's escape text.
        using var assets = new TempAssets().With("Ok.template.json", """{ "name": "A", "children": [ { "name": "n", "layer": 1 } ], "active": true, "x\u0062": 1, "xa": 2, "x\\u0062": 3 }""");
        using var t = new TestHost(dataPath: assets.Root);
        t.Engine.Resources.Load<Template>("Ok");
        Assert.DoesNotContain(t.Errors, e => e.Contains("written twice"));
    }
}
