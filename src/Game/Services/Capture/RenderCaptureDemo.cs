/*
 * Polls the keyboard each frame and leaves file naming, folder creation and capture to
 * ScreenCaptureFile.
 */
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>Space saves a screenshot; the clock runs on.</summary>
public class RenderCaptureDemo : Component
{
    protected override void OnFrame()
    {
        if (!PlayerInput.KeyWentDown(Key.Space))
            return;
        // Request returns false on a folder error or a declined capture, so no file name is logged
        // then.
        if (ScreenCaptureFile.Request(out var fileName, out _, out _))
            Log.Info("***Screenshot" + fileName + "***");
    }
}
