using System.Numerics;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Cuts a convex polygon down to what lies outside a convex hole: for each of the hole's edges, the part
/// of the polygon outside it, each piece convex. Points are in screen units (any scale per axis); the hole
/// is shrunk by a margin in pixels first, so that a piece's edge and the shape that made the hole overlap
/// there instead of leaving a crack between two rasterised edges worked out apart.
/// <para>
/// The pieces overlap where a point lies outside two edges (off the hole's corners). Cut into pieces that
/// only meet, one piece's edge would end partway along its neighbour's (a T-junction), and the rasteriser,
/// placing the corner a hair off that edge, could leave a pixel between them uncovered. Overlapping, every
/// seam lies inside another piece, or inside the shape that made the hole.
/// </para>
/// </summary>
internal static class ConvexCut
{
    /// <summary>
    /// Writes the pieces of <paramref name="polygon"/> outside <paramref name="hole"/> (both counter-clockwise)
    /// into <paramref name="corners"/>, one after another, each one's corner count into <paramref name="counts"/>;
    /// together they cover what lies outside the shrunk hole.
    /// Returns the number of pieces, or −1 when they do not fit (then the whole polygon is to be used);
    /// <paramref name="hidden"/> is the area taken away, in square pixels.
    /// </summary>
    /// <param name="pixelsPerUnit">Pixels per screen unit along x and y.</param>
    /// <param name="margin">Pixels the hole is shrunk by.</param>
    public static int Subtract(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<Vector2> hole, Vector2 pixelsPerUnit, float margin,
        Span<Vector2> corners, Span<int> counts, out float hidden)
    {
        hidden = 0f;
        int room = polygon.Length + hole.Length + 1;
        // What is inside every edge so far: at the end, the part of the polygon the shrunk hole takes.
        Span<Vector2> remaining = stackalloc Vector2[room];
        Span<Vector2> next = stackalloc Vector2[room];
        Span<Vector2> piece = stackalloc Vector2[room];
        polygon.CopyTo(remaining);
        int left = polygon.Length;
        int pieces = 0, used = 0;
        for (int i = 0; i < hole.Length; i++)
        {
            // The edge's inward normal in pixels: inside the hole is to the left of a counter-clockwise edge.
            var a = hole[i] * pixelsPerUnit;
            var edge = hole[(i + 1) % hole.Length] * pixelsPerUnit - a;
            float length = edge.Length();
            if (length <= 0f)
                continue;
            var inward = new Vector2(-edge.Y, edge.X) / length;
            float offset = Vector2.Dot(inward, a) + margin;
            int outside = Clip(polygon, inward, offset, pixelsPerUnit, keepInside: false, piece);
            if (outside >= 3)
            {
                if (pieces == counts.Length || used + outside > corners.Length)
                    return -1;
                piece[..outside].CopyTo(corners[used..]);
                counts[pieces++] = outside;
                used += outside;
            }
            if (left >= 3)
            {
                left = Clip(remaining[..left], inward, offset, pixelsPerUnit, keepInside: true, next);
                next[..left].CopyTo(remaining);
            }
        }
        if (left >= 3)
            hidden = Area(remaining[..left], pixelsPerUnit);
        return pieces;
    }

    /// <summary>The part of a convex polygon on one side of the line dot(inward, p in pixels) = offset.</summary>
    private static int Clip(ReadOnlySpan<Vector2> polygon, Vector2 inward, float offset, Vector2 pixelsPerUnit, bool keepInside, Span<Vector2> output)
    {
        int n = 0;
        float sign = keepInside ? 1f : -1f;
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            // The same expression on both sides of the line, so the two clips place their cuts alike.
            float fp = Vector2.Dot(inward, p * pixelsPerUnit) - offset;
            float fq = Vector2.Dot(inward, q * pixelsPerUnit) - offset;
            if (sign * fp >= 0f)
                output[n++] = p;
            if ((fp < 0f) != (fq < 0f) && fp != 0f && fq != 0f)
                output[n++] = Vector2.Lerp(p, q, fp / (fp - fq));
        }
        return n;
    }

    private static float Area(ReadOnlySpan<Vector2> polygon, Vector2 pixelsPerUnit)
    {
        float twice = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i] * pixelsPerUnit;
            var q = polygon[(i + 1) % polygon.Length] * pixelsPerUnit;
            twice += p.X * q.Y - p.Y * q.X;
        }
        return twice * 0.5f;
    }
}
