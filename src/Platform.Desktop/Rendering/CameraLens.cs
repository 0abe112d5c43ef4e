using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// A camera's lens as the driver is given it: clip planes and field of view brought into the range it
/// can draw with. Everything that must agree with the driver's picture (culling, the backdrop, the batch's
/// projection, label sizes) reads them from here.
/// </summary>
internal readonly struct CameraLens
{
    public CameraLens(in CameraData camera)
    {
        Near = MathF.Max(1e-3f, camera.NearClip);
        Far = MathF.Max(Near + 0.01f, camera.FarClip);
        FieldOfView = Math.Clamp(camera.FieldOfView, 0.01f, 179f);
        TanHalfFieldOfView = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        OrthographicHalfHeight = MathF.Max(1e-4f, camera.OrthographicSize);
    }

    public float Near { get; }
    public float Far { get; }

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; }

    /// <summary>Half the view's height at a distance of one, for a perspective camera.</summary>
    public float TanHalfFieldOfView { get; }

    /// <summary>Half the view's height for a parallel camera.</summary>
    public float OrthographicHalfHeight { get; }
}
