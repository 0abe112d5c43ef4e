using PizzaRunner.Platform.Assets;

namespace PizzaRunner.Platform.UI;

/// <summary>A run of text in the element's rectangle; the renderer lays out and wraps the lines.</summary>
public sealed class UiText : UiGraphic
{
    public string text = "";

    /// <summary>The font; none uses the renderer's default font.</summary>
    public FontAsset? font;

    /// <summary>Line height in reference pixels.</summary>
    public float fontSize = 28f;
    public TextAlignment alignment = TextAlignment.UpperLeft;
    public TextOverflow overflow = TextOverflow.Wrap;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    internal override void Emit(UiListBuilder b) => b.EmitText(this);
}
