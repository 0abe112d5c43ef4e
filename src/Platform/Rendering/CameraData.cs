using System.Numerics;
using PizzaRunner.Platform.Mathematics;

namespace PizzaRunner.Platform.Rendering;

/// <summary>The camera a render list was built for, as plain values (left-handed world, y up).</summary>
public struct CameraData
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Forward;
    public Vector3 Up;
    public float FieldOfView;
    public bool Orthographic;
    public float OrthographicSize;
    public float NearClip;
    public float FarClip;
    public float Aspect;
    public Color Background;
    public int CullingMask;

    /// <summary>World to view and view to clip, left-handed (System.Numerics row-vector convention).</summary>
    public Matrix4x4 View;
    public Matrix4x4 Projection;
}
