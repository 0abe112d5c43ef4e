using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.UI;

namespace PizzaRunner.Platform.Tweening;

// The shortcuts for UI rects, UI graphics and mesh shapes. They live apart from the transform ones so that
// the rest of the tween code knows nothing of the UI and rendering types.
public static partial class Tweens
{
    private static readonly Func<object, Vector4> ReadAnchored =
        static o => { var p = ((UiRect)o).AnchoredPosition; return new Vector4(p.X, p.Y, 0f, 0f); };
    private static readonly Action<object, Vector4> WriteAnchored =
        static (o, v) => ((UiRect)o).AnchoredPosition = new Vector2(v.X, v.Y);

    private static readonly Func<object, Vector4> ReadGraphicColor =
        static o => { var c = ((UiGraphic)o).Color; return new Vector4(c.R, c.G, c.B, c.A); };
    private static readonly Action<object, Vector4> WriteGraphicColor =
        static (o, v) => ((UiGraphic)o).Color = new Color(v.X, v.Y, v.Z, v.W);

    private static readonly Func<object, Vector4> ReadShapeColor =
        static o => { var c = ((MeshShape)o).Color; return new Vector4(c.R, c.G, c.B, c.A); };
    private static readonly Action<object, Vector4> WriteShapeColor =
        static (o, v) => ((MeshShape)o).Color = new Color(v.X, v.Y, v.Z, v.W);

    /// <summary>Moves a UI element's anchored position (canvas units). Target: the rect.</summary>
    public static Tween AnchorMoveTo(UiRect rect, Vector2 to, float duration) =>
        Accessor(rect, ReadAnchored, WriteAnchored, -1, new Vector4(to.X, to.Y, 0f, 0f), duration);

    public static Tween AnchorMoveBy(UiRect rect, Vector2 offset, float duration) =>
        AnchorMoveTo(rect, offset, duration).SetRelative();

    /// <summary>Moves one axis (X or Y) of the anchored position; the other stays free for other tweens.</summary>
    public static Tween AnchorMoveAxisTo(UiRect rect, Axis axis, float to, float duration)
    {
        if (axis == Axis.Z)
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "An anchored position has only X and Y.");
        return Accessor(rect, ReadAnchored, WriteAnchored, AxisIndex(axis), new Vector4(to, 0f, 0f, 0f), duration);
    }

    public static Tween AnchorMoveAxisBy(UiRect rect, Axis axis, float offset, float duration) =>
        AnchorMoveAxisTo(rect, axis, offset, duration).SetRelative();

    /// <summary>Fades a UI image or text to an alpha, keeping its red, green and blue. Target: the graphic.</summary>
    public static Tween FadeTo(UiGraphic graphic, float alpha, float duration) =>
        Accessor(graphic, ReadGraphicColor, WriteGraphicColor, 3, new Vector4(alpha, 0f, 0f, 0f), duration);

    /// <summary>Turns a UI image or text to a colour, alpha included.</summary>
    public static Tween ColorTo(UiGraphic graphic, Color to, float duration) =>
        Accessor(graphic, ReadGraphicColor, WriteGraphicColor, -1, new Vector4(to.R, to.G, to.B, to.A), duration);

    /// <summary>Fades a mesh shape's colour to an alpha (seen when the shape is transparent). Target: the shape.</summary>
    public static Tween FadeTo(MeshShape shape, float alpha, float duration) =>
        Accessor(shape, ReadShapeColor, WriteShapeColor, 3, new Vector4(alpha, 0f, 0f, 0f), duration);

    /// <summary>Turns a mesh shape's colour to another, alpha included.</summary>
    public static Tween ColorTo(MeshShape shape, Color to, float duration) =>
        Accessor(shape, ReadShapeColor, WriteShapeColor, -1, new Vector4(to.R, to.G, to.B, to.A), duration);
}
