using System.Numerics;
using PizzaRunner.Platform.Mathematics;

namespace PizzaRunner.Platform.Rendering;

/// <summary>One corner of a UI triangle: a position, a colour and a texture coordinate.</summary>
public struct UiVertex
{
    /// <summary>In a mesh builder: the graphic's local space. In a draw list: screen pixels, origin bottom left.</summary>
    public Vector2 Position;
    public Color Color;

    /// <summary>0..1 across the texture, v from the bottom of the picture up.</summary>
    public Vector2 Uv;

    public UiVertex(Vector2 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
