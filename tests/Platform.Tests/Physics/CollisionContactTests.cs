/*
 * Checks what happens when colliders meet: a solid body lands and rests on the floor, a trigger
 * body falls through it, and a kinematic body stays put. ContactLog components on both sides
 * collect the begin records, which the tests read after the frames have run.
 */
using System.Numerics;
using PizzaRunner.Platform.Physics;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

public class CollisionContactTests
{
    [Theory]
    [InlineData(ShapeType.Sphere, 0.5f)]
    [InlineData(ShapeType.Box, 0.5f)]
    [InlineData(ShapeType.Capsule, 1f)]
    public void FallingBodyLandsOnceWithARecordOnBothSidesAndComesToRest(ShapeType shape, float halfHeight)
    {
        using var t = new TestHost();
        // The floor's top lies at y = 0, so a body at rest has its centre at halfHeight and the
        // contact point near 0.
        var floor = Shapes.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var floorLog = floor.Add<ContactLog>();
        var setup = shape switch
        {
            ShapeType.Sphere => ShapeSetup.Sphere(0f, 3f, 0f, 0.5f),
            ShapeType.Box => ShapeSetup.Box(0f, 3f, 0f),
            _ => ShapeSetup.Capsule(0f, 3f, 0f, 0.5f, 2f, 1),
        };
        var faller = Shapes.Make("Faller", setup);
        var fallerLog = faller.Add<ContactLog>();
        var body = faller.Add<PhysicsBody>();

        // The fall takes about 0.7 s of these 2.5 s. A bounce that broke contact would add a
        // second begin record and fail the test.
        t.Step(150);

        var landed = Assert.Single(floorLog.records);
        Assert.Same(faller, landed.Collider);
        Assert.Same(faller.SceneObject, landed.SceneObject);
        var back = Assert.Single(fallerLog.records);
        Assert.Same(floor, back.Collider);
        Assert.Equal(0f, landed.Point.Y, 0.05f);
        Assert.Equal(0f, landed.Point.X, 0.05f);
        Assert.Equal(landed.Point, back.Point);

        Assert.Equal(halfHeight, faller.Transform.Position.Y, 0.01f);
        Assert.True(MathF.Abs(body.velocity.Y) < 0.25f, $"still moving at {body.velocity.Y}");
        Assert.True(t.Engine.Physics.AreTouching(faller, floor));
    }

    [Fact]
    public void TriggerIsNeverPushedAndKinematicBodyIsNeverPushed()
    {
        using var t = new TestHost();
        Shapes.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var ghost = Shapes.Sphere("Ghost", new Vector3(-2f, 1f, 0f), 0.5f, trigger: true);
        ghost.Add<PhysicsBody>();
        var crane = Shapes.Sphere("Crane", new Vector3(2f, 0.2f, 0f), 0.5f);
        var craneBody = crane.Add<PhysicsBody>();
        craneBody.isKinematic = true;
        // Moving by this velocity would take the crane to -4.8, and being pushed out of the floor
        // would lift it to 0.5; it must do neither.
        craneBody.velocity = new Vector3(0f, -5f, 0f);

        t.Step(60);

        // One second of free fall takes it from 1 to about -4, below the floor's underside at -1.
        Assert.True(ghost.Transform.Position.Y < -3f, "a trigger body falls through solids");
        Assert.Equal(0.2f, crane.Transform.Position.Y, 1e-5f);
        Assert.True(t.Engine.Physics.AreTouching(crane, t.Engine.FindObject("Floor")!.Get<Collider>()!));
    }
}
