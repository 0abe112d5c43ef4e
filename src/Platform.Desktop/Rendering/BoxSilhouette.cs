using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// The outline a box covers on screen: the convex hull of its part between two depths along the view,
/// projected. A box is convex and closed, so its faces towards the eye cover exactly that outline, and
/// anything drawn there lies no deeper than the box. Points are in the backdrop's screen units (x and y
/// from −1 to 1, y up; see <see cref="BackdropFrame"/>), counter-clockwise.
/// </summary>
internal static class BoxSilhouette
{
    /// <summary>Points a hull may be made from: the eight corners and where the twelve edges cross either depth.</summary>
    private const int MaxPoints = 8 + 2 * 12;

    /// <summary>Room a hull needs while it is built (one more than the points it is built from).</summary>
    public const int MaxCorners = MaxPoints + 1;

    private static readonly (int A, int B)[] Edges =
    [
        (0, 1), (2, 3), (4, 5), (6, 7), (0, 2), (1, 3), (4, 6), (5, 7), (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    /// <summary>
    /// Fills <paramref name="hull"/> (room for <see cref="MaxCorners"/>) with the outline of the box
    /// <paramref name="min"/>–<paramref name="max"/> placed by <paramref name="world"/>, seen from
    /// <paramref name="eye"/> along the frame's axes (perspective), cut to depths from <paramref name="near"/>
    /// to <paramref name="far"/>; returns its corner count, 0 when no part of the box lies between them.
    /// </summary>
    public static int Of(in Matrix4x4 world, Vector3 min, Vector3 max, Vector3 eye, in BackdropFrame frame,
        float near, float far, Span<Vector2> hull)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Span<float> depths = stackalloc float[8];
        for (int k = 0; k < 8; k++)
        {
            var local = new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
            corners[k] = Vector3.Transform(local, world) - eye;
            depths[k] = Vector3.Dot(corners[k], frame.Forward);
        }
        Span<Vector2> points = stackalloc Vector2[MaxPoints];
        int count = 0;
        for (int k = 0; k < 8; k++)
            if (depths[k] >= near && depths[k] <= far)
                points[count++] = Project(corners[k], depths[k], frame);
        foreach (var (a, b) in Edges)
        {
            Cross(corners[a], depths[a], corners[b], depths[b], near, frame, points, ref count);
            Cross(corners[a], depths[a], corners[b], depths[b], far, frame, points, ref count);
        }
        return count < 3 ? 0 : ConvexHull(points[..count], hull);
    }

    /// <summary>Adds where the edge a–b crosses <paramref name="depth"/> (one of the cut's two), when it does.</summary>
    private static void Cross(Vector3 a, float da, Vector3 b, float db, float depth, in BackdropFrame frame, Span<Vector2> points, ref int count)
    {
        if ((da < depth) == (db < depth))
            return;
        points[count++] = Project(Vector3.Lerp(a, b, (depth - da) / (db - da)), depth, frame);
    }

    private static Vector2 Project(Vector3 v, float depth, in BackdropFrame frame)
        => new(Vector3.Dot(v, frame.Right) / (depth * frame.TanX), Vector3.Dot(v, frame.Up) / (depth * frame.TanY));

    /// <summary>The counter-clockwise convex hull of <paramref name="points"/> (sorted in place), collinear points left out.</summary>
    public static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        // Insertion sort by x, then y: a few dozen points, and no allocation.
        for (int i = 1; i < points.Length; i++)
        {
            var p = points[i];
            int j = i - 1;
            while (j >= 0 && (points[j].X > p.X || (points[j].X == p.X && points[j].Y > p.Y)))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
        // Monotone chain: the lower hull left to right, then the upper one back.
        int n = 0;
        for (int i = 0; i < points.Length; i++)
        {
            while (n >= 2 && Turn(hull[n - 2], hull[n - 1], points[i]) <= 0f)
                n--;
            hull[n++] = points[i];
        }
        for (int i = points.Length - 2, lower = n + 1; i >= 0; i--)
        {
            while (n >= lower && Turn(hull[n - 2], hull[n - 1], points[i]) <= 0f)
                n--;
            hull[n++] = points[i];
        }
        n--; // The last point is the first again.
        return n >= 3 ? n : 0;
    }

    private static float Turn(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
