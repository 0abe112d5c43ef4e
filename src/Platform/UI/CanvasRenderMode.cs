namespace PizzaRunner.Platform.UI;

/// <summary>Where a canvas sits: flat over the screen, on a plane in front of a camera, or in the 3D world.</summary>
public enum CanvasRenderMode
{
    ScreenOverlay = 0,
    ScreenCamera = 1,
    WorldSpace = 2,
}
