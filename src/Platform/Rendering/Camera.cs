using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Rendering;

/// <summary>
/// A view of the 3D world over the whole screen, looking along its transform's forward (+z). Screen
/// points are pixels with the origin at the bottom left, y up; the z of a screen point is the distance
/// in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float fieldOfView = 60f;
    public bool orthographic;

    /// <summary>Half the view's height in world units (orthographic only).</summary>
    public float orthographicSize = 5f;
    public float nearClip = 0.3f;
    public float farClip = 1000f;
    public Color backgroundColor = new(0.53f, 0.75f, 0.93f, 1f);

    /// <summary>Bit per layer of the objects this camera sees; all by default.</summary>
    public int cullingMask = -1;

    /// <summary>Marks the main camera, as does a name of "Main Camera", "MainCamera" or "Main".</summary>
    public bool main;

    internal int Sequence;

    /// <summary>The first enabled camera marked main or named as one; none when there is no such camera.</summary>
    public static Camera? Main => Engine.Current.Render.MainCamera;

    internal bool CountsAsMain
    {
        get
        {
            if (main)
                return true;
            var n = SceneObject.Name;
            return string.Equals(n, "Main Camera", StringComparison.OrdinalIgnoreCase)
                || string.Equals(n, "MainCamera", StringComparison.OrdinalIgnoreCase)
                || string.Equals(n, "Main", StringComparison.OrdinalIgnoreCase);
        }
    }

    private Vector2 Screen
    {
        get
        {
            var s = SceneObject.Engine.ScreenSize;
            return new Vector2(MathF.Max(1f, s.X), MathF.Max(1f, s.Y));
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public float Aspect
    {
        get
        {
            var s = Screen;
            return s.X / s.Y;
        }
    }

    private float TanHalfFov => MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * 0.5f * MathF.PI / 180f);

    /// <summary>World to view space: x right, y up, z forward (left-handed), no scale.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var pos = t.Position;
            return Matrix4x4.CreateLookAtLeftHanded(pos, pos + t.Forward, t.Up);
        }
    }

    /// <summary>View to clip space (left-handed, depth 0..1) for the screen's aspect.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = MathF.Max(1e-4f, nearClip);
            float far = MathF.Max(near + 1e-3f, farClip);
            if (orthographic)
            {
                float h = 2f * MathF.Max(1e-4f, orthographicSize);
                return Matrix4x4.CreateOrthographicLeftHanded(h * Aspect, h, near, far);
            }
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Math.Clamp(fieldOfView, 0.01f, 179f) * MathF.PI / 180f, Aspect, near, far);
        }
    }

    /// <summary>A world point as a screen pixel; z is its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var v = Rotations.Rotate(Quaternion.Inverse(t.Rotation), world - t.Position);
        var s = Screen;
        float nx, ny;
        if (orthographic)
        {
            float size = MathF.Max(1e-6f, orthographicSize);
            nx = v.X / (size * Aspect);
            ny = v.Y / size;
        }
        else
        {
            float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
            float tan = TanHalfFov;
            nx = v.X / (z * tan * Aspect);
            ny = v.Y / (z * tan);
        }
        return new Vector3((nx + 1f) * 0.5f * s.X, (ny + 1f) * 0.5f * s.Y, v.Z);
    }

    /// <summary>A screen pixel at a distance in front of the camera (the z of the argument) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = Screen;
        float nx = screen.X / s.X * 2f - 1f;
        float ny = screen.Y / s.Y * 2f - 1f;
        Vector3 v;
        if (orthographic)
            v = new Vector3(nx * orthographicSize * Aspect, ny * orthographicSize, screen.Z);
        else
        {
            float tan = TanHalfFov;
            v = new Vector3(nx * tan * Aspect * screen.Z, ny * tan * screen.Z, screen.Z);
        }
        var t = Transform;
        return t.Position + Rotations.Rotate(t.Rotation, v);
    }

    /// <summary>The ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, nearClip));
        if (orthographic)
            return new Ray(origin, Transform.Forward);
        var far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, nearClip + 1f));
        return new Ray(origin, far - origin);
    }

    protected override void OnEnabled() => SceneObject.Engine.Render.AddCamera(this);

    protected override void OnDisabled() => SceneObject.Engine.Render.RemoveCamera(this);
}
