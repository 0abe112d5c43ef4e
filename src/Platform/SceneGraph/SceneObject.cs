using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>A named node of a scene: a transform, components, children, an active flag and a layer.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyed;
    private int _layer;

    /// <summary>Makes a new empty object at the root of the active scene.</summary>
    public SceneObject(string name = "SceneObject") : this(Engine.Current, name, prototype: false)
    {
    }

    internal SceneObject(Engine engine, string name, bool prototype)
    {
        Engine = engine;
        Name = name;
        IsPrototype = prototype;
        Transform = new Transform(this);
        if (!prototype)
        {
            Scene = engine.ActiveScene;
            Scene.AddRoot(this);
            _activeInHierarchy = true;
        }
    }

    internal Engine Engine { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; none for the prototypes inside loaded templates.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Part of a loaded template: never active, never runs hooks; only copied.</summary>
    internal bool IsPrototype { get; private set; }

    public override bool IsDestroyed => _destroyed;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Layer 0..31, used by physics masks and cameras.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0..31.");
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        bool was = _activeInHierarchy;
        _activeSelf = value;
        HierarchyChanged(was);
    }

    /// <summary>Re-derives active-in-hierarchy for this subtree and runs enable or disable hooks on what changed.</summary>
    internal void HierarchyChanged(bool wasActive)
    {
        bool now = ComputeActive();
        if (now == wasActive && now == _activeInHierarchy)
            return;
        if (now)
            Engine.Lifecycle.ActivateTree(this);
        else
            Engine.Lifecycle.DeactivateTree(this);
    }

    internal bool ComputeActive()
    {
        if (IsPrototype || _destroyed || !_activeSelf)
            return false;
        var parent = Transform.Parent;
        return parent is null || parent.SceneObject._activeInHierarchy;
    }

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    internal void SetSceneRecursive(Scene? scene, bool prototype)
    {
        Scene = scene;
        IsPrototype = prototype;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.SetSceneRecursive(scene, prototype);
    }

    internal int RootIndex() => Scene?.IndexOfRoot(this) ?? 0;

    internal void SetRootIndex(int index) => Scene?.MoveRoot(this, index);

    public T Add<T>() where T : Component, new() => (T)AddInternal(new T(), runHooks: true);

    public Component Add(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a component type.", nameof(type));
        return AddInternal(DeclaredComponents.Create(type), runHooks: true);
    }

    /// <summary>Adds without running hooks; templates and clones run them once the whole copy is built.</summary>
    internal Component AddWithoutHooks(Component component) => AddInternal(component, runHooks: false);

    private Component AddInternal(Component component, bool runHooks)
    {
        if (_destroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.SceneObject = this;
        component.TypeInfo = ComponentTypeInfo.Of(component);
        _components.Add(component);
        if (runHooks && _activeInHierarchy)
            Engine.Lifecycle.Activate(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first component of the type (or derived from it, or implementing it) on this object.</summary>
    public T? Get<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed)
                return t;
        return null;
    }

    public Component? Get(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed)
                return _components[i];
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed)
                results.Add(t);
    }

    /// <summary>This object's component of the type, else the nearest parent's.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.Get<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Depth first, this object first; inactive objects only when asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsPrototype)
            return null;
        var own = Get<T>();
        if (own is not null)
            return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsPrototype)
            return;
        GetAll(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.GetAllInChildren(results, includeInactive);
    }

    /// <summary>Keeps the object (and its subtree) when other scenes are loaded or unloaded.</summary>
    public void SurviveSceneChanges()
    {
        var root = Transform.Root.SceneObject;
        if (root.IsPrototype || root.Scene == Engine.Survivors)
            return;
        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(Engine.Survivors, false);
        Engine.Survivors.AddRoot(root);
    }

    public bool SurvivesSceneChanges => Scene == Engine.Survivors;

    internal void MarkDestroyedRecursive()
    {
        _destroyed = true;
        for (int i = 0; i < _components.Count; i++)
            _components[i].MarkDestroyed();
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.MarkDestroyedRecursive();
    }

    /// <summary>Destroys an object or a component at the end of this frame; from now on it counts as none.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case SceneObject obj:
                obj.Engine.Lifecycle.Destroy(obj);
                break;
            case Transform t:
                t.SceneObject.Engine.Lifecycle.Destroy(t.SceneObject);
                break;
            case Component c:
                c.SceneObject.Engine.Lifecycle.Destroy(c);
                break;
        }
    }

    /// <summary>Makes a live copy of a loaded template under a parent (or at the scene root).</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null) =>
        Engine.Current.Instantiator.Instantiate(template, parent);

    /// <summary>
    /// Destroys a copy of a template as <see cref="Destroy"/> does, every hook included, but lets the
    /// template keep its objects: its next copy resets them instead of making new ones. A copy whose
    /// shape changed (objects or components added or removed) is let go as any destroyed object is.
    /// </summary>
    public static void Retire(SceneObject copy)
    {
        if (copy.SourceTemplate is not null)
            copy.KeepWhenDestroyed = true;
        Destroy(copy);
    }

    /// <summary>The template this object is the root of a copy of; null for any other object.</summary>
    internal Template? SourceTemplate { get; set; }

    /// <summary>The object this one was copied from, when it was made by a copy.</summary>
    internal SceneObject? CopiedFrom { get; set; }

    /// <summary>The root of the copy this object was made in (itself for that root).</summary>
    internal SceneObject? CopyRoot { get; set; }

    /// <summary>Set by <see cref="Retire"/>: the end-of-frame teardown hands the copy to its template.</summary>
    internal bool KeepWhenDestroyed { get; set; }

    /// <summary>A kept copy's object takes <paramref name="source"/>'s state again, not yet placed or active.</summary>
    internal void ResetForReuse(SceneObject source)
    {
        _destroyed = false;
        _activeSelf = source._activeSelf;
        _activeInHierarchy = false;
        _layer = source._layer;
        Name = source.Name;
        Scene = null;
        IsPrototype = true;
        SourceTemplate = null;
        KeepWhenDestroyed = false;
    }

    /// <summary>Makes a copy of a live object; references inside the copy point into the copy.</summary>
    public static SceneObject Clone(SceneObject original, Transform? parent = null) =>
        original.Engine.Instantiator.Instantiate(original, parent, original.Name);

    public override string ToString() => Name;
}
