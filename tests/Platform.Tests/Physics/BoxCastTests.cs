/*
 * Checks box casts and overlap queries against a row of shapes along +z, with expected distances
 * that follow from their sizes. BuildRow adds the shapes without being handed a host, so each test
 * creates its TestHost first. A query replaces the contents of the list it is given, which lets
 * one list serve several queries. Casts report the nearest hit first, while the overlap test sorts
 * names before comparing several.
 */
using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Physics;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

public class BoxCastTests
{
    private const int Hidden = 3;

    /// <summary>A cube of half 0.5 cast from the origin along +z meets these; distances are worked out by hand.</summary>
    /// <remarks>No physics step runs before the casts: queries see colliders as they are set up.</remarks>
    private static void BuildRow()
    {
        // The shapes are created out of distance order, so a sorted result cannot come from
        // creation order.
        Shapes.Box("Far", new Vector3(0f, 0f, 10f), Vector3.One);                                  // face at 9.5 -> 9
        Shapes.Box("OnHiddenLayer", new Vector3(0f, 0f, 4f), Vector3.One, layer: Hidden);          // face at 3.5 -> 3
        Shapes.Sphere("Ball", new Vector3(0f, 0f, 7f), 1f);                                        // front at 6 -> 5.5
        Shapes.Capsule("Log", new Vector3(0f, 0f, 20f), 0.5f, 3f, axis: 0);                        // front at 19.5 -> 19
        var diamond = Shapes.Box("Diamond", new Vector3(0f, 0f, 14f), Vector3.One);                // corner at 13.293 -> 12.793
        // The turn points an edge at the cast. Half the diagonal of a unit square is sqrt(0.5),
        // about 0.707, which is what the box now reaches ahead of its centre.
        diamond.Transform.Rotation = Rotations.FromEuler(0f, 45f, 0f);
        // Would be met only after 149, past the 100 the longest casts reach.
        Shapes.Box("BeyondReach", new Vector3(0f, 0f, 150f), Vector3.One);
        // Spans x from 4.5 to 5.5, clear of the cast box, which ends at 0.5.
        Shapes.Box("Aside", new Vector3(5f, 0f, 8f), Vector3.One);
        // Would be the nearest hit, at distance 1, if disabled colliders counted.
        Shapes.Box("Off", new Vector3(0f, 0f, 2f), Vector3.One).Enabled = false;
        Shapes.Box("Sensor", new Vector3(0f, 0f, 16f), new Vector3(3f, 3f, 0.1f), trigger: true); // face at 15.95 -> 15.45
    }

