using PizzaRunner.Platform.Templates;
using Platform.Tests.Support;

namespace Platform.Tests.Reliability;

/// <summary>Template files are read as UTF-8 strictly: a byte-order mark is fine, a damaged byte is an error at its place.</summary>
public class TemplateTextTests
{
    private static readonly byte[] Text = "{\n  \"name\": \"Door\",\n  \"children\": [ { \"name\": \"餐厅\" } ]\n}\n"u8.ToArray();

    [Fact]
    public void AByteOrderMarkIsNoDamage()
    {
        using var assets = new TempAssets();
        File.WriteAllBytes(Path.Combine(assets.Root, "Resources", "Door.template.json"), [0xEF, 0xBB, 0xBF, .. Text]);
        using var t = new TestHost(dataPath: assets.Root);
        var template = t.Engine.Resources.Load<Template>("Door");
        Assert.NotNull(template);
        Assert.Equal("餐厅", template.Prototype.Transform.GetChild(0).SceneObject.Name);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABrokenByteIsReportedAtItsLineAndColumn(bool withMark)
    {
        // The second byte of 餐 becomes one no UTF-8 text holds there; the place is that of the character it breaks (columns count bytes, as for JSON faults).
        var bytes = (byte[])Text.Clone();
        int at = Array.IndexOf(bytes, (byte)0xE9) + 1;
        bytes[at] = 0x28;
        using var assets = new TempAssets();
        File.WriteAllBytes(Path.Combine(assets.Root, "Resources", "Door.template.json"), withMark ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);
        using var t = new TestHost(dataPath: assets.Root);
        Assert.Null(t.Engine.Resources.Load<Template>("Door"));
        var error = Assert.Single(t.Errors);
        Assert.Contains("Door.template.json) at line 3, column 28: the file is not UTF-8 text", error);
    }
}
