using System.Globalization;
using System.Numerics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.UI;

/// <summary>
/// The immediate-mode pass: components' GUI hooks draw labels straight into this frame's UI draw list,
/// on top of every canvas. Rectangles here are screen pixels measured from the TOP-left corner with y
/// growing downwards, as immediate GUIs customarily do; the draw list itself stays bottom-left, y up.
/// </summary>
public sealed class ImmediateGui
{
    private static readonly GuiStyle DefaultStyle = new();

    private readonly string?[] _numbers = new string?[1024];
    private const int NumberOffset = 256;
    private UiDrawList? _list;

    internal void Begin(UiDrawList list) => _list = list;

    internal void End() => _list = null;

    /// <summary>Draws text in the screen rectangle at (x, y) from the top left, w wide and h high.</summary>
    public void Label(float x, float y, float w, float h, string? text, GuiStyle? style)
    {
        if (_list is null || string.IsNullOrEmpty(text))
            return;
        style ??= DefaultStyle;
        if (style.color.A <= 0f)
            return;
        float height = _list.ScreenSize.Y;
        float bottom = height - y - h;
        float top = height - y;
        _list.AddText(null, text, style.font, style.fontSize, style.color, style.alignment, style.overflow,
            new Vector2(x, bottom), new Vector2(x, top), new Vector2(x + w, top), new Vector2(x + w, bottom));
    }

    /// <summary>Draws a whole number; the strings of small numbers are kept, so a counter allocates nothing.</summary>
    public void Label(float x, float y, float w, float h, int value, GuiStyle? style) => Label(x, y, w, h, NumberText(value), style);

    private string NumberText(int value)
    {
        int slot = value + NumberOffset;
        if ((uint)slot >= (uint)_numbers.Length)
            return value.ToString(CultureInfo.InvariantCulture);
        return _numbers[slot] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
