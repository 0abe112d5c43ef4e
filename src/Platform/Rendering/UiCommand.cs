using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.UI;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// One entry of the UI draw list. All positions are screen pixels with the origin at the bottom left, y up.
/// Only the fields of the entry's kind are meaningful.
/// </summary>
public struct UiCommand
{
    public UiCommandKind Kind;

    /// <summary>The graphic that produced it (none for immediate-mode labels and clip entries).</summary>
    public UiGraphic? Source;

    /// <summary>Quad and mesh: the texture to sample; none means plain white, tinted by the colour.</summary>
    public Texture? Texture;

    /// <summary>Quad and text: the colour (tint) to draw with, alpha included.</summary>
    public Color Color;

    /// <summary>Quad and text: the box's corners, bottom left, top left, top right, bottom right.</summary>
    public Vector2 BottomLeft;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;

    /// <summary>Quad: the texture coordinates at the bottom-left (x, y) and top-right (z, w) corners; v runs up.</summary>
    public Vector4 Uv;

    /// <summary>Text: the string, its font (none for the renderer's default), size in screen pixels, placement.</summary>
    public string? Text;
    public FontAsset? Font;
    public float FontSize;
    public TextAlignment Alignment;
    public TextOverflow Overflow;

    /// <summary>Mesh: ranges of the list's vertex and index buffers; indices count from <see cref="VertexStart"/>.</summary>
    public int VertexStart;
    public int VertexCount;
    public int IndexStart;
    public int IndexCount;

    /// <summary>Clip entries: the rectangle to clip to from now on (already intersected with any outer clip).</summary>
    public bool HasClip;
    public RectF Clip;

    /// <summary>The axis-aligned screen box around a quad's or text's corners.</summary>
    public readonly RectF Bounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(BottomLeft.X, TopLeft.X), MathF.Min(TopRight.X, BottomRight.X));
            float x1 = MathF.Max(MathF.Max(BottomLeft.X, TopLeft.X), MathF.Max(TopRight.X, BottomRight.X));
            float y0 = MathF.Min(MathF.Min(BottomLeft.Y, TopLeft.Y), MathF.Min(TopRight.Y, BottomRight.Y));
            float y1 = MathF.Max(MathF.Max(BottomLeft.Y, TopLeft.Y), MathF.Max(TopRight.Y, BottomRight.Y));
            return RectF.FromMinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>Text: the turn of the box's baseline in degrees, counter-clockwise on screen.</summary>
    public readonly float RotationDegrees => MathF.Atan2(BottomRight.Y - BottomLeft.Y, BottomRight.X - BottomLeft.X) * 180f / MathF.PI;
}
