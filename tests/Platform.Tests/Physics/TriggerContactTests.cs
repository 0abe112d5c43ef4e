/*
 * Checks when a trigger contact begins, who hears of it and which pairs count at all. The tests
 * place doors and a runner through Shapes, move the runner by frame code, by a physics body or by
 * setting its position, and then read what ContactLog or SwitchOffDoor recorded. A begin is
 * expected once per contact, however long it lasts, and again only after the pair has parted or
 * one side was switched off and on. AreTouching serves as a second view of the same state.
 */
using System.Numerics;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// Odd positions, which a runner moving from zero in strides of 2 jumps over: it passes the
    /// first door between z = 4 and z = 6.
    /// </summary>
    private static readonly float[] DoorZ = { 5f, 11f, 17f };

    /// <summary>Thin doors (0.1 deep) a fast runner crosses within one step: it never ends a step inside one.</summary>
    private static List<ContactLog> ThinDoors()
    {
        var logs = new List<ContactLog>();
        for (int i = 0; i < DoorZ.Length; i++)
            logs.Add(Shapes.Box("Door" + (i + 1), new Vector3(0f, 0f, DoorZ[i]), new Vector3(4f, 2f, 0.1f), trigger: true).Add<ContactLog>());
        return logs;
    }

    /// <summary>
    /// All three shapes run with both ways of moving, since a sweep has to work for each shape and
    /// for moves made outside physics.
    /// </summary>
    [Theory]
    [InlineData(ShapeType.Box, false)]
    [InlineData(ShapeType.Sphere, false)]
    [InlineData(ShapeType.Capsule, false)]
    [InlineData(ShapeType.Box, true)]
    [InlineData(ShapeType.Sphere, true)]
    [InlineData(ShapeType.Capsule, true)]
    public void FastRunnerCrossingThreeThinDoorsFiresExactlyThreeBegins(ShapeType shape, bool movedByBody)
    {
        using var t = new TestHost();
        var doors = ThinDoors();
        var runner = Shapes.Runner("Runner", shape, Vector3.Zero);
        var log = runner.Add<ContactLog>();
        // 2 units per physics step (body) or per frame (frame hook): every step ends on an even z, the doors
        // stand on odd ones, so only a sweep can see them.
        if (movedByBody)
        {
            // 100 units per second over a 0.02 second step gives the stride of 2.
            var body = runner.Add<PhysicsBody>();
            body.useGravity = false;
            body.velocity = new Vector3(0f, 0f, 100f);
        }
        else
        {
            // The same stride of 2 at 60 frames per second.
            runner.Add<FrameMover>().velocity = new Vector3(0f, 0f, 120f);
        }

        // The limit lies beyond the last door at 17, so all three have been crossed by then.
        t.Host.RunUntil(() => runner.Transform.Position.Z > 22f, 200);

        // The whole list is compared, so a repeated begin, a missing one or a wrong order fails.
        Assert.Equal(new[] { "trigger:Door1", "trigger:Door2", "trigger:Door3" }, log.events);
        foreach (var door in doors)
            Assert.Equal(new[] { runner }, door.others);
        // The runner has passed all the doors, so a contact found by the sweep must not linger as
        // touching.
        foreach (var door in doors)
            Assert.False(t.Engine.Physics.AreTouching(runner, door.Get<Collider>()!));
    }

    /// <summary>
    /// With the switch, the first part's contact disables the collider and the second part's
    /// contact, found in the same step, must be dropped. The second row proves that two contacts
    /// really do arrive.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void DoorThatSwitchesItsColliderOffActsOnceEvenWhenTwoRunnerPartsEnterTogether(bool switchOff, int expected)
    {
        using var t = new TestHost();
        var doorCollider = Shapes.Box("Door", new Vector3(0f, 0f, 3f), new Vector3(4f, 2f, 0.2f), trigger: true);
        var door = doorCollider.Add<SwitchOffDoor>();
        door.switchOff = switchOff;

        // Two colliders of one runner reach the door in the same step.
        var root = new SceneObject("Runner");
        root.Add<FrameMover>().velocity = new Vector3(0f, 0f, 3f);
        foreach (var (name, x) in new[] { ("Torso", 0f), ("Hand", 0.8f) })
        {
            // The parts share one z and one size in depth, so they reach the door together. They
            // are separate objects, so each forms its own pair with the door.
            var part = Shapes.Box(name, new Vector3(x, 0f, 0f), new Vector3(0.4f), trigger: true);
            part.Transform.SetParent(root.Transform);
        }

        t.Host.RunUntil(() => root.Transform.Position.Z > 5f, 300);

        Assert.Equal(expected, door.acted);
        // The collider must also have left the physics world if it was switched off, and still be
        // in it otherwise.
        Assert.Equal(!switchOff, doorCollider.InWorld);
    }

    [Fact]
    public void TwoOverlappingTriggersReachedInTheSameStepBothFire()
    {
        using var t = new TestHost();
        // Left and right door halves overlap in the middle, where the runner walks; each switches itself off.
        var left = Shapes.Box("Left", new Vector3(-0.9f, 0f, 2f), new Vector3(2.2f, 2f, 0.2f), trigger: true).Add<SwitchOffDoor>();
        // Left covers x from -2 to 0.2 and Right from -0.2 to 2, so the runner, 0.25 to either
        // side of zero, meets both at the same depth. The doors overlap each other too, but as
        // unmoved scenery that pair does not count.
        var right = Shapes.Box("Right", new Vector3(0.9f, 0f, 2f), new Vector3(2.2f, 2f, 0.2f), trigger: true).Add<SwitchOffDoor>();
        var runner = Shapes.Runner("Runner", ShapeType.Box, Vector3.Zero);
        var log = runner.Add<ContactLog>();
        runner.Add<FrameMover>().velocity = new Vector3(0f, 0f, 3f);

        t.Host.RunUntil(() => runner.Transform.Position.Z > 3f, 300);

        // One door switching itself off must not cancel the contact with the other.
        Assert.Equal(1, left.acted);
        Assert.Equal(1, right.acted);
        Assert.Equal(2, log.events.Count);
        Assert.Contains("trigger:Left", log.events);
        Assert.Contains("trigger:Right", log.events);
    }

    [Fact]
    public void PairBeginsAgainAfterSeparatingOrAfterTheColliderIsSwitchedOffAndOn()
    {
        using var t = new TestHost();
        var door = Shapes.Box("Door", new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 1f), trigger: true);
        var doorLog = door.Add<ContactLog>();
        var runner = Shapes.Runner("Runner", ShapeType.Sphere, Vector3.Zero);
        var physics = t.Engine.Physics;
        // The pair starts apart, so the move that follows is what begins the contact.
        t.Step(2);

        runner.Transform.Position = new Vector3(0f, 0f, 2f);
        t.Step(3);
        Assert.Single(doorLog.events);
        Assert.True(physics.AreTouching(runner, door));

        // Standing inside is one contact, however long it lasts.
        t.Step(30);
        Assert.Single(doorLog.events);

        // Out (by small steps, well clear) and back in.
        for (int i = 1; i <= 10; i++)
        {
            // The door starts at z = 1.5 and the runner's radius is 0.25, so the second move, to z
            // = 1.2, already parts them; the tenth ends at z = -2.
            runner.Transform.Position = new Vector3(0f, 0f, 2f - 0.4f * i);
            t.Step(2);
        }
        Assert.False(physics.AreTouching(runner, door));
        runner.Transform.Position = new Vector3(0f, 0f, 2f);
        t.Step(3);
        Assert.Equal(2, doorLog.events.Count);

        // Switching the door off leaves the pair at once; on again, it begins anew.
        door.Enabled = false;
        // No step runs before this check: disabling has to end the contact by itself.
        Assert.False(physics.AreTouching(runner, door));
        t.Step(3);
        door.Enabled = true;
        t.Step(3);
        // Neither object has moved since the door went off, so switching it on is what begins the
        // third contact.
        Assert.Equal(3, doorLog.events.Count);

        // The same through the object's active flag.
        runner.SceneObject.SetActive(false);
        t.Step(3);
        runner.SceneObject.SetActive(true);
        t.Step(3);
        // This time the runner's whole object was switched, not the door's collider, and the door
        // must still hear a new begin.
        Assert.Equal(4, doorLog.events.Count);
    }

    [Fact]
    public void ThrowingHookIsLoggedAndTheOtherHooksStillRun()
    {
        using var t = new TestHost();
        var door = Shapes.Box("Door", new Vector3(0f, 0f, 1f), new Vector3(2f, 2f, 0.2f), trigger: true);
        door.Add<ThrowingHook>();
        // The log sits on the same object as the throwing hook, so it shows whether a failure
        // stops its neighbours.
        var doorLog = door.Add<ContactLog>();
        var runner = Shapes.Runner("Runner", ShapeType.Box, Vector3.Zero);
        var runnerLog = runner.Add<ContactLog>();
        runner.Add<FrameMover>().velocity = new Vector3(0f, 0f, 3f);

        t.Host.RunUntil(() => runner.Transform.Position.Z > 2f, 300);

        // One event on either side: the door's other component and the runner's own hook both ran
        // despite the exception.
        Assert.Single(doorLog.events);
        Assert.Single(runnerLog.events);
        var error = Assert.Single(t.Errors);
        // The log entry must name the hook, the component and the object, as well as carry the
        // exception's message.
        Assert.Contains("OnTriggerBegin of ThrowingHook on 'Door'", error);
        Assert.Contains("door jammed", error);
    }

    /// <summary>
    /// A and B overlap in each case, so only the pairing rules decide the result.
    /// </summary>
    [Theory]
    [InlineData("counts", true)]
    [InlineData("same object", false)]
    [InlineData("same body", false)]
    [InlineData("ignored layers", false)]
    public void OnlyPairsOfDifferentObjectsBodiesAndInteractingLayersCount(string setup, bool expected)
    {
        using var t = new TestHost();
        var a = Shapes.Box("A", Vector3.Zero, Vector3.One, trigger: true);
        var log = a.Add<ContactLog>();
        // A creeps along, so that the pair is not a pair of scenery.
        a.Add<FrameMover>().velocity = new Vector3(0.01f, 0f, 0f);
        Collider b;
        switch (setup)
        {
            case "same object":
                // Two colliders on one object never form a pair.
                b = a.SceneObject.Add<SphereCollider>();
                break;
            case "same body":
                a.Add<PhysicsBody>().useGravity = false;
                // B has no body of its own; as a child of A it belongs to A's body, so the two
                // count as one.
                b = Shapes.Sphere("B", Vector3.Zero, 0.5f);
                b.Transform.SetParent(a.Transform);
                break;
            case "ignored layers":
                a.SceneObject.Layer = 8;
                b = Shapes.Sphere("B", Vector3.Zero, 0.5f, layer: 9);
                // Both layers are set before the first step, so the pair is ignored from the
                // start.
                t.Engine.Physics.SetLayersInteract(8, 9, false);
                break;
            default:
                b = Shapes.Sphere("B", Vector3.Zero, 0.5f);
                break;
        }
        t.Step(5);
        Assert.Equal(expected ? 1 : 0, log.events.Count);
        Assert.Equal(expected, t.Engine.Physics.AreTouching(a, b));
    }

    [Fact]
    public void SceneryDoesNotTouchSceneryUntilOneOfThemMoves()
    {
        using var t = new TestHost();
        // Left covers x from -1 to 0 and Right from -0.1 to 0.9, and both sink 0.1 into the floor.
        // The empty log therefore comes from the rule about scenery, not from a gap.
        var left = Shapes.Box("Left", new Vector3(-0.5f, 0f, 0f), Vector3.One, trigger: true).Add<ContactLog>();
        var right = Shapes.Box("Right", new Vector3(0.4f, 0f, 0f), Vector3.One, trigger: true);
        var floor = Shapes.Box("Floor", new Vector3(0f, -0.9f, 0f), new Vector3(10f, 1f, 10f));
        t.Step(10);
        Assert.Empty(left.events);

        // The shift leaves an overlap of 0.05, so the pair begins because Right moved and not
        // because it arrived.
        right.Transform.Position += new Vector3(0.05f, 0f, 0f);
        t.Step(2);
        // The floor is missing from this list because Left and the floor have both stayed still.
        Assert.Equal(new[] { "trigger:Right" }, left.events);
        Assert.True(t.Engine.Physics.AreTouching(right, floor));
    }
}
