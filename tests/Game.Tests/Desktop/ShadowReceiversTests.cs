/*
 * Compares ShadowReceivers.GroundBelow with a plain search over all boxes, on scenes built from a
 * fixed seed so that a failure repeats. Both take the same min, max and receives arrays, matched
 * by index, and must agree exactly. Build must run before the queries.
 */
using System.Numerics;
using PizzaRunner.Platform.Desktop.Rendering;

namespace Game.Tests.Desktop;

public class ShadowReceiversTests
{
    /// <summary>What every caster found when it tried every receiver.</summary>
    private static float EveryReceiver(Vector3[] min, Vector3[] max, bool[] receives, float x, float z, float bottom)
    {
        // Stays at negative infinity when no box qualifies, which is also what GroundBelow must
        // return then.
        float ground = float.NegativeInfinity;
        for (int j = 0; j < receives.Length; j++)
        {
            // Edges count as inside: a point exactly at min or max is still over the box.
            if (!receives[j] || x < min[j].X || x > max[j].X || z < min[j].Z || z > max[j].Z)
                continue;
            // Keeps the highest top not above the caster's bottom by more than the tolerance.
            if (max[j].Y <= bottom + ShadowReceivers.Tolerance && max[j].Y > ground)
                ground = max[j].Y;
        }
        return ground;
    }

    [Theory]
    [InlineData(1, 300, 0f, 240f)]
    [InlineData(2, 40, -5000f, 5000f)]
    [InlineData(3, 5, 10f, 12f)]
    public void FindsTheSameSurfaceAsTryingEveryReceiver(int seed, int shapes, float zFrom, float zTo)
    {
        var random = new Random(seed);
        var min = new Vector3[shapes + 2];
        var max = new Vector3[shapes + 2];
        var receives = new bool[shapes + 2];
        // A long ground and road along the track, then props, steps and platforms of all sizes.
        min[0] = new Vector3(-60f, -0.6f, zFrom - 20f);
        max[0] = new Vector3(60f, -0.52f, zTo + 20f);
        min[1] = new Vector3(-3f, -0.5f, zFrom);
        max[1] = new Vector3(3f, 0f, zTo);
        receives[0] = receives[1] = true;
        for (int i = 2; i < min.Length; i++)
        {
            var centre = new Vector3(random.NextSingle() * 8f - 4f, random.NextSingle() * 3f, zFrom + random.NextSingle() * (zTo - zFrom));
            // Each seventh box can reach 30 units either way along z, the others about 3.
            var half = new Vector3(0.1f + random.NextSingle() * 2f, 0.05f + random.NextSingle(), 0.1f + random.NextSingle() * (i % 7 == 0 ? 30f : 3f));
            min[i] = centre - half;
            max[i] = centre + half;
            receives[i] = random.Next(4) != 0;
        }
        var receivers = new ShadowReceivers();
        receivers.Build(min, max, receives);

        for (int q = 0; q < 2000; q++)
        {
            float x = random.NextSingle() * 10f - 5f;
            // Queries run 30 units past both ends while the ground runs only 20, so some have no
            // ground under them.
            float z = zFrom - 30f + random.NextSingle() * (zTo - zFrom + 60f);
            float bottom = random.NextSingle() * 4f - 0.6f;
            Assert.Equal(EveryReceiver(min, max, receives, x, z, bottom), receivers.GroundBelow(x, z, bottom));
        }
        // A surface exactly under a caster's bottom, at the edge of a slice, is found too.
        Assert.Equal(max[1].Y, receivers.GroundBelow(0f, zFrom, 0f));
    }

    [Fact]
    public void NoReceiversMeansNoSurface()
    {
        var receivers = new ShadowReceivers();
        // The point lies within this box and above its top, so only the false flag rules it out.
        receivers.Build([Vector3.Zero], [Vector3.One], [false]);
        Assert.Equal(float.NegativeInfinity, receivers.GroundBelow(0.5f, 0.5f, 2f));
    }
}
