using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Capture;

/// <summary>
/// An off-screen picture a camera draws into, read back through the capture device. It holds no pixels
/// itself: the backend owns the surface and makes it when it is first drawn.
/// </summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The object whose view is drawn (position and facing); none means the scene's main camera.</summary>
    public Transform? Camera { get; set; }

    /// <summary>Colour behind the scene, RGBA 0..1; transparent by default so icons keep their outline.</summary>
    public Mathematics.Color Background { get; set; } = new(0f, 0f, 0f, 0f);
}
