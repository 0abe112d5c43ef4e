using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.SceneGraph;

namespace Platform.Tests.Core;

/// <summary>Counts the frames it runs and the presses that reach the game.</summary>
public sealed class InputProbe : Component
{
    public int Frames;
    public int PointerPresses;
    public int EnterPresses;

    protected override void OnFrame()
    {
        Frames++;
        if (PlayerInput.PointerDown)
            PointerPresses++;
        if (PlayerInput.KeyWentDown(Key.Enter))
            EnterPresses++;
    }
}
