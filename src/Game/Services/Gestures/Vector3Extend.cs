using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>Vector geometry of the gestures and the UI: signed angles, canvas positions, points on lines, segment crossings, a sampled curve.</summary>
public static class Vector3Extend
{
    private const float RadToDeg = 57.29578f;

    /// <summary>
    /// The angle between <paramref name="v1"/> and <paramref name="v2"/> in degrees, times the dot product
    /// of <paramref name="n"/> with their cross product (the product itself, not only its sign).
    /// </summary>
    public static float GetAngleSigned(Vector3 v1, Vector3 v2, Vector3 n) =>
        Vector3.Dot(n, Vector3.Cross(v1, v2)) * AngleDegrees(v1, v2);

    /// <summary>A world point as a position relative to the canvas centre, in canvas units.</summary>
    public static Vector2 WorldToGUIPosition(Vector3 position, Camera? mainCamera = null, UiRect? canvasRect = null)
    {
        var camera = mainCamera ?? Camera.Main;
        if (camera is null)
            return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(position);
        return ScreenToGUIPosition(new Vector2(screen.X, screen.Y), canvasRect);
    }

    /// <summary>A screen point as a position relative to the canvas centre, in canvas units.</summary>
    public static Vector2 ScreenToGUIPosition(Vector2 screenPoint, UiRect? canvasRect = null)
    {
        var rect = canvasRect ?? UiRootRect();
        if (rect is null)
            return Vector2.Zero;
        var size = Engine.Current.ScreenSize;
        var r = rect.Rect;
        return (screenPoint - size * 0.5f) / size * new Vector2(r.Width, r.Height);
    }

    /// <summary>The point a fraction of the way from <paramref name="start"/> to <paramref name="end"/> (0.5 is half way).</summary>
    public static Vector3 GetBetweenPointPre(Vector3 start, Vector3 end, float percentFromStart)
    {
        var normal = SafeNormalize(end - start);
        float distance = Vector3.Distance(start, end) * percentFromStart;
        return start + normal * distance;
    }

    /// <summary>The point <paramref name="distanceFromStart"/> from <paramref name="start"/> towards <paramref name="end"/>.</summary>
    public static Vector3 GetBetweenPointDis(Vector3 start, Vector3 end, float distanceFromStart) =>
        start + SafeNormalize(end - start) * distanceFromStart;

    /// <summary>
    /// Where segment a-b crosses segment c-d. False for segments not in one plane, parallel ones, ones
    /// apart, and ones that only touch at an end point.
    /// </summary>
    public static bool TryGetIntersectPoint(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 intersectPos)
    {
        intersectPos = Vector3.Zero;
        var ab = b - a;
        var ca = a - c;
        var cd = d - c;

        var v1 = Vector3.Cross(ca, cd);
        if (Math.Abs((double)Vector3.Dot(v1, ab)) > 0.000001)
            return false;
        if (Vector3.Cross(ab, cd).LengthSquared() <= 0.000001f)
            return false;

        if (MathF.Min(a.X, b.X) > MathF.Max(c.X, d.X) || MathF.Max(a.X, b.X) < MathF.Min(c.X, d.X))
            return false;
        if (MathF.Min(a.Y, b.Y) > MathF.Max(c.Y, d.Y) || MathF.Max(a.Y, b.Y) < MathF.Min(c.Y, d.Y))
            return false;
        if (MathF.Min(a.Z, b.Z) > MathF.Max(c.Z, d.Z) || MathF.Max(a.Z, b.Z) < MathF.Min(c.Z, d.Z))
            return false;

        if (Vector3.Dot(Vector3.Cross(c - a, ab), Vector3.Cross(ab, d - a)) <= 0f)
            return false;
        if (Vector3.Dot(Vector3.Cross(ca, cd), Vector3.Cross(cd, b - c)) <= 0f)
            return false;

        var v2 = Vector3.Cross(cd, ab);
        float t = Vector3.Dot(v1, v2) / v2.LengthSquared();
        intersectPos = a + ab * t;
        return true;
    }

    /// <summary>Points of the quadratic curve from t = 0 in steps of 0.05 while t is below 1: 20 points, the end point left out.</summary>
    public static List<Vector3> GetBezierPath(Vector3 startPos, Vector3 center, Vector3 endPos)
    {
        var path = new List<Vector3>(20);
        for (float t = 0f; t < 1f; t += 0.05f)
        {
            float u = 1f - t;
            path.Add(u * u * startPos + 2f * t * u * center + t * t * endPos);
        }
        return path;
    }

    /// <summary>The angle in degrees between two directions; 90 when one of them is zero (its normal is zero).</summary>
    internal static float AngleDegrees(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(SafeNormalize(from), SafeNormalize(to));
        return MathF.Acos(Math.Clamp(dot, -1f, 1f)) * RadToDeg;
    }

    /// <summary>The unit vector along <paramref name="v"/>, or zero for a vector too short to have a direction.</summary>
    internal static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    private static UiRect? UiRootRect() => Scenes.FindObject("[UI]")?.Get<UiRect>();
}
