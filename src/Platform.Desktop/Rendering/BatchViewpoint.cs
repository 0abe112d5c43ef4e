using System.Numerics;
using PizzaRunner.Platform.Rendering;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Where the batch's triangles are seen from, in OpenGL's world, to leave out the ones facing away; with
/// the view's projection and its size in pixels, also the ones that would light no pixel.
/// </summary>
internal readonly struct BatchViewpoint
{
    /// <summary>
    /// How far (in pixels) a triangle's box may miss every pixel centre and still be kept. The driver
    /// snaps corners to a 256th of a pixel and works out the projection in its own order of operations;
    /// this is many times what either moves a corner, so no triangle that would light a pixel is left out.
    /// </summary>
    public const float Margin = 1f / 64f;

    private readonly Matrix4x4 _viewProjection;
    private readonly float _halfWidth;
    private readonly float _halfHeight;
    private readonly float _minW;

    public BatchViewpoint(Vector3 eye, Vector3 forward, bool orthographic)
    {
        Eye = eye;
        Forward = forward;
        Orthographic = orthographic;
    }

    /// <param name="viewProjection">World to clip space (row vectors), as the driver is given it.</param>
    /// <param name="pixelsWide">The target's width in pixels; with <paramref name="pixelsHigh"/> its size.</param>
    /// <param name="nearW">The clip w of the near plane: corners nearer are clipped by the driver, so their triangles are left to it.</param>
    public BatchViewpoint(Vector3 eye, Vector3 forward, bool orthographic, in Matrix4x4 viewProjection, int pixelsWide, int pixelsHigh, float nearW)
        : this(eye, forward, orthographic)
    {
        _viewProjection = viewProjection;
        PixelsWide = pixelsWide;
        PixelsHigh = pixelsHigh;
        _halfWidth = pixelsWide * 0.5f;
        _halfHeight = pixelsHigh * 0.5f;
        _minW = nearW;
    }

    /// <summary>
    /// The viewpoint of a camera drawn onto a target of this many pixels, with the projection the window
    /// gives the driver for it (the same field of view, clip planes and aspect).
    /// </summary>
    public static BatchViewpoint For(in CameraData camera, int pixelsWide, int pixelsHigh)
    {
        var eye = Coordinates.ToGl(camera.Position);
        var forward = Coordinates.ToGl(camera.Forward);
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, Coordinates.ToGl(camera.Up));
        var lens = new CameraLens(camera);
        float near = lens.Near, far = lens.Far;
        float aspect = pixelsWide / (float)Math.Max(1, pixelsHigh);
        Matrix4x4 projection;
        if (camera.Orthographic)
        {
            float top = lens.OrthographicHalfHeight;
            projection = Matrix4x4.CreateOrthographicOffCenter(-top * aspect, top * aspect, -top, top, near, far);
        }
        else
        {
            float top = near * lens.TanHalfFieldOfView;
            projection = Matrix4x4.CreatePerspectiveOffCenter(-top * aspect, top * aspect, -top, top, near, far);
        }
        // A parallel view's w is 1 everywhere: its near plane clips by depth alone, which only takes pixels away.
        return new BatchViewpoint(eye, forward, camera.Orthographic, view * projection, pixelsWide, pixelsHigh,
            camera.Orthographic ? 0f : near);
    }

    public Vector3 Eye { get; }
    public Vector3 Forward { get; }
    public bool Orthographic { get; }
    public int PixelsWide { get; }
    public int PixelsHigh { get; }

    /// <summary>True when the projection is known, so <see cref="ToScreen"/> and <see cref="LightsAPixel"/> mean something.</summary>
    public bool HasScreen => PixelsWide > 0 && PixelsHigh > 0;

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

    /// <summary>
    /// A world point on the target: x and y in pixels from its lower left corner, and the clip w; a point
    /// nearer than the near plane (or one the projection cannot place) has a w of −1.
    /// </summary>
    public Vector3 ToScreen(Vector3 p)
    {
        var c = Vector4.Transform(p, _viewProjection);
        if (!(c.W >= _minW))
            return new Vector3(0f, 0f, -1f);
        float inv = 1f / c.W;
        return new Vector3((c.X * inv + 1f) * _halfWidth, (c.Y * inv + 1f) * _halfHeight, c.W);
    }

    /// <summary>
    /// Triangles whose box holds at most this many pixel centres are tried against each of them; a box
    /// that holds more keeps its triangle. Most small triangles that light nothing are slivers at the
    /// outlines of round shapes, whose boxes hold a centre or two that the triangle passes beside.
    /// </summary>
    public const int MaxCentresTried = 16;

    /// <summary>
    /// False only when the triangle with these screen corners (from <see cref="ToScreen"/>) surely lights no
    /// pixel: no pixel centre of the target lies within <see cref="Margin"/> of it. Without multisampling a
    /// pixel is lit only by a triangle over its centre, so leaving such a triangle out changes no pixel. The
    /// box around the triangle is tried first; the centres in a small box one by one (whichever way the
    /// triangle winds on screen). A corner nearer than the near plane keeps the triangle: only the driver's
    /// clipping tells what is left of it.
    /// </summary>
    public bool LightsAPixel(Vector3 a, Vector3 b, Vector3 c)
    {
        if (a.Z < 0f || b.Z < 0f || c.Z < 0f)
            return true;
        float left = FirstCentre(MathF.Min(a.X, MathF.Min(b.X, c.X)));
        float right = LastCentre(MathF.Max(a.X, MathF.Max(b.X, c.X)), PixelsWide);
        float bottom = FirstCentre(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)));
        float top = LastCentre(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)), PixelsHigh);
        // Written so that a value that is not a number keeps the triangle.
        if (left > right || bottom > top)
            return false;
        if (!((right - left + 1f) * (top - bottom + 1f) <= MaxCentresTried))
            return true;
        var ab = new Edge(a, b);
        var bc = new Edge(b, c);
        var ca = new Edge(c, a);
        for (float y = bottom + 0.5f; y <= top + 0.5f; y++)
        {
            for (float x = left + 0.5f; x <= right + 0.5f; x++)
            {
                float dab = ab.Distance(x, y), dbc = bc.Distance(x, y), dca = ca.Distance(x, y);
                // Within the margin of the triangle, taken one way round or the other.
                if ((dab >= -Margin && dbc >= -Margin && dca >= -Margin) || (dab <= Margin && dbc <= Margin && dca <= Margin))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The first pixel (its centre at i + ½) whose centre is not below <paramref name="low"/> less the margin.</summary>
    private static float FirstCentre(float low) => MathF.Max(MathF.Ceiling(low - Margin - 0.5f), 0f);

    /// <summary>The last pixel, of <paramref name="size"/>, whose centre is not above <paramref name="high"/> plus the margin.</summary>
    private static float LastCentre(float high, int size) => MathF.Min(MathF.Floor(high + Margin - 0.5f), size - 1);

    /// <summary>The line through an edge, scaled so that it gives a point's signed distance from it in pixels.</summary>
    private readonly struct Edge
    {
        private readonly float _nx;
        private readonly float _ny;
        private readonly float _offset;

        public Edge(Vector3 from, Vector3 to)
        {
            float dx = to.X - from.X, dy = to.Y - from.Y;
            float length = MathF.Sqrt(dx * dx + dy * dy);
            // An edge of no length gives 0 everywhere, so the other two decide.
            float scale = length > 0f ? 1f / length : 0f;
            _nx = -dy * scale;
            _ny = dx * scale;
            _offset = -(_nx * from.X + _ny * from.Y);
        }

        public float Distance(float x, float y) => _nx * x + _ny * y + _offset;
    }
}
