using PizzaRunner.Platform.Core;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// Runs the creation, enable, disable and destroy hooks at the right moments, guards every hook call, and
/// keeps the per-frame hook lists in step with what is enabled.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Component> _startQueue = new();

    public readonly HookList Frame = new(HookSet.Frame);
    public readonly HookList PhysicsStep = new(HookSet.PhysicsStep);
    public readonly HookList AfterFrame = new(HookSet.AfterFrame);
    public readonly HookList Gui = new(HookSet.Gui);

    public Lifecycle(Engine engine) => _engine = engine;

    public int PendingDestroyCount => _destroyObjects.Count + _destroyComponents.Count;

    /// <summary>End-of-frame destroy passes run so far; a kept copy waits for one after its own.</summary>
    public long DestroyPasses { get; private set; }

    /// <summary>Creation (once) and enable for one component whose object is active.</summary>
    public void Activate(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
            return;
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, "OnCreated", static x => x.RunCreated());
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
                return;
        }
        if (!c.Enabled || c.Live)
            return;
        c.Live = true;
        var hooks = c.TypeInfo.Hooks;
        if ((hooks & HookSet.Frame) != 0) Frame.Add(c);
        if ((hooks & HookSet.PhysicsStep) != 0) PhysicsStep.Add(c);
        if ((hooks & HookSet.AfterFrame) != 0) AfterFrame.Add(c);
        if ((hooks & HookSet.Gui) != 0) Gui.Add(c);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        Guard(c, "OnEnabled", static x => x.RunEnabled());
    }

    public void Deactivate(Component c)
    {
        if (!c.Live)
            return;
        c.Live = false;
        Frame.Remove(c);
        PhysicsStep.Remove(c);
        AfterFrame.Remove(c);
        Gui.Remove(c);
        Guard(c, "OnDisabled", static x => x.RunDisabled());
    }

    /// <summary>An object became active in the hierarchy: parents before children, components in order.</summary>
    public void ActivateTree(SceneObject obj)
    {
        if (!obj.ComputeActive())
            return;
        obj.SetActiveInHierarchyFlag(true);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A hook may switch the object off again; then the rest waits for the next activation.
            if (!obj.ActiveInHierarchy)
                return;
            Activate(comps[i]);
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!obj.ActiveInHierarchy)
                return;
            var child = children[i].SceneObject;
            if (!child.ActiveInHierarchy)
                ActivateTree(child);
        }
    }

    public void DeactivateTree(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
            return;
        obj.SetActiveInHierarchyFlag(false);
        _engine.Routines.StopAllOn(obj);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            Deactivate(comps[i]);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            DeactivateTree(children[i].SceneObject);
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        obj.MarkDestroyedRecursive();
        _destroyObjects.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed)
            return;
        c.MarkDestroyed();
        _destroyComponents.Add(c);
    }

    /// <summary>Runs "before the first frame" for every component enabled since the last call.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (!c.Live || c.IsDestroyed || c.Started)
                continue;
            c.Started = true;
            if ((c.TypeInfo.Hooks & HookSet.Started) != 0)
                Guard(c, "OnStarted", static x => x.RunStarted());
        }
        _startQueue.Clear();
    }

    /// <summary>The end-of-frame pass: disable, then destroy hooks, then the objects leave the scene.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void FlushDestroys()
    {
        // Hooks may destroy more; keep going until nothing is left.
        int guard = 0;
        while ((_destroyObjects.Count > 0 || _destroyComponents.Count > 0) && guard++ < 64)
        {
            for (int i = 0; i < _destroyComponents.Count; i++)
            {
                var c = _destroyComponents[i];
                Deactivate(c);
                if (c.Created)
                    Guard(c, "OnDestroyed", static x => x.RunDestroyed());
                _engine.Routines.StopAll(c);
                c.SceneObject.RemoveComponent(c);
            }
            _destroyComponents.Clear();

            int count = _destroyObjects.Count;
            for (int i = 0; i < count; i++)
                TearDown(_destroyObjects[i]);
            _destroyObjects.RemoveRange(0, count);
        }
        DestroyPasses++;
    }

    /// <summary>Destroys a whole subtree at once, as when a scene is unloaded.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (!obj.IsDestroyed)
            obj.MarkDestroyedRecursive();
        TearDown(obj);
    }

    private void TearDown(SceneObject obj)
    {
        if (obj.Transform.Parent is null && obj.Scene is null)
            return;
        DisableAll(obj);
        DestroyHooks(obj);
        if (obj.Transform.Parent is null)
            obj.Scene?.RemoveRoot(obj);
        else
            obj.Transform.DetachFromParentForDestroy();
        obj.SetSceneRecursive(null, false);
        _engine.HierarchyVersion++;
        if (obj.KeepWhenDestroyed)
        {
            obj.KeepWhenDestroyed = false;
            _engine.Instantiator.Keep(obj, DestroyPasses);
        }
    }

    private void DisableAll(SceneObject obj)
    {
        obj.SetActiveInHierarchyFlag(false);
        _engine.Routines.StopAllOn(obj);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            Deactivate(comps[i]);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            DisableAll(children[i].SceneObject);
    }

    private void DestroyHooks(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Created)
            {
                c.Created = false;
                Guard(c, "OnDestroyed", static x => x.RunDestroyed());
            }
        }
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            DestroyHooks(children[i].SceneObject);
    }

    /// <summary>Calls one hook; an exception is logged with its stack and the frame goes on.</summary>
    public void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            _engine.Log.Error(ex, $"{hook} of {c.GetType().Name} on '{c.SceneObject?.Name}' failed");
        }
    }
}
