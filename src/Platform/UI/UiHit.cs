using System.Numerics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.UI;

/// <summary>One graphic under a screen point, as a UI raycast reports it.</summary>
public readonly struct UiHit
{
    internal UiHit(UiGraphic graphic, Canvas canvas, Vector2 screenPoint, Vector2 localPoint, int order)
    {
        Graphic = graphic;
        Canvas = canvas;
        ScreenPoint = screenPoint;
        LocalPoint = localPoint;
        Order = order;
    }

    public UiGraphic Graphic { get; }
    public SceneObject SceneObject => Graphic.SceneObject;

    /// <summary>The root canvas the graphic is drawn on.</summary>
    public Canvas Canvas { get; }
    public Vector2 ScreenPoint { get; }

    /// <summary>The point in the graphic's rectangle space (pivot at the origin).</summary>
    public Vector2 LocalPoint { get; }

    /// <summary>0 for the topmost hit, counting down the draw order.</summary>
    public int Order { get; }

    public override string ToString() => $"UiHit({SceneObject.Name}, {Order})";
}
