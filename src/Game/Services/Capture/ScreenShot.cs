using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;

namespace VeskFramework;

/// <summary>P saves a screenshot and stops the game clock, so the moment can be looked at.</summary>
public class ScreenShot : Component
{
    protected override void OnFrame()
    {
        if (!PlayerInput.KeyWentDown(Key.P))
            return;
        Clock.TimeScale = 0f;
        // Only a capture the platform accepted is reported as done; a refusal has logged its own warning.
        if (ScreenCaptureFile.Request(out var fileName, out var folder, out var count))
            Log.Info("***截图成功:" + fileName + "  |***存放路径" + folder + "  |***该尺寸数量" + (count + 1));
    }
}
