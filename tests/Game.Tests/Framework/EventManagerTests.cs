/*
 * Tests the event hub, which delivers a value to the handlers registered for its type, and the
 * handles that end a registration. A handle is used directly or tied to a scene object, whose
 * destruction then uses it. The last test is about ReceiveArgsEvents, whose handlers give an
 * object a physics body, push it and switch its collider off.
 */
using System.Numerics;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.Framework;

public class EventManagerTests
{
    private class Ping
    {
        /// <summary>
        /// Counts constructions, including those of LoudPing, which run this constructor too. Being
        /// static it outlives a test, so a test that reads it sets it to 0 first.
        /// </summary>
        public static int Made;

        public Ping() => Made++;
    }

    private sealed class LoudPing : Ping
    {
    }

    private sealed class CountingHandle : IUnRegister
    {
        public int Uses;

        public void UnRegister() => Uses++;
    }

    [Fact]
    public void SendingAnUnregisteredTypeDoesNothingAndMakesNoRecord()
    {
        using var host = new GameTestHost();
        var hub = EventManager.VInstance;

        hub.Send(new Ping());
        hub.Send<Ping>();

        // Neither form of Send may create a record for a type nobody listens to.
        Assert.False(hub.HasRecord<Ping>());
    }

    [Fact]
    public void HandlersAreCalledPerRegistrationAndEachHandleRemovesOne()
    {
        using var host = new GameTestHost();
        var hub = EventManager.VInstance;
        int calls = 0;
        Action<int> handler = _ => calls++;
        var first = hub.Register(handler);
        hub.Register(handler);

        hub.Send(1);
        Assert.Equal(2, calls);

        // The second use of the same handle does nothing. The other registration of the same
        // handler stays, so the next send raises the count from 2 to 3.
        first.UnRegister();
        first.UnRegister();
        hub.Send(2);

        Assert.Equal(3, calls);
    }

    [Fact]
    public void AUsedHandleForgetsItsHubAndTheRecordStays()
    {
        using var host = new GameTestHost();
        var hub = EventManager.VInstance;
        var received = new List<int>();
        var handle = (TypeEventSystemUnRegister<int>)hub.Register<int>(received.Add);
        Assert.Same(hub, handle.TypeEventSystem);

        handle.UnRegister();
        hub.Send(7);

        Assert.Empty(received);
        // A used handle lets go of the hub and the handler, so keeping it does not keep them
        // alive. The hub's record for the type remains, now without handlers.
        Assert.Null(handle.TypeEventSystem);
        Assert.Null(handle.OnEvent);
        Assert.True(hub.HasRecord<int>());
    }

    [Fact]
    public void TheChannelIsTheExactStaticType()
    {
        using var host = new GameTestHost();
        var hub = EventManager.VInstance;
        var heard = new List<string>();
        hub.Register<Ping>(_ => heard.Add("base"));
        hub.Register<LoudPing>(_ => heard.Add("derived"));

        // The type argument is inferred as LoudPing here and given as Ping on the next line. The
        // same kind of object therefore reaches a different handler each time, and neither send
        // reaches both.
        hub.Send(new LoudPing());
        hub.Send<Ping>(new LoudPing());

        Assert.Equal(new[] { "derived", "base" }, heard);
    }

    [Fact]
    public void SendWithoutAValueBuildsAFreshOneEveryTime()
    {
        using var host = new GameTestHost();
        var hub = EventManager.VInstance;
        var seen = new List<Ping>();
        hub.Register<Ping>(seen.Add);
        Ping.Made = 0;

        hub.Send<Ping>();
        hub.Send<Ping>();

        Assert.Equal(2, Ping.Made);
        Assert.NotSame(seen[0], seen[1]);
    }

    [Fact]
    public void HandlesTiedToAnObjectAreUsedOnceWhenItIsDestroyed()
    {
        using var host = new GameTestHost();
        var hub = EventManager.VInstance;
        var owner = new SceneObject("Listener");
        int a = 0, b = 0;
        hub.Register<int>(_ => a++).UnRegisterWhenObjectDestroyed(owner);
        hub.Register<int>(_ => b++).UnRegisterWhenObjectDestroyed(owner);
        var counting = new CountingHandle();
        counting.UnRegisterWhenObjectDestroyed(owner);
        counting.UnRegisterWhenObjectDestroyed(owner);
        // Four ties to the same owner share one component. The handle tied twice is held once,
        // which is why its count ends at 1.
        Assert.Single(owner.Components);

        hub.Send(1);
        SceneObject.Destroy(owner);
        // Lets the destruction finish, so both handlers are gone before the second send.
        host.Step();
        hub.Send(2);

        Assert.Equal((1, 1), (a, b));
        Assert.Equal(1, counting.Uses);
    }

    [Fact]
    public void RandomForcesPushWithinTheXyPlaneWithMagnitude50()
    {
        using var host = new GameTestHost();
        var handlers = new SceneObject("Handlers").Add<ReceiveArgsEvents>();
        var directions = new HashSet<(int, int)>();
        for (int i = 0; i < 20; i++)
        {
            var target = new SceneObject("Crate" + i);
            target.Add<BoxCollider>();
            // The body has to be there before the push, as the force is read back from it.
            handlers._AddPhysicsBodyToObject(target);
            handlers._AddRandomForce(target);
            handlers._DisableCollider(target);

            var force = target.Get<PhysicsBody>()!.PendingForce;
            Assert.Equal(0f, force.Z);
            Assert.Equal(50f, force.Length(), 3);
            Assert.False(target.Get<Collider>()!.Enabled);
            directions.Add((Math.Sign(force.X), Math.Sign(force.Y)));
        }

        // The signs of X and Y reduce each force to a direction, and the twenty pushes together
        // must show four of them.
        Assert.Equal(4, directions.Count);
        // An object without a collider is accepted without an error.
        handlers._DisableCollider(new SceneObject("Bare"));
        Assert.Empty(host.Errors);
    }
}
