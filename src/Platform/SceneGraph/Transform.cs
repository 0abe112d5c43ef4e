using System.Numerics;
using System.Runtime.InteropServices;
using PizzaRunner.Platform.Mathematics;
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.Core;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// Where a scene object sits: local position, rotation and scale under its parent, and the world placement
/// derived from them. Left-handed: +x right, +y up, +z forward.
/// </summary>
public sealed class Transform : EngineObject
{
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    // The inverse of the world matrix, made on the first use after each change: a child moved by its world
    // position every frame (the runner under its level) would otherwise invert the same matrix every frame.
    private Matrix4x4 _worldToLocal;
    private bool _inverseMade;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public override bool IsDestroyed => SceneObject.IsDestroyed;

    public string Name => SceneObject.Name;

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Makes room for <paramref name="count"/> children at once, for a parent that will take many in its
    /// frames (a stack of pooled copies), so that taking them allocates nothing.
    /// </summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    /// <summary>Raised (rarely) when placement changes; UI rects use it to refresh cached geometry.</summary>
    internal int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = PlainMath.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return PlainMath.Translation(_localToWorld);
        }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The scale the object appears at in the world (exact without skewing rotations).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Rotations.Rotate(Rotation, Vector3.UnitZ);
    public Vector3 Right => Rotations.Rotate(Rotation, Vector3.UnitX);
    public Vector3 Up => Rotations.Rotate(Rotation, new Vector3(0f, 1f, 0f));

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return PlainMath.TransformPoint(local, _localToWorld);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotations.Rotate(Rotation, local);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        if (!_inverseMade)
        {
            Matrix4x4.Invert(_localToWorld, out _worldToLocal);
            _inverseMade = true;
        }
        return PlainMath.TransformPoint(world, _worldToLocal);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Rotations.Rotate(Quaternion.Inverse(Rotation), world);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = PlainMath.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>Position, rotation and scale under the parent at once: one change instead of three.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void SetLocalPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = PlainMath.Normalize(rotation);
        _localScale = scale;
        MarkDirty();
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns the object so that its forward axis points at a world point.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookRotation(worldPoint - Position, new Vector3(0f, 1f, 0f));

    /// <summary>Finds a descendant by a path of child names such as "A/B/C" (inactive ones included).</summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            if (part.Length > 0 && !(part.Length == 1 && part[0] == '.'))
            {
                Transform? next = null;
                foreach (var child in current._children)
                {
                    if (!child.IsDestroyed && part.SequenceEqual(child.SceneObject.Name))
                    {
                        next = child;
                        break;
                    }
                }
                if (next is null)
                    return null;
                current = next;
            }
            if (slash < 0)
                break;
            start = slash + 1;
        }
        return current;
    }

    public int GetSiblingIndex() => _parent is null ? SceneObject.RootIndex() : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        SceneObject.Engine.HierarchyVersion++;
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Moves the object under a new parent, keeping its world placement or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == _parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant '{parent.Name}'.");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (keepWorldPlacement)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        bool wasActive = SceneObject.ActiveInHierarchy;
        var oldScene = SceneObject.Scene;
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            oldScene?.RemoveRoot(SceneObject);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SceneObject.SetSceneRecursive(parent.SceneObject.Scene, parent.SceneObject.IsPrototype);
        }
        else
        {
            var scene = oldScene ?? (SceneObject.IsPrototype ? null : SceneObject.Engine.ActiveScene);
            SceneObject.SetSceneRecursive(scene, SceneObject.IsPrototype);
            scene?.AddRoot(SceneObject);
        }

        if (keepWorldPlacement)
        {
            _localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent is null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        MarkDirty();
        SceneObject.Engine.HierarchyVersion++;
        SceneObject.HierarchyChanged(wasActive);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void AttachChildDuringBuild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
    }

    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal List<Transform> ChildList => _children;

    [MethodImpl(CompileHints.EveryFrame)]
    private void MarkDirty()
    {
        Version++;
        if (_dirty)
            return;
        _dirty = true;
        MarkChildrenDirty();
    }

    // A moving object marks its whole subtree every frame, mostly leaves (a runner's stack of pizzas): each
    // child is marked here, and only one with children of its own is a call.
    [MethodImpl(CompileHints.EveryFrame)]
    private void MarkChildrenDirty()
    {
        // Read as a span: the list's own count and indexer are calls out of the release's precompiled code.
        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            child.Version++;
            if (child._dirty)
                continue;
            child._dirty = true;
            if (child._children.Count > 0)
                child.MarkChildrenDirty();
        }
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Refresh()
    {
        if (!_dirty)
            return;
        // Scale, then rotation, then translation, composed in place rather than as two matrix products on
        // every refresh of every moving object.
        if (_parent is null)
        {
            PlainMath.Placement(_localPosition, _localRotation, _localScale, out _localToWorld);
            _worldRotation = _localRotation;
        }
        else
        {
            PlainMath.Placement(_localPosition, _localRotation, _localScale, out var local);
            _parent.Refresh();
            PlainMath.Multiply(local, _parent._localToWorld, out _localToWorld);
            _worldRotation = PlainMath.Normalize(PlainMath.Multiply(_parent._worldRotation, _localRotation));
        }
        _dirty = false;
        _inverseMade = false;
    }
}
