using System.Numerics;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.UI;

/// <summary>Raycasts of a screen point (pixels, origin bottom left) against the current engine's UI.</summary>
public static class UiRaycast
{
    /// <summary>
    /// Clears <paramref name="results"/> and fills it with every enabled raycast-target graphic whose
    /// rectangle (and hit filter) contains the point, topmost first: overlays before camera and world
    /// canvases, higher sorting orders first, and within a canvas the reverse of the draw order.
    /// </summary>
    public static void Raycast(Vector2 screenPoint, List<UiHit> results) => Engine.Current.Render.UiScene.Raycast(screenPoint, results);
}
