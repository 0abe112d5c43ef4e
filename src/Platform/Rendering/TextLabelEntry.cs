using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.UI;

namespace PizzaRunner.Platform.Rendering;

/// <summary>One 3D text label to draw this frame (see <see cref="TextLabel3D"/> for its placement).</summary>
public struct TextLabelEntry
{
    public Matrix4x4 World;
    public string Text;

    /// <summary>Line height in world units before the world matrix's scale: the label's font size / 100.</summary>
    public float LineHeight;
    public float FontSize;
    public Color Color;
    public TextAlignment Alignment;
    public FontAsset? Font;
    public TextLabel3D Source;
}
