using System.Numerics;
using System.Runtime.InteropServices;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Physics;

/// <summary>
/// What the physics world keeps about one collider. It lives apart from the component so that the
/// component stays small: every step reads each collider's own settings, and a small object keeps that
/// pass over hundreds of still colliders within a cache line or two each. Fields read by that pass come first.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal sealed class ColliderState
{
    public Transform Transform = null!;
    public int PoseVersion = -1;
    public int Slot = -1;
    public bool Fresh;
    public bool MovedSinceStep;
    public bool Sweeping;
    // Ever, not only since the last enabling: a runner switched off and on again is still a mover.
    public bool HasMoved;
    public Vector4 ParamA;
    public Vector4 ParamB;

    public PhysicsWorld? World;
    public int Generation;
    public int MovedStep = -1;
    public int MovedOrder;
    public int QueryStamp;
    public Matrix4x4 PoseMatrix;
    public WorldShape Shape;
    // Of the shape at the last step and at the one before, only where it stood and what it covered are
    // read again (a sweep's travel and bounds): whole shapes copied each step cost a block copy apiece.
    public Vector3 StepCenter;
    public Aabb StepBounds;
    public Vector3 PreviousCenter;
    public Aabb PreviousBounds;
    public Aabb Bounds;
    public Aabb SweptBounds;
    public CellIndex GridMin;
    public CellIndex GridMax;
    public bool InGrid;
    public int OversizeIndex = -1;
    public readonly List<Collider> Touching = new(4);
    public PhysicsBody? Body;
    public int BodyVersion = -1;
    public int BodyHierarchyVersion = -1;
}
