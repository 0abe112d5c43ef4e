using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Mathematics;

/// <summary>
/// The placement maths of every frame (matrix products, points through matrices, rotation products) in
/// plain multiplies and adds on the fields. The library's own versions live in the base library, so the
/// release's precompiled code calls out for each of them (not even a vector's constructor is taken in), and
/// they estimate their multiply-adds through a helper that the release runs unoptimised on processors that
/// fuse. These round the same on every processor and are precompiled into the callers. The terms come in
/// the order of the library's own formulas.
/// </summary>
public static class PlainMath
{
    public static Vector3 Vec(float x, float y, float z)
    {
        Vector3 v;
        v.X = x;
        v.Y = y;
        v.Z = z;
        return v;
    }

    public static Vector4 Vec4(float x, float y, float z, float w)
    {
        Vector4 v;
        v.X = x;
        v.Y = y;
        v.Z = z;
        v.W = w;
        return v;
    }

    /// <summary>Equal value for value, as the library's equality is (a NaN equals nothing).</summary>
    public static bool Same(in Vector4 a, in Vector4 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    /// <summary>Equal value for value, as the library's equality is (a NaN equals nothing).</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public static bool Same(in Matrix4x4 a, in Matrix4x4 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 && a.M14 == b.M14 &&
        a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 && a.M24 == b.M24 &&
        a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33 && a.M34 == b.M34 &&
        a.M41 == b.M41 && a.M42 == b.M42 && a.M43 == b.M43 && a.M44 == b.M44;

    /// <summary>The length of a row's first three entries: the scale along that row's axis.</summary>
    public static float RowLength(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    public static Vector3 Translation(in Matrix4x4 m) => Vec(m.M41, m.M42, m.M43);

    /// <summary>A point through a placement matrix (row vector times matrix, as the library does).</summary>
    public static Vector3 TransformPoint(Vector3 p, in Matrix4x4 m) => Vec(
        p.X * m.M11 + p.Y * m.M21 + p.Z * m.M31 + m.M41,
        p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42,
        p.X * m.M13 + p.Y * m.M23 + p.Z * m.M33 + m.M43);

    /// <summary>The product a × b: b's placement applied after a's.</summary>
    /// <remarks>
    /// Row by row, each row of the product being a's four entries of that row times b's four rows, summed
    /// in the same order as the entries' own formulas: four lanes at once round exactly as one entry at a
    /// time did, in a quarter of the instructions. The result must not share memory with a or b.
    /// </remarks>
    [MethodImpl(CompileHints.EveryFrame)]
    public static void Multiply(in Matrix4x4 a, in Matrix4x4 b, out Matrix4x4 r)
    {
        ref float bm = ref Unsafe.AsRef(in b.M11);
        var b1 = Vector128.LoadUnsafe(ref bm);
        var b2 = Vector128.LoadUnsafe(ref bm, 4);
        var b3 = Vector128.LoadUnsafe(ref bm, 8);
        var b4 = Vector128.LoadUnsafe(ref bm, 12);
        Unsafe.SkipInit(out r);
        ref float rm = ref r.M11;
        Row(a.M11, a.M12, a.M13, a.M14, b1, b2, b3, b4).StoreUnsafe(ref rm);
        Row(a.M21, a.M22, a.M23, a.M24, b1, b2, b3, b4).StoreUnsafe(ref rm, 4);
        Row(a.M31, a.M32, a.M33, a.M34, b1, b2, b3, b4).StoreUnsafe(ref rm, 8);
        Row(a.M41, a.M42, a.M43, a.M44, b1, b2, b3, b4).StoreUnsafe(ref rm, 12);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Row(float x, float y, float z, float w,
        Vector128<float> b1, Vector128<float> b2, Vector128<float> b3, Vector128<float> b4) =>
        Vector128.Create(x) * b1 + Vector128.Create(y) * b2 + Vector128.Create(z) * b3 + Vector128.Create(w) * b4;

    /// <summary>
    /// Scale, then rotation, then translation, as one matrix: the rotation matrix of a unit quaternion with
    /// its rows scaled and the translation written in.
    /// </summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public static void Placement(Vector3 position, Quaternion q, Vector3 scale, out Matrix4x4 m)
    {
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, wz = q.Z * q.W, xz = q.Z * q.X;
        float wy = q.Y * q.W, yz = q.Y * q.Z, wx = q.X * q.W;
        m.M11 = (1f - 2f * (yy + zz)) * scale.X;
        m.M12 = 2f * (xy + wz) * scale.X;
        m.M13 = 2f * (xz - wy) * scale.X;
        m.M14 = 0f;
        m.M21 = 2f * (xy - wz) * scale.Y;
        m.M22 = (1f - 2f * (zz + xx)) * scale.Y;
        m.M23 = 2f * (yz + wx) * scale.Y;
        m.M24 = 0f;
        m.M31 = 2f * (xz + wy) * scale.Z;
        m.M32 = 2f * (yz - wx) * scale.Z;
        m.M33 = (1f - 2f * (yy + xx)) * scale.Z;
        m.M34 = 0f;
        m.M41 = position.X;
        m.M42 = position.Y;
        m.M43 = position.Z;
        m.M44 = 1f;
    }

    /// <summary>The rotation a × b: b first, then a (the library's order for its product).</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public static Quaternion Multiply(Quaternion a, Quaternion b)
    {
        float cx = a.Y * b.Z - a.Z * b.Y;
        float cy = a.Z * b.X - a.X * b.Z;
        float cz = a.X * b.Y - a.Y * b.X;
        float dot = a.X * b.X + a.Y * b.Y + a.Z * b.Z;
        Quaternion r;
        r.X = a.X * b.W + b.X * a.W + cx;
        r.Y = a.Y * b.W + b.Y * a.W + cy;
        r.Z = a.Z * b.W + b.Z * a.W + cz;
        r.W = a.W * b.W - dot;
        return r;
    }

    public static Quaternion Normalize(Quaternion q)
    {
        float length = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);
        Quaternion r;
        r.X = q.X / length;
        r.Y = q.Y / length;
        r.Z = q.Z / length;
        r.W = q.W / length;
        return r;
    }
}
