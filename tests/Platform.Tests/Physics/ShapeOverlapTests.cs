/*
 * Checks the overlap test for pairs of boxes, spheres and capsules, then checks that sizes changed
 * by code reach the physics. The theory builds both shapes from ShapeSetup data through
 * Shapes.Make, runs a few steps and asks AreTouching in both argument orders. Cases come mostly in
 * close pairs just inside and just outside contact, so a small error in the geometry flips a
 * result.
 */
using System.Numerics;
using PizzaRunner.Platform.Physics;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

public class ShapeOverlapTests
{
    private static readonly Vector3 Turn45Z = new(0f, 0f, 45f);
    private static readonly Vector3 Turn45X = new(45f, 0f, 0f);

    /// <summary>
    /// Worked distances: a unit box turned by 45 degrees reaches 0.707 along y, so two crossed
    /// edges meet at 1.414, between 1.364 and 1.464. On the diagonal the turned box reaches 0.5,
    /// while the other box's near corner lies at 0.566 for 0.9 and 0.424 for 0.8. Capsule height
    /// includes the round ends: height 3 ends at 1.5, so a sphere of radius 0.5 at 2.05 stays
    /// clear. A sphere's radius grows with the largest scale factor, here to 1.5, which reaches the
    /// one at 1.9.
    /// </summary>
    public static TheoryData<string, ShapeSetup, ShapeSetup, bool> Cases => new()
    {
        { "boxes apart", ShapeSetup.Box(0, 0, 0), ShapeSetup.Box(1.05f, 0, 0), false },
        { "boxes face to face", ShapeSetup.Box(0, 0, 0), ShapeSetup.Box(1f, 0, 0), true },
        // The turned box's corner misses the other's corner although their bounds overlap.
        { "turned box beside a corner", ShapeSetup.Box(0, 0, 0, euler: Turn45Z), ShapeSetup.Box(0.9f, 0.9f, 0), false },
        { "turned box into a corner", ShapeSetup.Box(0, 0, 0, euler: Turn45Z), ShapeSetup.Box(0.8f, 0.8f, 0), true },
        // Crossed edges: only the cross product of the two edges separates these.
        { "crossed edges apart", ShapeSetup.Box(0, 0, 0, euler: Turn45Z), ShapeSetup.Box(0, 1.464f, 0, euler: Turn45X), false },
        { "crossed edges through", ShapeSetup.Box(0, 0, 0, euler: Turn45Z), ShapeSetup.Box(0, 1.364f, 0, euler: Turn45X), true },
        { "sphere off a box corner", ShapeSetup.Box(0, 0, 0), ShapeSetup.Sphere(0.8f, 0.8f, 0.8f, 0.5f), false },
        { "sphere on a box corner", ShapeSetup.Box(0, 0, 0), ShapeSetup.Sphere(0.75f, 0.75f, 0.75f, 0.5f), true },
        // The capsule's middle, not its ends, comes nearest the box.
        { "capsule above a box", ShapeSetup.Box(0, 0, 0), ShapeSetup.Capsule(0, 0.75f, 0, 0.2f, 6f, 0), false },
        { "capsule grazing a box", ShapeSetup.Box(0, 0, 0), ShapeSetup.Capsule(0, 0.65f, 0, 0.2f, 6f, 0), true },
        { "sphere beside a capsule", ShapeSetup.Capsule(0, 0, 0, 0.5f, 3f, 1), ShapeSetup.Sphere(1.05f, 0.9f, 0, 0.5f), false },
        { "sphere against a capsule", ShapeSetup.Capsule(0, 0, 0, 0.5f, 3f, 1), ShapeSetup.Sphere(0.95f, 0.9f, 0, 0.5f), true },
        { "sphere past a capsule end", ShapeSetup.Capsule(0, 0, 0, 0.5f, 3f, 1), ShapeSetup.Sphere(0, 2.05f, 0, 0.5f), false },
        { "crossed capsules apart", ShapeSetup.Capsule(0, 0, 0, 0.5f, 4f, 0), ShapeSetup.Capsule(0, 1.05f, 0, 0.5f, 4f, 2), false },
        { "crossed capsules touching", ShapeSetup.Capsule(0, 0, 0, 0.5f, 4f, 0), ShapeSetup.Capsule(0, 0.95f, 0, 0.5f, 4f, 2), true },
        { "spheres apart", ShapeSetup.Sphere(0, 0, 0, 0.5f), ShapeSetup.Sphere(0, 0, 1.01f, 0.5f), false },
        { "spheres touching", ShapeSetup.Sphere(0, 0, 0, 0.5f), ShapeSetup.Sphere(0, 0, 0.99f, 0.5f), true },
        { "stretched box reaches", ShapeSetup.Box(0, 0, 0) with { Scale = new Vector3(2f, 1f, 1f) }, ShapeSetup.Sphere(1.2f, 0, 0, 0.25f), true },
        { "stretched box falls short", ShapeSetup.Box(0, 0, 0) with { Scale = new Vector3(2f, 1f, 1f) }, ShapeSetup.Sphere(1.3f, 0, 0, 0.25f), false },
        { "stretched sphere", ShapeSetup.Sphere(0, 0, 0, 0.5f) with { Scale = new Vector3(1f, 3f, 1f) }, ShapeSetup.Sphere(1.9f, 0, 0, 0.5f), true },
    };

