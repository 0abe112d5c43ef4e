using System.Numerics;

namespace PizzaRunner.Platform.Mathematics;

/// <summary>
/// Euler angles in degrees, applied Z first, then X, then Y (so yaw turns the result last). Angles come
/// back in 0..360, which is what scene files and tweens of rotation expect.
/// </summary>
public static class Rotations
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// Yaw about y, pitch about x and roll about z, in the library's yaw-pitch-roll formula, in plain
    /// arithmetic so that tweens turning objects every frame stay in the release's precompiled code.
    /// </summary>
    public static Quaternion FromEuler(float x, float y, float z)
    {
        var (sr, cr) = MathF.SinCos(z * DegToRad * 0.5f);
        var (sp, cp) = MathF.SinCos(x * DegToRad * 0.5f);
        var (sy, cy) = MathF.SinCos(y * DegToRad * 0.5f);
        Quaternion q;
        q.X = cy * sp * cr + sy * cp * sr;
        q.Y = sy * cp * cr - cy * sp * sr;
        q.Z = cy * cp * sr - sy * sp * cr;
        q.W = cy * cp * cr + sy * sp * sr;
        return q;
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // Looking straight up or down: yaw and roll share an axis, so fold everything into yaw.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(x * RadToDeg), Wrap360(y * RadToDeg), Wrap360(z * RadToDeg));
    }

    /// <summary>
    /// A vector turned by a unit rotation, in plain multiplies and adds. The library's own rotation estimates
    /// its multiply-adds, which rounds fused or not by processor and by how far its code has been optimised,
    /// and keeps it out of the release's precompiled code on processors that fuse; this one rounds the same
    /// everywhere and is precompiled with its callers. The terms are the rotation matrix's, in its order.
    /// </summary>
    public static Vector3 Rotate(Quaternion q, Vector3 v)
    {
        float x2 = q.X + q.X, y2 = q.Y + q.Y, z2 = q.Z + q.Z;
        float wx2 = q.W * x2, wy2 = q.W * y2, wz2 = q.W * z2;
        float xx2 = q.X * x2, xy2 = q.X * y2, xz2 = q.X * z2;
        float yy2 = q.Y * y2, yz2 = q.Y * z2, zz2 = q.Z * z2;
        return PlainMath.Vec(
            v.X * (1f - yy2 - zz2) + v.Y * (xy2 - wz2) + v.Z * (xz2 + wy2),
            v.X * (xy2 + wz2) + v.Y * (1f - xx2 - zz2) + v.Z * (yz2 - wx2),
            v.X * (xz2 - wy2) + v.Y * (yz2 + wx2) + v.Z * (1f - xx2 - yy2));
    }

    /// <summary>Maps any angle to [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f)
            r += 360f;
        // Rounding can land exactly on 360 for tiny negatives.
        return r >= 360f ? 0f : r;
    }

    /// <summary>The shortest signed difference from a to b, in -180..180.</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = Wrap360(b - a);
        return d > 180f ? d - 360f : d;
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
            right = Vector3.Cross(Vector3.UnitX, forward).LengthSquared() > 1e-12f ? Vector3.UnitX : Vector3.UnitZ;
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        // Columns are the images of +x, +y, +z.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            newUp.X, newUp.Y, newUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
