using PizzaRunner.Platform.Desktop.Hosting;

namespace Game.Tests.Desktop;

public sealed class NoDisplayMessageTests
{
    [Theory]
    // A released copy names itself, quoted where its path has a space, so the advice can be pasted as it is.
    [InlineData(true, "/opt/PizzaRunner-1.0.0-linux-x64/PizzaRunner", "xvfb-run -a /opt/PizzaRunner-1.0.0-linux-x64/PizzaRunner")]
    [InlineData(true, "/home/p/My Games/PizzaRunner", "xvfb-run -a \"/home/p/My Games/PizzaRunner\"")]
    // A source checkout is started with dotnet run, whatever launcher the build made.
    [InlineData(false, "/src/bin/Debug/net10.0/PizzaRunner", "xvfb-run -a dotnet run --project src/PizzaRunner")]
    [InlineData(true, null, "xvfb-run -a dotnet run --project src/PizzaRunner")]
    public void TheAdviceNamesTheCommandThatStartsThisCopy(bool singleFile, string? processPath, string ending)
    {
        var message = DesktopHost.NoDisplayMessageFor(singleFile, processPath);
        Assert.StartsWith("No display to open the window on.", message);
        Assert.EndsWith(ending, message);
    }
}
