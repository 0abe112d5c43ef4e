using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

/// <summary>
/// Sits on a score box and makes the box the runner reached stand out. The finale stretches the box
/// along its local z to a scale of 23 and lifts the runner to the box's height, so the box's
/// origin is its top face and its block reaches back from there towards the runner. When the box is
/// reached, its block is cut to the depth that, stretched 23 times, ends just behind the runner: the
/// block then slides in under the runner's feet as they arrive instead of sweeping through the body
/// on its way up. From then on the block glows, pulsing between its colour and <see cref="glowColor"/>,
/// and its label swells and shrinks with the pulse.
/// </summary>
public class ScoreBoxHighlight : Component
{
    /// <summary>The local z scale the finale stretches the box to.</summary>
    public const float FinaleStretch = 23f;

    /// <summary>The block the runner ends up standing on; it lies along the box's local -z from the origin.</summary>
    public Transform? block;

    /// <summary>The shapes that glow (the block, and any trim that goes with it).</summary>
    public List<MeshShape> shapes = new();

    /// <summary>The box's multiplier label; it swells with the glow and turns <see cref="labelGlowColor"/>.</summary>
    public TextLabel3D? label;

    public Color glowColor = Color.White;

    /// <summary>The label's colour at the top of a pulse, so it still reads against the glowing block.</summary>
    public Color labelGlowColor = Color.Black;

    /// <summary>Pulses per second.</summary>
    public float pulseRate = 2f;

    /// <summary>How far past the runner's centre the stretched block ends, so both heels rest on it.</summary>
    public float reachBehind = 0.6f;

    /// <summary>The extra size the label takes at the top of a pulse.</summary>
    public float labelSwell = 0.25f;

    private Color[] _baseColors = Array.Empty<Color>();
    private Vector3 _labelScale = Vector3.One;
    private Color _labelColor;
    private float _litAt;

    /// <summary>True once the runner has reached this box.</summary>
    public bool IsLit { get; private set; }

    /// <summary>
    /// The runner reached this box: fit the block to where the runner stands, then glow. Called just
    /// before the finale stretches the box.
    /// </summary>
    public void Light(Transform runner)
    {
        if (IsLit)
            return;
        FitBlockTo(runner.Position);
        for (int i = 0; i < shapes.Count; i++)
            _baseColors[i] = EngineObject.Exists(shapes[i]) ? shapes[i].color : glowColor;
        if (EngineObject.Exists(label))
        {
            _labelScale = label!.Transform.LocalScale;
            _labelColor = label.color;
        }
        _litAt = Clock.GameTime;
        IsLit = true;
        TakesFrames = true;
    }

    /// <summary>
    /// Sets the block's depth so that, once the box is stretched, the block's near end lies
    /// <see cref="reachBehind"/> past the runner. A runner level with the box or beyond it leaves the
    /// block as it is: there is nothing to reach back to.
    /// </summary>
    private void FitBlockTo(Vector3 runnerPosition)
    {
        if (block is null)
            return;
        var box = Transform;
        // How far behind the box's face the runner stands, measured along the box's axis before the stretch.
        float behind = -box.InverseTransformPoint(runnerPosition).Z * box.LocalScale.Z;
        if (behind <= 0f)
            return;
        float depth = (behind + reachBehind) / FinaleStretch;
        var scale = block.LocalScale;
        block.LocalScale = new Vector3(scale.X, scale.Y, depth);
        var position = block.LocalPosition;
        block.LocalPosition = new Vector3(position.X, position.Y, -depth * 0.5f);
        if (EngineObject.Exists(label))
        {
            var at = label!.Transform.LocalPosition;
            label.Transform.LocalPosition = new Vector3(at.X, at.Y, -depth - LabelGap / FinaleStretch);
        }
    }

    // Once stretched, the label stands this far in front of the block's near face: close enough to sit
    // on it, far enough that the two never fight over the same pixels.
    private const float LabelGap = 0.05f;

    [MethodImpl(CompileHints.EveryFrame)]
    protected override void OnFrame()
    {
        if (!IsLit)
            return;
        // 0 at the block's own colour, 1 at the glow; starts at the glow so the change is seen at once.
        float phase = (Clock.GameTime - _litAt) * pulseRate * MathF.PI * 2f;
        float glow = 0.5f + 0.5f * MathF.Cos(phase);
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (EngineObject.Exists(shape))
                shape.color = Color.Lerp(_baseColors[i], glowColor, glow);
        }
        if (EngineObject.Exists(label))
        {
            label!.Transform.LocalScale = _labelScale * (1f + labelSwell * glow);
            label.color = Color.Lerp(_labelColor, labelGlowColor, glow);
        }
    }

    protected override void OnCreated()
    {
        // Made with the box, so lighting it in the finale allocates nothing.
        _baseColors = new Color[shapes.Count];
        // Every level has a row of boxes and one is lit at its very end: the others' frames would pass
        // by doing nothing.
        TakesFrames = IsLit;
    }
}