    [Fact]
    public void CastReturnsHitsNearestFirstWithDistanceAndPointAndSkipsMaskedLayers()
    {
        using var t = new TestHost();
        BuildRow();
        var hits = new List<CastHit>();
        int mask = LayerMask.Everything & ~LayerMask.Of(Hidden);

        // The direction has length 2, yet the distances expected below are in world units, so its
        // length must not scale them.
        int n = t.Engine.Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), new Vector3(0f, 0f, 2f), 100f, mask, hits);

        Assert.Equal(n, hits.Count);
        Assert.Equal(new[] { "Ball", "Far", "Diamond", "Sensor", "Log" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { 5.5f, 9f, 14f - MathF.Sqrt(0.5f) - 0.5f, 15.45f, 19f }, hits.Select(h => h.Distance), new FloatNear(1e-3f));
        Assert.Equal(new Vector3(0f, 0f, 6f), hits[0].Point, new VectorNear(1e-3f));
        // Flat faces meet over an area, which leaves x and y of the point open, so only z is
        // checked.
        Assert.Equal(9.5f, hits[1].Point.Z, 1e-3f);
        Assert.Equal(new Vector3(0f, 0f, 14f - MathF.Sqrt(0.5f)), hits[2].Point, new VectorNear(1e-3f));
        Assert.Equal(19.5f, hits[4].Point.Z, 1e-3f);
    }

    [Fact]
    public void MaskTriggersDistanceAndStartOverlapShapeTheResult()
    {
        using var t = new TestHost();
        BuildRow();
        var physics = t.Engine.Physics;
        var hits = new List<CastHit>();
        var half = new Vector3(0.5f);
        var forward = Vector3.UnitZ;

        physics.BoxCast(Vector3.Zero, half, forward, 100f, LayerMask.Everything, hits);
        Assert.Equal("OnHiddenLayer", hits[0].SceneObject.Name);
        Assert.Equal(3f, hits[0].Distance, 1e-3f);

        physics.BoxCast(Vector3.Zero, half, forward, 100f, LayerMask.Of(Hidden), hits);
        Assert.Equal(new[] { "OnHiddenLayer" }, hits.Select(h => h.SceneObject.Name));

        // Sensor shares layer 0 with the shapes made without a layer, so only hitTriggers can keep
        // it out.
        physics.BoxCast(Vector3.Zero, half, Quaternion.Identity, forward, 100f, LayerMask.Of(0), hits, hitTriggers: false);
        Assert.DoesNotContain(hits, h => h.SceneObject.Name == "Sensor");

        // Far is met at 9, just beyond this reach, while Ball at 5.5 stays.
        physics.BoxCast(Vector3.Zero, half, forward, 8.99f, LayerMask.Of(0), hits);
        Assert.Equal(new[] { "Ball" }, hits.Select(h => h.SceneObject.Name));

        // Starting inside a collider reports it first, at distance 0.
        physics.BoxCast(new Vector3(0f, 0f, 9.8f), new Vector3(0.1f), forward, 100f, LayerMask.Of(0), hits);
        Assert.Equal("Far", hits[0].SceneObject.Name);
        Assert.Equal(0f, hits[0].Distance);

        // A cast the other way meets nothing.
        Assert.Equal(0, physics.BoxCast(Vector3.Zero, half, -forward, 100f, LayerMask.Everything, hits));
    }

    [Fact]
    public void TurnedCastBoxReachesFurtherWithItsCorner()
    {
        using var t = new TestHost();
        Shapes.Box("Wall", new Vector3(0f, 0f, 5f), new Vector3(10f, 10f, 1f));
        t.Step();
        var hits = new List<CastHit>();
        t.Engine.Physics.BoxCast(Vector3.Zero, new Vector3(0.5f), Rotations.FromEuler(0f, 45f, 0f), Vector3.UnitZ, 100f, LayerMask.Everything, hits);
        // The wall's face is at 4.5 and the leading corner is 0.707 ahead of the box's centre,
        // leaving about 3.793; an unturned box would travel 4.
        Assert.Equal(4.5f - MathF.Sqrt(0.5f), Assert.Single(hits).Distance, 1e-3f);
    }

    [Fact]
    public void OverlapQueriesFindWhatTouchesTheShape()
    {
        using var t = new TestHost();
        BuildRow();
        var found = new List<Collider>();
        // The sphere spans z 7.9 to 8.9: Ball ends at 8 and is touched, Far starts at 9.5 and is
        // not.
        t.Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 8.4f), 0.5f, LayerMask.Everything, found);
        Assert.Equal(new[] { "Ball" }, found.Select(c => c.SceneObject.Name));
        // Spans z 7.8 to 10.2, enough to take in the back of Ball and the front of Far.
        t.Engine.Physics.OverlapBox(new Vector3(0f, 0f, 9f), new Vector3(0.55f, 0.55f, 1.2f), Quaternion.Identity, LayerMask.Everything, found);
        Assert.Equal(new[] { "Ball", "Far" }, found.Select(c => c.SceneObject.Name).Order());

        // Moved by code after a step: met where it is now, not where the step left it.
        t.Step(3);
        t.Engine.FindObject("Ball")!.Transform.Position = new Vector3(0f, 0f, 30f);
        t.Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 8.4f), 0.5f, LayerMask.Everything, found);
        Assert.Empty(found);
        t.Engine.Physics.OverlapSphere(new Vector3(0f, 0f, 31.2f), 0.5f, LayerMask.Everything, found);
        Assert.Equal(new[] { "Ball" }, found.Select(c => c.SceneObject.Name));
    }
}
