using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;

namespace VeskFramework;

/// <summary>Stops and restarts the game clock.</summary>
public class TimeV : Component
{
    public static void StopTime() => Clock.TimeScale = 0f;

    public static void StartTime(float scale = 1f) => Clock.TimeScale = scale;
}
