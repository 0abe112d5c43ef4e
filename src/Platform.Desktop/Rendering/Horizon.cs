using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Splits the screen along the horizon: the part where the view looks up from level (the sky) and the part
/// where it looks down (where an endless ground would be). Points are in screen units, x and y from −1 to
/// 1 with y up, and each part comes counter-clockwise, at most five corners. The ray through (x, y) runs
/// along forward + x·tanX·right + y·tanY·up, so its upward part is linear across the screen and the
/// horizon is a straight line.
/// </summary>
internal static class Horizon
{
    public const int MaxCorners = 5;

    private static readonly Vector2[] Screen = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

    /// <summary>How far up (world y) the ray through a screen point goes, per unit along the view axis.</summary>
    public static float Rise(Vector2 point, Vector3 forward, Vector3 right, Vector3 up, float tanX, float tanY)
        => forward.Y + point.X * tanX * right.Y + point.Y * tanY * up.Y;

    /// <summary>Fills <paramref name="sky"/> and <paramref name="ground"/> (each room for <see cref="MaxCorners"/>) and returns their corner counts; an empty part has none.</summary>
    public static (int Sky, int Ground) Split(Vector3 forward, Vector3 right, Vector3 up, float tanX, float tanY,
        Span<Vector2> sky, Span<Vector2> ground)
    {
        int skyCount = 0, groundCount = 0;
        for (int i = 0; i < Screen.Length; i++)
        {
            var a = Screen[i];
            var b = Screen[(i + 1) % Screen.Length];
            float ra = Rise(a, forward, right, up, tanX, tanY);
            float rb = Rise(b, forward, right, up, tanX, tanY);
            if (ra >= 0f)
                sky[skyCount++] = a;
            else
                ground[groundCount++] = a;
            if ((ra >= 0f) != (rb >= 0f))
            {
                var cut = Vector2.Lerp(a, b, ra / (ra - rb));
                sky[skyCount++] = cut;
                ground[groundCount++] = cut;
            }
        }
        return (skyCount >= 3 ? skyCount : 0, groundCount >= 3 ? groundCount : 0);
    }
}
