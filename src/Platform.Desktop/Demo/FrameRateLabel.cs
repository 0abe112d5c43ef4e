using System.Globalization;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace PizzaRunner.Platform.Desktop.Demo;

/// <summary>
/// Shows the frame rate in a corner through the immediate-mode label pass. Each whole number's text is
/// made once and kept, so a frame allocates nothing however the rate wanders.
/// </summary>
public sealed class FrameRateLabel : Component
{
    public float fontSize = 14f;
    public Color color = new(1f, 1f, 1f, 0.85f);

    private readonly GuiStyle _style = new();
    private readonly string?[] _texts = new string?[1000];
    private float _smoothed = 1f / 60f;

    protected override void OnFrame()
    {
        float dt = SceneObject.Engine.Clock.UnscaledDelta;
        if (dt > 0f)
            _smoothed += (dt - _smoothed) * 0.05f;
    }

    protected override void OnGui(ImmediateGui gui)
    {
        int fps = Math.Clamp(_smoothed > 0f ? (int)MathF.Round(1f / _smoothed) : 0, 0, _texts.Length - 1);
        var text = _texts[fps] ??= fps.ToString(CultureInfo.InvariantCulture) + " fps";
        _style.fontSize = fontSize;
        _style.color = color;
        _style.alignment = TextAlignment.UpperLeft;
        gui.Label(6f, 4f, 120f, fontSize + 4f, text, _style);
    }
}
