using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;

namespace PizzaRunner.Platform.UI;

/// <summary>How an immediate-mode label looks.</summary>
public sealed class GuiStyle
{
    /// <summary>Line height in screen pixels.</summary>
    public float fontSize = 14f;
    public Color color = Color.White;
    public TextAlignment alignment = TextAlignment.UpperLeft;
    public TextOverflow overflow = TextOverflow.Wrap;

    /// <summary>The font; none uses the renderer's default font.</summary>
    public FontAsset? font;
}
