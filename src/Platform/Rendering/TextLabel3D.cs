using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// Text standing in the 3D world. It lies in the object's local x-y plane, x to the right and y up,
/// anchored at the object's origin by <see cref="alignment"/>, and reads correctly to a viewer looking
/// along the object's forward axis (so a label that faces the same way as the camera is readable).
/// </summary>
public sealed class TextLabel3D : Component
{
    public string text = "";

    /// <summary>Line height in font pixels, 100 of which make one world unit before the object's scale.</summary>
    public float fontSize = 100f;
    public Color color = Color.White;
    public TextAlignment alignment = TextAlignment.MiddleCenter;

    /// <summary>The font; none uses the renderer's default font.</summary>
    public FontAsset? font;

    internal int Slot = -1;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }

    protected override void OnEnabled() => SceneObject.Engine.Render.AddLabel(this);

    protected override void OnDisabled() => SceneObject.Engine.Render.RemoveLabel(this);
}
