using PizzaRunner.Platform.Analytics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Hosts;
using PizzaRunner.Platform.SceneGraph;

namespace Game.Tests.Gameplay.Startup;

public class AnalyticsStartTests
{
    private sealed class RecordingAnalytics : IAnalytics
    {
        public int Initialized;
        public List<string> Dimensions { get; } = new();

        public void Initialize() => Initialized++;

        public void SetCustomDimension(string value) => Dimensions.Add(value);
    }

    private static RecordingAnalytics Launch(string persistentPath)
    {
        using var host = new HeadlessHost(new EngineOptions { PersistentPath = persistentPath, LogToConsole = false });
        var analytics = new RecordingAnalytics();
        // Set before GAInitializer is added, so that its calls reach the recorder.
        host.Engine.Analytics = analytics;
        new SceneObject("GA").Add<GAInitializer>();
        host.Step();
        host.Step();
        return analytics;
    }

    [Fact]
    public void Only_the_first_launch_tags_the_player_as_new()
    {
        // The random name gives the first launch a folder with nothing stored in it.
        var dir = Path.Combine(Path.GetTempPath(), "pr-ga-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Launch(dir);
            Assert.Equal(1, first.Initialized);
            Assert.Equal(["new_user_tag"], first.Dimensions);

            var second = Launch(dir);
            Assert.Equal(1, second.Initialized);
            Assert.Empty(second.Dimensions);
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }
}
