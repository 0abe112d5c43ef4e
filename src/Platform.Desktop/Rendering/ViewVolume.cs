using System.Numerics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// What a camera can see, in the platform's world: spheres wholly outside are not drawn, and a sphere's
/// size on screen picks the detail of round shapes. Cheap enough to ask for every shape every frame.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;
    private readonly bool _orthographic;
    private readonly float _near;
    private readonly float _far;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _normX;
    private readonly float _normY;
    private readonly float _halfHeight;
    private readonly float _halfWidth;
    private readonly float _pixelsPerUnit;

    public ViewVolume(in CameraData camera, int width, int height)
    {
        _eye = camera.Position;
        _forward = camera.Forward;
        _up = camera.Up;
        _right = Vector3.Transform(new Vector3(1f, 0f, 0f), camera.Rotation);
        _orthographic = camera.Orthographic;
        var lens = new CameraLens(camera);
        _near = lens.Near;
        _far = lens.Far;
        float aspect = width / (float)Math.Max(1, height);
        _tanY = lens.TanHalfFieldOfView;
        _tanX = _tanY * aspect;
        _normX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _normY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
        _halfHeight = MathF.Max(1e-4f, camera.OrthographicSize);
        _halfWidth = _halfHeight * aspect;
        _pixelsPerUnit = height * 0.5f;
    }

    /// <summary>Distance in front of the camera along its view axis.</summary>
    public float Depth(Vector3 p) => Vector3.Dot(p - _eye, _forward);

    /// <summary>False only when the sphere lies wholly outside the view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - _eye;
        float z = Vector3.Dot(d, _forward);
        if (z + radius < _near || z - radius > _far)
            return false;
        float x = Vector3.Dot(d, _right);
        float y = Vector3.Dot(d, _up);
        if (_orthographic)
            return MathF.Abs(x) - radius <= _halfWidth && MathF.Abs(y) - radius <= _halfHeight;
        // Each side plane passes through the eye; its signed distance is (|x| − z·tan) over the plane's length.
        return (MathF.Abs(x) - z * _tanX) * _normX <= radius && (MathF.Abs(y) - z * _tanY) * _normY <= radius;
    }

    /// <summary>About how many pixels across a sphere of this radius covers on a screen of the height given at construction.</summary>
    public float PixelsAcross(Vector3 centre, float radius)
    {
        if (_orthographic)
            return 2f * radius * _pixelsPerUnit / _halfHeight;
        float z = MathF.Max(_near, Depth(centre));
        return 2f * radius * _pixelsPerUnit / (z * _tanY);
    }
}
