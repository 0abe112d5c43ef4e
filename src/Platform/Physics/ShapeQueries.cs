using System.Numerics;

namespace PizzaRunner.Platform.Physics;

/// <summary>
/// Overlap, push-out, sweep and cast tests between world shapes. Box against box uses separating axes
/// (exact, also for a box moving in a straight line). Anything involving a sphere or capsule works on the
/// distance between the shapes' cores: that distance is a convex function both along a segment and along
/// a straight movement, so golden-section and bisection searches find minima and first contacts reliably.
/// </summary>
internal static class ShapeQueries
{
    /// <summary>Shapes this close count as touching, so that resting contacts do not flicker.</summary>
    public const float Tolerance = 1e-5f;

    private const float InvPhi = 0.618034f;
    private const int SegmentIterations = 32;
    private const int PathIterations = 44;
    private const int BisectIterations = 32;

    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 p)
    {
        var d = p - box.Center;
        return box.Center
            + box.AxisX * Math.Clamp(Vector3.Dot(d, box.AxisX), -box.Half.X, box.Half.X)
            + box.AxisY * Math.Clamp(Vector3.Dot(d, box.AxisY), -box.Half.Y, box.Half.Y)
            + box.AxisZ * Math.Clamp(Vector3.Dot(d, box.AxisZ), -box.Half.Z, box.Half.Z);
    }

    /// <summary>The point of a shape (surface or inside) nearest to a world point.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
            return ClosestPointOnBox(shape, p);
        var core = ClosestPointOnSegment(shape.P0, shape.P1, p);
        var d = p - core;
        float len = d.Length();
        return len <= shape.Radius ? p : core + d * (shape.Radius / len);
    }

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f)
            return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    /// <summary>
    /// Squared distance from a segment to a box, by a golden-section search along the segment. Stops as soon
    /// as a value at or below <paramref name="stopAt"/> turns up (pass a negative number for the true minimum).
    /// </summary>
    public static float SqDistanceSegmentBox(in WorldShape box, Vector3 p0, Vector3 p1, float stopAt, out Vector3 onSegment, out Vector3 onBox)
    {
        onSegment = p0;
        onBox = ClosestPointOnBox(box, p0);
        float best = (p0 - onBox).LengthSquared();
        var d = p1 - p0;
        if (best <= stopAt || d.LengthSquared() < 1e-12f)
            return best;

        var q = ClosestPointOnBox(box, p1);
        float f = (p1 - q).LengthSquared();
        if (f < best)
        {
            best = f;
            onSegment = p1;
            onBox = q;
            if (best <= stopAt)
                return best;
        }

        float lo = 0f, hi = 1f;
        float x1 = hi - InvPhi, x2 = lo + InvPhi;
        var s1 = p0 + d * x1;
        var q1 = ClosestPointOnBox(box, s1);
        float f1 = (s1 - q1).LengthSquared();
        var s2 = p0 + d * x2;
        var q2 = ClosestPointOnBox(box, s2);
        float f2 = (s2 - q2).LengthSquared();
        for (int i = 0; i < SegmentIterations && f1 > stopAt && f2 > stopAt; i++)
        {
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1; s2 = s1; q2 = q1; f2 = f1;
                x1 = hi - InvPhi * (hi - lo);
                s1 = p0 + d * x1;
                q1 = ClosestPointOnBox(box, s1);
                f1 = (s1 - q1).LengthSquared();
            }
            else
            {
                lo = x1;
                x1 = x2; s1 = s2; q1 = q2; f1 = f2;
                x2 = lo + InvPhi * (hi - lo);
                s2 = p0 + d * x2;
                q2 = ClosestPointOnBox(box, s2);
                f2 = (s2 - q2).LengthSquared();
            }
        }
        if (f1 < best)
        {
            best = f1;
            onSegment = s1;
            onBox = q1;
        }
        if (f2 < best)
        {
            best = f2;
            onSegment = s2;
            onBox = q2;
        }
        return best;
    }

    /// <summary>Closest points of two segments (either may be a point) and their squared distance.</summary>
    public static float SqDistanceSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        const float eps = 1e-12f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= eps && e <= eps)
        {
            s = t = 0f;
        }
        else if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    private static Vector3 SatAxis(in WorldShape a, in WorldShape b, int i)
    {
        if (i < 3)
            return a.Axis(i);
        if (i < 6)
            return b.Axis(i - 3);
        int k = i - 6;
        return Vector3.Cross(a.Axis(k / 3), b.Axis(k % 3));
    }

    /// <summary>Box against box by the fifteen separating axes; on overlap, the axis of least push-out (from a to b).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var d = b.Center - a.Center;
        normal = new Vector3(0f, 1f, 0f);
        depth = 0f;
        float bestScore = float.MaxValue;
        for (int i = 0; i < 15; i++)
        {
            var axis = SatAxis(a, b, i);
            if (i >= 6)
            {
                float len2 = axis.LengthSquared();
                // Parallel edges give no axis of their own; the face axes already cover that case.
                if (len2 < 1e-8f)
                    continue;
                axis /= MathF.Sqrt(len2);
            }
            float s = Vector3.Dot(d, axis);
            float overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(s);
            if (overlap < -Tolerance)
                return false;
            // An edge axis has to be clearly better to win: face axes give steadier push-out directions.
            float score = i < 6 ? overlap : overlap * 1.05f + 1e-4f;
            if (score < bestScore)
            {
                bestScore = score;
                depth = overlap;
                normal = s < 0f ? -axis : axis;
            }
        }
        return true;
    }

    /// <summary>
    /// A box moving by t × velocity, t in [0, tMax], against a box that stays: the first t at which they touch
    /// (0 when they already overlap). Exact for straight movement: every face of the shapes' difference is
    /// normal to one of the fifteen axes.
    /// </summary>
    public static bool BoxSweep(in WorldShape moving, Vector3 velocity, in WorldShape still, float tMax, out float tHit)
    {
        var d = still.Center - moving.Center;
        float tEnter = 0f, tExit = tMax;
        tHit = 0f;
        for (int i = 0; i < 15; i++)
        {
            var axis = SatAxis(moving, still, i);
            if (i >= 6)
            {
                float len2 = axis.LengthSquared();
                if (len2 < 1e-8f)
                    continue;
                axis /= MathF.Sqrt(len2);
            }
            float reach = moving.ProjectedRadius(axis) + still.ProjectedRadius(axis) + Tolerance;
            float s = Vector3.Dot(d, axis);
            float v = Vector3.Dot(velocity, axis);
            if (MathF.Abs(v) < 1e-12f)
            {
                if (MathF.Abs(s) > reach)
                    return false;
                continue;
            }
            // Along this axis the gap is s - v·t; the shapes overlap on it while |s - v·t| <= reach.
            float t0 = (s - reach) / v, t1 = (s + reach) / v;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            if (t0 > tEnter)
                tEnter = t0;
            if (t1 < tExit)
                tExit = t1;
            if (tEnter > tExit)
                return false;
        }
        tHit = tEnter;
        return true;
    }

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxesOverlap(a, b, out _, out _);
        if (a.Kind == ShapeKind.Box)
            return RoundTouchesBox(b, a);
        if (b.Kind == ShapeKind.Box)
            return RoundTouchesBox(a, b);
        float r = a.Radius + b.Radius + Tolerance;
        return SqDistanceSegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _) <= r * r;
    }

    private static bool RoundTouchesBox(in WorldShape round, in WorldShape box)
    {
        float r = round.Radius + Tolerance;
        return SqDistanceSegmentBox(box, round.P0, round.P1, r * r, out _, out _) <= r * r;
    }

    /// <summary>How far and along which unit normal (pointing from a to b) b must move to stop overlapping a.</summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxesOverlap(a, b, out normal, out depth);
        if (a.Kind == ShapeKind.Box)
            return BoxRoundPenetration(a, b, out normal, out depth);
        if (b.Kind == ShapeKind.Box)
        {
            bool hit = BoxRoundPenetration(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }

        normal = new Vector3(0f, 1f, 0f);
        depth = 0f;
        float reach = a.Radius + b.Radius;
        float sq = SqDistanceSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var c1, out var c2);
        if (sq > (reach + Tolerance) * (reach + Tolerance))
            return false;
        float dist = MathF.Sqrt(sq);
        if (dist > 1e-6f)
        {
            normal = (c2 - c1) / dist;
        }
        else
        {
            var d = b.Center - a.Center;
            if (d.LengthSquared() > 1e-12f)
                normal = Vector3.Normalize(d);
        }
        depth = reach - dist;
        return true;
    }

    private static bool BoxRoundPenetration(in WorldShape box, in WorldShape round, out Vector3 normal, out float depth)
    {
        normal = new Vector3(0f, 1f, 0f);
        depth = 0f;
        float r = round.Radius;
        float sq = SqDistanceSegmentBox(box, round.P0, round.P1, -1f, out var onCore, out var onBox);
        if (sq > (r + Tolerance) * (r + Tolerance))
            return false;
        if (sq > 1e-10f)
        {
            float dist = MathF.Sqrt(sq);
            normal = (onCore - onBox) / dist;
            depth = r - dist;
            return true;
        }

        // The core itself reaches into the box: leave through the face that needs the least travel.
        float best = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float h = box.HalfAlong(i);
            float a0 = Vector3.Dot(round.P0 - box.Center, axis);
            float a1 = Vector3.Dot(round.P1 - box.Center, axis);
            float up = h - (MathF.Min(a0, a1) - r);
            float down = MathF.Max(a0, a1) + r + h;
            if (up < best)
            {
                best = up;
                normal = axis;
            }
            if (down < best)
            {
                best = down;
                normal = -axis;
            }
        }
        depth = best;
        return true;
    }

    /// <summary>A world point where two overlapping (or touching) shapes meet.</summary>
    public static Vector3 ContactPoint(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return ClosestPointOnBox(a, ClosestPointOnBox(b, a.Center));
        Gap(a, Vector3.Zero, b, out var point);
        return point;
    }

    /// <summary>
    /// Squared distance between the cores of a shape moved by an offset and a target (not both boxes),
    /// with the point where they would meet.
    /// </summary>
    private static float Gap(in WorldShape mover, Vector3 offset, in WorldShape target, out Vector3 point)
    {
        if (mover.Kind == ShapeKind.Box)
        {
            // Moving the target the other way keeps the box still and the search one-dimensional.
            float sq = SqDistanceSegmentBox(mover, target.P0 - offset, target.P1 - offset, -1f, out _, out var onBox);
            point = onBox + offset;
            return sq;
        }
        if (target.Kind == ShapeKind.Box)
        {
            float sq = SqDistanceSegmentBox(target, mover.P0 + offset, mover.P1 + offset, -1f, out _, out var onBox);
            point = onBox;
            return sq;
        }
        float d2 = SqDistanceSegmentSegment(mover.P0 + offset, mover.P1 + offset, target.P0, target.P1, out var c1, out var c2);
        float sum = mover.Radius + target.Radius;
        point = sum > 1e-12f ? c2 + (c1 - c2) * (target.Radius / sum) : c2;
        return d2;
    }

    private static float Reach(in WorldShape a, in WorldShape b) =>
        (a.Kind == ShapeKind.Round ? a.Radius : 0f) + (b.Kind == ShapeKind.Round ? b.Radius : 0f) + Tolerance;

    /// <summary>
    /// A shape moving along a unit direction up to a distance against a target (not both boxes): the
    /// distance at which they first touch. The gap is convex along the path, so a golden-section search
    /// finds some touching place if there is one, and a bisection walks back to the first.
    /// </summary>
    private static bool FirstTouchAlong(in WorldShape mover, Vector3 dir, float maxDist, in WorldShape target, out float dist, out Vector3 point)
    {
        float reach = Reach(mover, target);
        float reach2 = reach * reach;
        dist = 0f;
        if (Gap(mover, Vector3.Zero, target, out point) <= reach2)
            return true;
        if (maxDist <= 0f)
            return false;

        float hit = -1f;
        if (Gap(mover, dir * maxDist, target, out _) <= reach2)
        {
            hit = maxDist;
        }
        else
        {
            float lo = 0f, hi = maxDist;
            float x1 = hi - InvPhi * maxDist, x2 = lo + InvPhi * maxDist;
            float f1 = Gap(mover, dir * x1, target, out _);
            float f2 = Gap(mover, dir * x2, target, out _);
            for (int i = 0; i < PathIterations; i++)
            {
                if (f1 <= reach2)
                {
                    hit = x1;
                    break;
                }
                if (f2 <= reach2)
                {
                    hit = x2;
                    break;
                }
                if (f1 < f2)
                {
                    hi = x2;
                    x2 = x1;
                    f2 = f1;
                    x1 = hi - InvPhi * (hi - lo);
                    f1 = Gap(mover, dir * x1, target, out _);
                }
                else
                {
                    lo = x1;
                    x1 = x2;
                    f1 = f2;
                    x2 = lo + InvPhi * (hi - lo);
                    f2 = Gap(mover, dir * x2, target, out _);
                }
            }
            if (hit < 0f)
                return false;
        }

        float a = 0f, b = hit;
        for (int i = 0; i < BisectIterations; i++)
        {
            float m = 0.5f * (a + b);
            if (Gap(mover, dir * m, target, out _) <= reach2)
                b = m;
            else
                a = m;
        }
        dist = b;
        Gap(mover, dir * b, target, out point);
        return true;
    }

    /// <summary>A box cast along a unit direction against one shape: distance travelled and point of first touch.</summary>
    public static bool CastBox(in WorldShape castBox, Vector3 dir, float maxDist, in WorldShape target, out float dist, out Vector3 point)
    {
        if (target.Kind == ShapeKind.Box)
        {
            point = default;
            if (!BoxSweep(castBox, dir, target, maxDist, out dist))
                return false;
            point = ContactPoint(castBox.Translated(dir * dist), target);
            return true;
        }
        return FirstTouchAlong(castBox, dir, maxDist, target, out dist, out point);
    }

    /// <summary>
    /// Whether a shape that ends a step at <paramref name="aEnd"/>, having moved by <paramref name="travel"/>
    /// relative to <paramref name="b"/>, touched it on the way; t is the fraction of the step at first touch.
    /// </summary>
    public static bool SweptTouch(in WorldShape aEnd, Vector3 travel, in WorldShape b, out float t, out Vector3 point)
    {
        t = 1f;
        point = default;
        float len = travel.Length();
        if (len < 1e-7f)
            return false;
        var start = aEnd.Translated(-travel);
        if (start.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            if (!BoxSweep(start, travel, b, 1f, out t))
                return false;
            point = ContactPoint(start.Translated(travel * t), b);
            return true;
        }
        if (!FirstTouchAlong(start, travel / len, len, b, out float dist, out point))
            return false;
        t = dist / len;
        return true;
    }
}
