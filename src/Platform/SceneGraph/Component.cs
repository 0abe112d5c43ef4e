using System.Collections;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.Routines;
using PizzaRunner.Platform.UI;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// A piece of behaviour or data on a scene object. The engine calls its hooks: creation when it first
/// exists on an object that is active in the hierarchy, enable right after, "started" before its first
/// frame, then the frame, physics-step and after-frame hooks while it is enabled and its object active.
/// </summary>
public abstract class Component : EngineObject
{
    internal const int NoSlot = -1;

    private bool _enabled = true;
    private bool _destroyed;
    private bool _framesHeld;

    internal ComponentTypeInfo TypeInfo = null!;
    internal bool Created;
    internal bool Live;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>Where this component stands in each hook list (<see cref="NoSlot"/>: not in it).</summary>
    internal HookNumbers HookSlots = HookNumbers.Filled(NoSlot);
    /// <summary>The last walk of each hook list that called this component.</summary>
    internal HookNumbers HookStamps;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    // Sealed so that the engine's walks and searches call it directly rather than through the type's table,
    // and small enough to be compiled into them: the frame asks it a score of times.
    public sealed override bool IsDestroyed
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _destroyed || SceneObject is null || SceneObject.IsDestroyed;
    }

    /// <summary>True while the component's hooks run: enabled, on an active object, not destroyed.</summary>
    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (SceneObject is null || IsDestroyed || !SceneObject.ActiveInHierarchy)
                return;
            if (value)
                SceneObject.Engine.Lifecycle.Activate(this);
            else
                SceneObject.Engine.Lifecycle.Deactivate(this);
        }
    }

    /// <summary>
    /// Whether the per-frame hooks (frame, physics step, after frame) are called while the component is
    /// live: true unless the component turns them off. A component whose frame has nothing to do until
    /// something happens to it turns them off, and the walks pass it by at the cost of a flag; it keeps its
    /// place in them, so turned on again it is called in the order it always was, from the next walk that
    /// reaches its place. The choice holds while the component is disabled.
    /// </summary>
    protected bool TakesFrames
    {
        get => !_framesHeld;
        set => _framesHeld = !value;
    }

    internal bool FramesHeld => _framesHeld;

    internal void MarkDestroyed() => _destroyed = true;

    /// <summary>A kept copy's component is new again to the engine: not destroyed, never created or started.</summary>
    internal void ResetForReuse(bool enabled)
    {
        _enabled = enabled;
        _destroyed = false;
        _framesHeld = false;
        Created = Live = Started = StartQueued = false;
        HookSlots = HookNumbers.Filled(NoSlot);
        HookStamps = default;
    }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Add<T>() where T : Component, new() => SceneObject.Add<T>();

    /// <summary>Runs a routine on this component: one step now, then one per frame or after its waits.</summary>
    public SteppedRoutine StartRoutine(IEnumerator routine) => SceneObject.Engine.Routines.Start(this, routine);

    public void StopRoutine(SteppedRoutine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Engine.Routines.StopAll(this);

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnAfterFrame() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnTriggerBegin(Collider other) { }
    protected virtual void OnCollisionBegin(CollisionRecord collision) { }
    protected virtual void OnGui(ImmediateGui gui) { }

    /// <summary>Called after a template or clone has written this component's saved fields.</summary>
    protected virtual void OnFieldsLoaded() { }

    /// <summary>
    /// The per-frame hooks this component's class overrides. A hook bound to the instance is bound to the
    /// override that would run, so the class declaring the bound method tells; a method that only hides
    /// a hook's name, or overloads it, is not what the hook runs. Looking the methods up by name instead
    /// reads every method of the class once per hook, which a natively compiled build pays for at start-up.
    /// </summary>
    internal HookSet OverriddenHooks()
    {
        var hooks = HookSet.None;
        if (IsOverride(OnStarted)) hooks |= HookSet.Started;
        if (IsOverride(OnFrame)) hooks |= HookSet.Frame;
        if (IsOverride(OnPhysicsStep)) hooks |= HookSet.PhysicsStep;
        if (IsOverride(OnAfterFrame)) hooks |= HookSet.AfterFrame;
        if (IsOverride(OnGui)) hooks |= HookSet.Gui;
        return hooks;
    }

    private static bool IsOverride(Delegate hook) => hook.Method.DeclaringType != typeof(Component);

    // The engine calls hooks through these, so that subclasses in any assembly override plain protected hooks.
    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunStarted() => OnStarted();
    [MethodImpl(CompileHints.EveryFrame)]
    internal void RunFrame() => OnFrame();
    [MethodImpl(CompileHints.EveryFrame)]
    internal void RunPhysicsStep() => OnPhysicsStep();
    [MethodImpl(CompileHints.EveryFrame)]
    internal void RunAfterFrame() => OnAfterFrame();
    internal void RunDisabled() => OnDisabled();
    internal void RunDestroyed() => OnDestroyed();
    internal void RunTriggerBegin(Collider other) => OnTriggerBegin(other);
    internal void RunCollisionBegin(CollisionRecord collision) => OnCollisionBegin(collision);
    internal void RunGui(ImmediateGui gui) => OnGui(gui);
    internal void RunFieldsLoaded() => OnFieldsLoaded();

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
