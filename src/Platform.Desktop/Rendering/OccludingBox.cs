using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>An opaque box drawn this frame, big enough on screen to hide part of the backdrop: its local bounds and where it stands.</summary>
internal readonly struct OccludingBox
{
    public OccludingBox(in Matrix4x4 world, Vector3 min, Vector3 max)
    {
        World = world;
        Min = min;
        Max = max;
    }

    /// <summary>Local to world, in the platform's space.</summary>
    public Matrix4x4 World { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }
}
