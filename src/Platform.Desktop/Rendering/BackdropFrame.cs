using System.Numerics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Where the backdrop lies for a camera: a rectangle square to the view just inside the far clip plane,
/// its points given in screen units (x and y from −1 to 1, y up), in the platform's world.
/// </summary>
internal readonly struct BackdropFrame
{
    public BackdropFrame(in CameraData camera, float aspect)
    {
        Forward = camera.Forward;
        Up = camera.Up;
        Right = Vector3.Transform(Vector3.UnitX, camera.Rotation);
        var lens = new CameraLens(camera);
        Depth = 0.99f * lens.Far;
        TanY = camera.Orthographic ? lens.OrthographicHalfHeight : lens.TanHalfFieldOfView;
        TanX = TanY * aspect;
    }

    public Vector3 Forward { get; }
    public Vector3 Up { get; }
    public Vector3 Right { get; }
    public float Depth { get; }

    /// <summary>Half the view's width and height at unit distance (half the sizes themselves when orthographic).</summary>
    public float TanX { get; }
    public float TanY { get; }

    /// <summary>The backdrop's point at screen point <paramref name="p"/>.</summary>
    public Vector3 Point(Vector2 p, in CameraData camera)
        => camera.Orthographic
            ? camera.Position + Forward * Depth + Right * (p.X * TanX) + Up * (p.Y * TanY)
            : camera.Position + (Forward + Right * (p.X * TanX) + Up * (p.Y * TanY)) * Depth;
}
