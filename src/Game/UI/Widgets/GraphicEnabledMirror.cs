using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// Shows this object's graphic exactly while another graphic is enabled: a caption that belongs to a hint
/// comes and goes with it, whoever switches the hint.
/// </summary>
public class GraphicEnabledMirror : Component
{
    public UiGraphic? source;

    private UiGraphic? _own;

    protected override void OnCreated() => _own = Get<UiGraphic>();

    protected override void OnEnabled() => Mirror();

    // After the frame hooks, so a switch made in this frame is shown in this frame.
    protected override void OnAfterFrame() => Mirror();

    private void Mirror()
    {
        if (_own is null || !EngineObject.Exists(source))
            return;
        bool on = source!.Enabled;
        if (_own.Enabled != on)
            _own.Enabled = on;
    }
}
