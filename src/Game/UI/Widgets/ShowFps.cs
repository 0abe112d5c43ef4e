using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>Prints the frame rate in the top-left corner, in the immediate-mode pass.</summary>
public class ShowFps : Component
{
    public GuiStyle style = new();

    protected override void OnGui(ImmediateGui gui)
    {
        float smoothed = Clock.SmoothedDelta;
        int fps = smoothed > 0f ? (int)(1f / smoothed) : 0;
        gui.Label(30f, 10f, 500f, 400f, fps, style);
    }

    /// <summary>What a tool that edits this component's values calls after a change: a large red label.</summary>
    public void OnValuesEdited()
    {
        style.fontSize = 60f;
        style.color = Color.Red;
    }
}
