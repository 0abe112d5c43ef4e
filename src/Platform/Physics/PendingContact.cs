using System.Numerics;

namespace PizzaRunner.Platform.Physics;

/// <summary>A contact found in this step whose begin hooks are still to be called.</summary>
internal readonly struct PendingContact
{
    public PendingContact(Collider a, Collider b, Vector3 point, bool trigger)
    {
        A = a;
        B = b;
        GenerationA = a.State.Generation;
        GenerationB = b.State.Generation;
        Point = point;
        Trigger = trigger;
    }

    public Collider A { get; }
    public Collider B { get; }

    /// <summary>A collider that left the world since (and perhaps came back) has a new generation.</summary>
    public int GenerationA { get; }
    public int GenerationB { get; }

    public Vector3 Point { get; }
    public bool Trigger { get; }
}