    /// <summary>
    /// The name serves as the failure message, since the assertion itself would only report true or
    /// false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ShapesTouchExactlyWhenTheyOverlap(string name, ShapeSetup a, ShapeSetup b, bool expected)
    {
        using var t = new TestHost();
        var ca = Shapes.Make("A", a, trigger: true);
        var cb = Shapes.Make("B", b, trigger: true);
        // A body on one side makes the pair count without either of them moving.
        ca.Add<PhysicsBody>().useGravity = false;
        t.Step(3);
        Assert.True(expected == t.Engine.Physics.AreTouching(ca, cb), name);
        // Swapping the arguments must not change the answer, whichever collider owns the body.
        Assert.True(expected == t.Engine.Physics.AreTouching(cb, ca), name);
    }

    [Fact]
    public void ShapeSettingsChangedByCodeTakeEffectAtTheNextStep()
    {
        using var t = new TestHost();
        var probe = Shapes.Sphere("Probe", Vector3.Zero, 0.5f, trigger: true);
        // Without gravity the probe stays at the origin, so only the changed settings can alter
        // the result.
        probe.Add<PhysicsBody>().useGravity = false;
        var box = Shapes.Box("Box", new Vector3(3f, 0f, 0f), Vector3.One, trigger: true);
        var capsule = Shapes.Capsule("Capsule", new Vector3(0f, 0f, 2.4f), 0.3f, 4f, axis: 1, trigger: true);
        var physics = t.Engine.Physics;
        t.Step(3);
        Assert.False(physics.AreTouching(probe, box));

        // The box now spans x from 0.5 to 5.5 and exactly meets the probe's surface at 0.5, which
        // counts as touching.
        box.size = new Vector3(5f, 1f, 1f);
        t.Step(3);
        Assert.True(physics.AreTouching(probe, box));

        // The offset lifts the box to y = 4.5 and above, clear of the probe. Turning the capsule
        // from y to z makes it span z from 0.4 to 4.4, so it reaches into the probe's 0.5.
        box.center = new Vector3(0f, 5f, 0f);
        capsule.axis = 2;
        t.Step(3);
        Assert.False(physics.AreTouching(probe, box));
        Assert.True(physics.AreTouching(probe, capsule));

        // The probe now ends at 0.1, short of the capsule's 0.4.
        probe.radius = 0.1f;
        t.Step(3);
        Assert.False(physics.AreTouching(probe, capsule));
    }
}
