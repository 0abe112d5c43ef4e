/*
 * Checks Rotations and PlainMath against System.Numerics, then checks world placement through a
 * chain of live transforms. The two theories share one table, so a row added there goes through
 * both the vector turning and the placement products. The facts fix what the table cannot: the
 * rounding of a matrix product bit for bit, the handedness, and the placing of a child while its
 * ancestors change. The two AssertNear overloads hold different tolerances, relative to the
 * largest entry for matrices and absolute for vectors.
 */
using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.SceneGraph;

/// <summary>
/// The rotation of a vector the transforms and colliders use, and world placement through parents whose
/// inverse is kept between changes.
/// </summary>
public class PlacementMathTests
{
    /// <summary>
    /// The rows run from no turn, through a quarter turn about each axis, to angles of a full turn
    /// and more. The last rows mix very large and very small components, which is why the
    /// tolerances below grow with the vector.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Rotations_and_vectors => new()
    {
        // Euler degrees (x, y, z), then the vector turned.
        { 0f, 0f, 0f, 1f, 2f, 3f },
        { 0f, 90f, 0f, 0f, 0f, 1f },
        { 90f, 0f, 0f, 0f, 0f, 1f },
        { 0f, 0f, 90f, 1f, 0f, 0f },
        { 30f, 45f, 60f, -2f, 0.5f, 7f },
        { 179f, 271f, 13f, 0.001f, -40f, 3.5f },
        { -45f, 720f, 360f, 1e4f, 1e-3f, -5f },
    };

    [Theory]
    [MemberData(nameof(Rotations_and_vectors))]
    public void Turning_a_vector_agrees_with_the_rotation_matrix_and_keeps_its_length(float ex, float ey, float ez, float vx, float vy, float vz)
    {
        var q = Rotations.FromEuler(ex, ey, ez);
        var v = new Vector3(vx, vy, vz);
        var turned = Rotations.Rotate(q, v);
        var byMatrix = Vector3.Transform(v, Matrix4x4.CreateFromQuaternion(q));
        // Float error grows with magnitude, so the allowance follows the length but never drops
        // below that of a unit vector. The row with 1e4 gets about 0.1, while (1, 2, 3), of length
        // 3.74, gets about 4e-5.
        float scale = MathF.Max(1f, v.Length());
        Assert.True(Vector3.Distance(turned, byMatrix) <= 1e-5f * scale, $"{turned} against {byMatrix}");
        Assert.Equal(v.Length(), turned.Length(), 1e-4f * scale);
        // Turning back with the inverse gives the vector again.
        var back = Rotations.Rotate(Quaternion.Inverse(q), turned);
        Assert.True(Vector3.Distance(back, v) <= 1e-5f * scale, $"{back} against {v}");
    }

    [Theory]
    [MemberData(nameof(Rotations_and_vectors))]
    public void Placement_products_and_turns_agree_with_the_library(float ex, float ey, float ez, float vx, float vy, float vz)
    {
        var q = Rotations.FromEuler(ex, ey, ez);
        // The library takes yaw, pitch, roll in radians, so the angles go in as y, x, z.
        var library = Quaternion.CreateFromYawPitchRoll(ey * Rotations.DegToRad, ex * Rotations.DegToRad, ez * Rotations.DegToRad);
        // The dot product of two unit quaternions is 1 only if they match in sign as well. The
        // negated quaternion stands for the same rotation but would give -1 and fail here.
        Assert.True(Quaternion.Dot(q, library) > 1f - 1e-6f, $"{q} against {library}");

        var position = new Vector3(vx, vy, vz);
        var scale = new Vector3(0.5f, 2f, 3f);
        PlainMath.Placement(position, q, scale, out var placed);
        // System.Numerics multiplies row vectors from the left, so this product scales first, then
        // turns, then moves. Another order would put the scale along the wrong axes or scale the
        // translation.
        var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(position);
        AssertNear(expected, placed);

        // Shuffling the angles gives the parent a different rotation in the rows with a turn, so
        // swapped operands in a product show up. A turn of 90 about x, for example, becomes 90
        // about y.
        var other = Rotations.FromEuler(ez, ex, ey);
        PlainMath.Placement(-position, other, Vector3.One, out var parent);
        PlainMath.Multiply(placed, parent, out var product);
        AssertNear(placed * parent, product);
        Assert.True(Quaternion.Dot(PlainMath.Multiply(other, q), other * q) > 1f - 1e-6f);
        AssertNear(Vector3.Transform(position, parent), PlainMath.TransformPoint(position, parent));
        // Three times a unit quaternion must normalise back to the same direction and sign.
        var unnormalised = new Quaternion(q.X * 3f, q.Y * 3f, q.Z * 3f, q.W * 3f);
        Assert.True(Quaternion.Dot(PlainMath.Normalize(unnormalised), Quaternion.Normalize(unnormalised)) > 1f - 1e-6f);
    }

