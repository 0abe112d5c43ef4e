using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>Where the batch's triangles are seen from, in OpenGL's world, to leave out the ones facing away.</summary>
internal readonly struct BatchViewpoint
{
    public BatchViewpoint(Vector3 eye, Vector3 forward, bool orthographic)
    {
        Eye = eye;
        Forward = forward;
        Orthographic = orthographic;
    }

    public Vector3 Eye { get; }
    public Vector3 Forward { get; }
    public bool Orthographic { get; }

    /// <summary>
    /// True when the triangle a, b, c (counter-clockwise is its front, as OpenGL takes it) shows its front:
    /// the eye lies on its front side, or for parallel rays, it faces against the view. Edge-on and
    /// degenerate triangles cover no pixel and count as facing away.
    /// </summary>
    public bool Sees(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        return Vector3.Dot(normal, Orthographic ? -Forward : Eye - a) > 0f;
    }
}
