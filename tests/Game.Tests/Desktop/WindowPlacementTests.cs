/*
 * Covers saving a window placement to a file and loading it back, and the rule that an unusable
 * file loads as null instead of throwing. Each test case works in a temporary folder of its own,
 * which Dispose removes.
 */
using PizzaRunner.Platform.Desktop.Hosting;

namespace Game.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pr-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The case with null text never creates the folder, and deleting a missing folder would
        // throw.
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void APlacementSavedIsThePlacementLoaded()
    {
        var path = Path.Combine(_dir, WindowPlacement.FileName);
        var placement = new WindowPlacement(520, 900, -40, 60, true);
        // The folder does not exist yet, so Save has to create it. The check below makes sure no
        // temporary file stays beside the result.
        Assert.True(placement.Save(path));
        Assert.Equal(placement, WindowPlacement.Load(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"width\": 450 ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"width\": 450, \"height\": 800, \"x\": 0 }")]
    [InlineData("{ \"width\": \"wide\", \"height\": 800, \"x\": 0, \"y\": 0 }")]
    [InlineData("{ \"width\": 20, \"height\": 800, \"x\": 0, \"y\": 0 }")]
    [InlineData("{ \"width\": 450, \"height\": 800, \"x\": 99999999, \"y\": 0 }")]
    public void AMissingDamagedOrAbsurdFileIsIgnored(string? text)
    {
        var path = Path.Combine(_dir, WindowPlacement.FileName);
        if (text is not null)
        {
            Directory.CreateDirectory(_dir);
            File.WriteAllText(path, text);
        }
        Assert.Null(WindowPlacement.Load(path));
    }
}