    [Fact]
    public void The_product_rounds_each_entry_as_its_sum_in_order_does()
    {
        // Placements must come out bit for bit the same however the product is computed, or positions
        // (and with them the run) drift by the last bit from one build to another.
        var random = new Random(12);
        // Values lie between -100 and 100, and about a third are shrunk a thousandfold. Sums of
        // such mixed sizes round differently when the order of addition changes, which is what the
        // test has to notice. The fixed seed repeats the same 200 pairs in each run.
        float Next() => (float)(random.NextDouble() * 200.0 - 100.0) * (random.Next(3) == 0 ? 1e-3f : 1f);
        for (int n = 0; n < 200; n++)
        {
            var a = new Matrix4x4(Next(), Next(), Next(), Next(), Next(), Next(), Next(), Next(),
                Next(), Next(), Next(), Next(), Next(), Next(), Next(), Next());
            var b = new Matrix4x4(Next(), Next(), Next(), Next(), Next(), Next(), Next(), Next(),
                Next(), Next(), Next(), Next(), Next(), Next(), Next(), Next());
            PlainMath.Multiply(a, b, out var product);
            for (int i = 0; i < 4; i++)
            {
                for (int j = 0; j < 4; j++)
                {
                    // The four products are added one at a time, from first to last, and this
                    // order is the rule itself. Adding them in pairs can change the last bit, so
                    // don't fold or reorder these statements.
                    float sum = a[i, 0] * b[0, j];
                    sum += a[i, 1] * b[1, j];
                    sum += a[i, 2] * b[2, j];
                    sum += a[i, 3] * b[3, j];
                    // Comparing the bits also tells 0 from -0, which float equality treats as the
                    // same.
                    Assert.Equal(BitConverter.SingleToInt32Bits(sum), BitConverter.SingleToInt32Bits(product[i, j]));
                }
            }
        }
    }

    [Fact]
    public void Quarter_turns_send_the_axes_where_the_handedness_says()
    {
        // Left-handed, +y up: a quarter turn of yaw takes forward (+z) to the right (+x), and the right to back.
        var yaw = Rotations.FromEuler(0f, 90f, 0f);
        AssertNear(new Vector3(1f, 0f, 0f), Rotations.Rotate(yaw, Vector3.UnitZ));
        AssertNear(new Vector3(0f, 0f, -1f), Rotations.Rotate(yaw, Vector3.UnitX));
        AssertNear(new Vector3(0f, 1f, 0f), Rotations.Rotate(yaw, new Vector3(0f, 1f, 0f)));
        // The identity leaves every bit of the vector as it was.
        var v = new Vector3(0.1f, -7.25f, 1e-7f);
        Assert.Equal(v, Rotations.Rotate(Quaternion.Identity, v));
    }

    [Fact]
    public void A_child_placed_by_world_position_follows_every_change_above_it()
    {
        using var t = new TestHost();
        var top = new SceneObject("Top");
        var middle = new SceneObject("Middle");
        var child = new SceneObject("Child");
        // The child hangs two levels down, so a change to the top has to reach it through the
        // middle, whose own local values stay as they were.
        middle.Transform.SetParent(top.Transform, keepWorldPlacement: false);
        child.Transform.SetParent(middle.Transform, keepWorldPlacement: false);
        var target = new Vector3(3f, -1f, 12f);

        // Each change is made after the inverse of the parent's matrix has been used once.
        var changes = new Action[]
        {
            () => { },
            () => middle.Transform.LocalPosition = new Vector3(1f, 2f, 3f),
            () => middle.Transform.LocalRotation = Rotations.FromEuler(0f, 30f, 0f),
            () => middle.Transform.LocalScale = new Vector3(2f, 0.5f, 4f),
            () => top.Transform.LocalPosition = new Vector3(-5f, 0f, 9f),
            () => top.Transform.LocalRotation = Rotations.FromEuler(10f, 0f, 80f),
            () => top.Transform.LocalScale = new Vector3(0.25f, 3f, 1f),
            () => middle.Transform.SetParent(null, keepWorldPlacement: false),
        };
        // The changes pile up, since nothing is reset between passes. Writing the world position
        // needs the inverse of the parent's matrix, and the read goes back through the matrix, so
        // an inverse left over from before the change would land the child away from the target.
        // The empty first change sets up that first use.
        foreach (var change in changes)
        {
            change();
            child.Transform.Position = target;
            var reached = child.Transform.Position;
            Assert.True(Vector3.Distance(reached, target) < 1e-4f, $"placed at {reached}, not {target}");
            // This reads and writes the position again with no change above in between, so the
            // second write covers the case where a kept inverse is still valid.
            child.Transform.Position += new Vector3(0f, 0f, 1f);
            Assert.True(Vector3.Distance(child.Transform.Position, target + new Vector3(0f, 0f, 1f)) < 1e-4f);
        }
    }

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        // The allowance is 1e-5 of the largest expected entry, and at least 1e-5. A translation of
        // 1e4 therefore allows 0.1 on each entry, the small ones included.
        float scale = 1f;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                scale = MathF.Max(scale, MathF.Abs(expected[r, c]));
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) <= 1e-5f * scale, $"entry {r},{c}: {actual[r, c]} against {expected[r, c]}");
    }

    /// <summary>
    /// This bound does not scale. Neighbouring floats above 16 lie further apart than 1e-6, so
    /// larger coordinates have to match exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-6f, $"{actual} is not {expected}");
}
