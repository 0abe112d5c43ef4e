using System.Numerics;
using System.Runtime.InteropServices;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.Physics;

/// <summary>
/// Moves bodies and finds new contacts once per physics step, and answers casts and overlap queries.
/// The contact rules are written up in docs/physics.md.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Solids are left overlapping by this much so that a resting contact stays one contact.</summary>
    private const float Slop = 0.005f;

    private const float MaxCastDistance = 100_000f;

    private readonly List<Collider> _colliders = new();
    private readonly List<PhysicsBody> _bodies = new();
    private readonly ValueList<ColliderEntry> _moved = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _queryCandidates = new();
    private readonly ValueList<PendingContact> _pending = new();
    private readonly ValueList<SolidPair> _solids = new();
    private readonly uint[] _layerMatrix = new uint[32];
    private readonly BroadPhaseGrid _grid;
    private int _step;
    private int _queryStamp;
    private int _bodyVersion;

    public PhysicsWorld() : this(4f)
    {
    }

    /// <param name="cellSize">Edge of a broad-phase cell: about the size of the larger moving colliders.</param>
    public PhysicsWorld(float cellSize)
    {
        if (!(cellSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(cellSize), "A cell size is greater than zero.");
        _grid = new BroadPhaseGrid(cellSize);
        // A loop, not Array.Fill, for the reason BroadPhaseGrid gives.
        for (int i = 0; i < _layerMatrix.Length; i++)
            _layerMatrix[i] = uint.MaxValue;
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>Whether colliders on these two layers can touch (all pairs can unless switched off).</summary>
    public bool LayersInteract(int a, int b) => (_layerMatrix[a & 31] & (1u << (b & 31))) != 0;

    public void SetLayersInteract(int a, int b, bool interact)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31)
            throw new ArgumentOutOfRangeException(a is < 0 or > 31 ? nameof(a) : nameof(b), "A layer is 0..31.");
        if (interact)
        {
            _layerMatrix[a] |= 1u << b;
            _layerMatrix[b] |= 1u << a;
        }
        else
        {
            _layerMatrix[a] &= ~(1u << b);
            _layerMatrix[b] &= ~(1u << a);
        }
    }

    /// <summary>Whether the two colliders overlapped at the end of the last physics step.</summary>
    public bool AreTouching(Collider a, Collider b) => a.State.Slot >= 0 && a.State.Touching.Contains(b);

    internal void Add(Collider c)
    {
        var s = c.State;
        if (s.Slot >= 0)
            return;
        s.World = this;
        s.Transform = c.Transform;
        s.Slot = _colliders.Count;
        _colliders.Add(c);
        RefreshShape(c);
        HoldStill(s);
        s.SweptBounds = s.Bounds;
        s.Sweeping = false;
        s.MovedSinceStep = false;
        s.Fresh = true;
        s.BodyVersion = -1;
        _grid.Insert(c, s.Bounds);
    }

    internal void Remove(Collider c)
    {
        var s = c.State;
        if (s.Slot < 0)
            return;
        _grid.Remove(c);
        var touching = s.Touching;
        for (int i = 0; i < touching.Count; i++)
            touching[i].State.Touching.Remove(c);
        touching.Clear();
        int last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[s.Slot] = moved;
        moved.State.Slot = s.Slot;
        _colliders.RemoveAt(last);
        s.Slot = -1;
        s.Generation++;
        s.MovedStep = -1;
    }

    internal void Add(PhysicsBody b)
    {
        if (b.Slot >= 0)
            return;
        b.Slot = _bodies.Count;
        _bodies.Add(b);
        _bodyVersion++;
    }

    internal void Remove(PhysicsBody b)
    {
        if (b.Slot < 0)
            return;
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[b.Slot] = moved;
        moved.Slot = b.Slot;
        _bodies.RemoveAt(last);
        b.Slot = -1;
        _bodyVersion++;
    }

    internal PhysicsBody? BodyOf(Collider c)
    {
        int hierarchy = c.SceneObject.Engine.HierarchyVersion;
        if (c.State.BodyVersion == _bodyVersion && c.State.BodyHierarchyVersion == hierarchy)
            return c.State.Body;
        c.State.BodyVersion = _bodyVersion;
        c.State.BodyHierarchyVersion = hierarchy;
        c.State.Body = null;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is PhysicsBody { Slot: >= 0 } body)
                {
                    c.State.Body = body;
                    return body;
                }
            }
        }
        return null;
    }

    /// <summary>One physics step: bodies move, poses are read, new contacts are found, solids pushed apart, begin hooks called.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    internal void Step(float dt)
    {
        _step++;
        if (dt > 0f)
            Integrate(dt);
        SyncPoses();
        DetectContacts();
        ResolveSolids();
        Dispatch();
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Integrate(float dt)
    {
        var gravity = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.IsDestroyed)
                continue;
            if (b.isKinematic)
            {
                b.PendingForce = Vector3.Zero;
                continue;
            }
            var acceleration = b.PendingForce * b.InverseMass;
            if (b.useGravity)
                acceleration += gravity;
            b.PendingForce = Vector3.Zero;
            // Velocity first, then position with the new velocity (semi-implicit Euler: stable for resting stacks).
            b.velocity += acceleration * dt;
            if (b.velocity != Vector3.Zero)
                b.Transform.Position += b.velocity * dt;
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void SyncPoses()
    {
        _moved.Clear();
        // Nothing here adds or removes colliders, so the list is walked as a span (its count and indexer
        // are calls out of the release's precompiled code).
        var colliders = CollectionsMarshal.AsSpan(_colliders);
        for (int i = 0; i < colliders.Length; i++)
        {
            // Colliders destroyed this frame stay listed until the frame ends; detection skips them.
            var c = colliders[i];
            var s = c.State;
            if (PoseChanged(c))
            {
                RefreshShape(c);
                s.MovedSinceStep = true;
            }
            if (s.Fresh)
            {
                // New (or teleported) colliders start where they are: no sweep from an earlier place.
                s.Fresh = false;
                s.MovedSinceStep = false;
                HoldStill(s);
                s.SweptBounds = s.Bounds;
                s.Sweeping = false;
                _grid.Update(c, s.Bounds);
                MarkMoved(c);
            }
            else if (s.MovedSinceStep)
            {
                s.MovedSinceStep = false;
                // The bounds are the shape's: it was last set with them, in RefreshShape.
                s.PreviousCenter = s.StepCenter;
                s.PreviousBounds = s.StepBounds;
                s.StepCenter = s.Shape.Center;
                s.StepBounds = s.Bounds;
                s.SweptBounds = s.PreviousBounds.Union(s.Bounds);
                s.Sweeping = true;
                s.HasMoved = true;
                _grid.Update(c, s.SweptBounds);
                MarkMoved(c);
            }
            else if (s.Sweeping)
            {
                // Where it was before is read only while it sweeps.
                s.Sweeping = false;
                s.SweptBounds = s.Bounds;
                _grid.Update(c, s.Bounds);
            }
        }
    }

    /// <summary>
    /// Brings shapes moved by code since the last step up to date for a query, leaving where they were at
    /// that step alone, so that the next step still sweeps them from there.
    /// </summary>
    private void SyncForQuery()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!PoseChanged(c))
                continue;
            RefreshShape(c);
            var s = c.State;
            s.MovedSinceStep = true;
            _grid.Update(c, s.Sweeping ? s.Bounds.Union(s.SweptBounds) : s.Bounds);
        }
    }

    /// <summary>The shape as it stands is where this step leaves it.</summary>
    private static void HoldStep(ColliderState s)
    {
        s.StepCenter = s.Shape.Center;
        s.StepBounds = s.Shape.Bounds();
    }

    /// <summary>The shape as it stands is where it was at this step and the one before: no sweep.</summary>
    private static void HoldStill(ColliderState s)
    {
        HoldStep(s);
        s.PreviousCenter = s.StepCenter;
        s.PreviousBounds = s.StepBounds;
    }

    private void MarkMoved(Collider c)
    {
        c.State.MovedStep = _step;
        c.State.MovedOrder = _moved.Count;
        _moved.Add(new ColliderEntry(c));
    }

    // Every collider is asked every step, and nearly all of them are still: the test for an unchanged box
    // on an unchanged transform is compiled into the step's loop, and only the rest is a call.
    [MethodImpl(CompileHints.EveryFrame | MethodImplOptions.AggressiveInlining)]
    private static bool PoseChanged(Collider c)
    {
        var s = c.State;
        if (ParametersChanged(c, s))
            return true;
        // Reading the matrix leaves the transform and all its parents clean, so any later change to one
        // of them bumps this transform's version: an unchanged version means an unchanged placement.
        var t = s.Transform;
        return t.Version != s.PoseVersion && PlacementChanged(t, s);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private static bool PlacementChanged(Transform t, ColliderState s)
    {
        var m = t.LocalToWorld;
        s.PoseVersion = t.Version;
        return !PlainMath.Same(m, s.PoseMatrix);
    }

    [MethodImpl(CompileHints.EveryFrame | MethodImplOptions.AggressiveInlining)]
    private static bool ParametersChanged(Collider c, ColliderState s)
    {
        // Boxes, the common case, are read in place rather than through the collider's table of methods;
        // the values compared are the ones their parameters hold.
        // They are compared bit for bit, as whole words: a parameter that is not a number then counts as
        // unchanged, which builds the same shape as building it again would.
        if (c is BoxCollider box)
            return !SameBits(ref box.center, ref s.ParamA) || !SameBits(ref box.size, ref s.ParamB);
        return OtherParametersChanged(c, s);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private static bool OtherParametersChanged(Collider c, ColliderState s)
    {
        c.GetParameters(out var a, out var b);
        return !PlainMath.Same(a, s.ParamA) || !PlainMath.Same(b, s.ParamB);
    }

    /// <summary>The vector's three values and a zero, bit for bit, against the stored four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(ref Vector3 v, ref Vector4 stored)
    {
        ref ulong pair = ref Unsafe.As<Vector3, ulong>(ref v);
        ref ulong storedPairs = ref Unsafe.As<Vector4, ulong>(ref stored);
        return pair == storedPairs
            && (ulong)Unsafe.Add(ref Unsafe.As<Vector3, uint>(ref v), 2) == Unsafe.Add(ref storedPairs, 1);
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private static void RefreshShape(Collider c)
    {
        var s = c.State;
        var t = s.Transform;
        var m = t.LocalToWorld;
        s.PoseVersion = t.Version;
        s.PoseMatrix = m;
        c.GetParameters(out s.ParamA, out s.ParamB);
        c.BuildShape(m, t.Rotation, out s.Shape);
        s.Bounds = s.Shape.Bounds();
    }

    private Vector3 Travel(Collider c)
    {
        var s = c.State;
        return s.MovedStep == _step && s.Sweeping ? s.Shape.Center - s.PreviousCenter : Vector3.Zero;
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void DetectContacts()
    {
        _pending.Clear();
        _solids.Clear();
        // Detection calls nothing outside the physics, so neither list changes while it is walked.
        var moved = _moved.AsSpan();
        for (int i = 0; i < moved.Length; i++)
        {
            var a = moved[i].Collider;
            if (!a.InWorld)
                continue;
            int stamp = ++_queryStamp;
            a.State.QueryStamp = stamp;
            Gather(a.State.SweptBounds, stamp, _candidates);
            var candidates = CollectionsMarshal.AsSpan(_candidates);
            for (int k = 0; k < candidates.Length; k++)
            {
                var b = candidates[k];
                if (!b.InWorld)
                    continue;
                // Both moved: the one that moved first already looked at this pair.
                if (b.State.MovedStep == _step && b.State.MovedOrder < a.State.MovedOrder)
                    continue;
                bool active = a.State.Touching.Contains(b);
                if (!MayTouch(a, b) || !a.State.SweptBounds.Overlaps(b.State.SweptBounds))
                {
                    if (active)
                        Unpair(a, b);
                    continue;
                }
                Evaluate(a, b, active);
            }
            // A partner no longer near enough to be gathered has moved apart.
            var touching = a.State.Touching;
            for (int k = touching.Count - 1; k >= 0; k--)
            {
                if (touching[k].State.QueryStamp != stamp)
                    Unpair(a, touching[k]);
            }
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Evaluate(Collider a, Collider b, bool active)
    {
        bool trigger = a.isTrigger || b.isTrigger;
        bool endOverlap = ShapeQueries.Overlap(a.State.Shape, b.State.Shape);
        if (active)
        {
            if (!endOverlap)
                Unpair(a, b);
        }
        else
        {
            var point = Vector3.Zero;
            bool touched = endOverlap;
            if (endOverlap)
            {
                if (!trigger)
                    point = ShapeQueries.ContactPoint(a.State.Shape, b.State.Shape);
            }
            else
            {
                // Crossed within the step: touched on the way, gone by its end.
                touched = ShapeQueries.SweptTouch(a.State.Shape, Travel(a) - Travel(b), b.State.Shape, out _, out point);
            }
            if (touched)
                _pending.Add(new PendingContact(a, b, point, trigger));
            if (endOverlap)
                Pair(a, b);
        }
        if (endOverlap && !trigger && (IsDynamic(a) || IsDynamic(b)))
            _solids.Add(new SolidPair(a, b));
    }

    private bool MayTouch(Collider a, Collider b)
    {
        if (a.SceneObject == b.SceneObject)
            return false;
        if (!LayersInteract(a.SceneObject.Layer, b.SceneObject.Layer))
            return false;
        var bodyA = BodyOf(a);
        var bodyB = BodyOf(b);
        if (bodyA is not null && bodyA == bodyB)
            return false;
        // Scenery never touches scenery: a pair needs a body or a collider that has moved since it was enabled.
        return bodyA is not null || bodyB is not null || a.State.HasMoved || b.State.HasMoved;
    }

    private bool IsDynamic(Collider c) => BodyOf(c) is { isKinematic: false };

    private static void Pair(Collider a, Collider b)
    {
        a.State.Touching.Add(b);
        b.State.Touching.Add(a);
    }

    private static void Unpair(Collider a, Collider b)
    {
        a.State.Touching.Remove(b);
        b.State.Touching.Remove(a);
    }

    /// <summary>Pushes overlapping solids apart, sharing the push by inverse mass, and stops their approach.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    private void ResolveSolids()
    {
        for (int i = 0; i < _solids.Count; i++)
        {
            var (a, b) = _solids[i];
            if (!a.InWorld || !b.InWorld)
                continue;
            var bodyA = BodyOf(a);
            var bodyB = BodyOf(b);
            float wa = bodyA is { isKinematic: false } ? bodyA.InverseMass : 0f;
            float wb = bodyB is { isKinematic: false } ? bodyB.InverseMass : 0f;
            if (wa + wb <= 0f)
                continue;
            if (!ShapeQueries.Penetration(a.State.Shape, b.State.Shape, out var normal, out float depth))
                continue;
            float push = depth - Slop;
            if (push <= 0f)
                continue;
            if (wa > 0f)
            {
                var move = -normal * (push * wa / (wa + wb));
                bodyA!.Transform.Position += move;
                a.State.Shape = a.State.Shape.Translated(move);
                HoldStep(a.State);
                float approach = Vector3.Dot(bodyA.velocity, normal);
                if (approach > 0f)
                    bodyA.velocity -= normal * approach;
            }
            if (wb > 0f)
            {
                var move = normal * (push * wb / (wa + wb));
                bodyB!.Transform.Position += move;
                b.State.Shape = b.State.Shape.Translated(move);
                HoldStep(b.State);
                float approach = Vector3.Dot(bodyB.velocity, normal);
                if (approach < 0f)
                    bodyB.velocity -= normal * approach;
            }
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Dispatch()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (!Alive(p.A, p.GenerationA) || !Alive(p.B, p.GenerationB))
                continue;
            Deliver(p.A, p.GenerationA, p.B, p.GenerationB, p);
            Deliver(p.B, p.GenerationB, p.A, p.GenerationA, p);
        }
        _pending.Clear();
    }

    private static bool Alive(Collider c, int generation) => c.State.Slot >= 0 && c.State.Generation == generation && !c.IsDestroyed;

    private static void Deliver(Collider self, int selfGeneration, Collider other, int otherGeneration, in PendingContact p)
    {
        var obj = self.SceneObject;
        var comps = obj.Components;
        int count = comps.Count;
        CollisionRecord? record = null;
        for (int j = 0; j < count && j < comps.Count; j++)
        {
            // A collider switched off by an earlier hook takes no further part in this step.
            if (!Alive(self, selfGeneration) || !Alive(other, otherGeneration))
                return;
            var c = comps[j];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                if (p.Trigger)
                    c.RunTriggerBegin(other);
                else
                    c.RunCollisionBegin(record ??= new CollisionRecord(other, p.Point));
            }
            catch (Exception ex)
            {
                obj.Engine.Log.Error(ex, $"{(p.Trigger ? "OnTriggerBegin" : "OnCollisionBegin")} of {c.GetType().Name} on '{obj.Name}' failed");
            }
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Gather(in Aabb bounds, int stamp, List<Collider> results)
    {
        results.Clear();
        if (_grid.Query(bounds, stamp, results))
            return;
        results.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.State.QueryStamp == stamp)
                continue;
            c.State.QueryStamp = stamp;
            results.Add(c);
        }
    }

    /// <summary>Casts an axis-aligned box; see the turned overload.</summary>
    public int BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, float distance, int layerMask, List<CastHit> results) =>
        BoxCast(center, halfExtents, Quaternion.Identity, direction, distance, layerMask, results);

    /// <summary>
    /// Moves a box from <paramref name="center"/> along <paramref name="direction"/> up to
    /// <paramref name="distance"/> and lists every collider on the mask's layers that it meets, nearest first
    /// (a collider the box overlaps at the start comes first, at distance 0). Fills the caller's list, which
    /// it clears first, and returns the count. Colliders moved since the last physics step are met where they are now.
    /// </summary>
    public int BoxCast(Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 direction, float distance, int layerMask,
        List<CastHit> results, bool hitTriggers = true)
    {
        results.Clear();
        SyncForQuery();
        float length = direction.Length();
        bool moves = length > 1e-9f && distance > 0f;
        var dir = moves ? direction / length : Vector3.Zero;
        float maxDist = moves ? MathF.Min(distance, MaxCastDistance) : 0f;
        var cast = WorldShape.Box(center, rotation, halfExtents);
        var start = cast.Bounds();
        var swept = start.Union(start.Translated(dir * maxDist));

        Gather(swept, ++_queryStamp, _queryCandidates);
        for (int i = 0; i < _queryCandidates.Count; i++)
        {
            var c = _queryCandidates[i];
            if (!c.InWorld || (!hitTriggers && c.isTrigger) || !LayerMask.Contains(layerMask, c.SceneObject.Layer))
                continue;
            if (!c.State.Bounds.Overlaps(swept))
                continue;
            if (!ShapeQueries.CastBox(cast, dir, maxDist, c.State.Shape, out float d, out var point))
                continue;
            if (d <= 0f)
                point = ShapeQueries.ClosestPoint(c.State.Shape, center);
            InsertByDistance(results, new CastHit(c, point, d));
        }
        return results.Count;
    }

    private static void InsertByDistance(List<CastHit> results, CastHit hit)
    {
        results.Add(hit);
        int i = results.Count - 1;
        while (i > 0 && results[i - 1].Distance > hit.Distance)
        {
            results[i] = results[i - 1];
            i--;
        }
        results[i] = hit;
    }

    /// <summary>Every collider on the mask's layers that a (turned) box overlaps; fills the caller's list and returns the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask, List<Collider> results, bool hitTriggers = true) =>
        Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, results, hitTriggers);

    /// <summary>Every collider on the mask's layers that a sphere overlaps; fills the caller's list and returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool hitTriggers = true) =>
        Overlap(WorldShape.Round(center, center, radius), layerMask, results, hitTriggers);

    private int Overlap(in WorldShape shape, int layerMask, List<Collider> results, bool hitTriggers)
    {
        results.Clear();
        SyncForQuery();
        var bounds = shape.Bounds();
        Gather(bounds, ++_queryStamp, _queryCandidates);
        for (int i = 0; i < _queryCandidates.Count; i++)
        {
            var c = _queryCandidates[i];
            if (!c.InWorld || (!hitTriggers && c.isTrigger) || !LayerMask.Contains(layerMask, c.SceneObject.Layer))
                continue;
            if (c.State.Bounds.Overlaps(bounds) && ShapeQueries.Overlap(shape, c.State.Shape))
                results.Add(c);
        }
        return results.Count;
    }
}
