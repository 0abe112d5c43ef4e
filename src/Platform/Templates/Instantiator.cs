using System.Collections;
using System.Reflection;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.SceneGraph;

namespace PizzaRunner.Platform.Templates;

/// <summary>
/// Copies a tree of scene objects (a template's prototype or a live object). Saved fields are copied;
/// references that point inside the source tree are remapped into the copy, outside ones are kept.
/// The whole copy is built before any hook runs.
/// </summary>
internal sealed class Instantiator
{
    public const string CopySuffix = "(Copy)";

    private readonly Engine _engine;
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _components = new();

    public Instantiator(Engine engine) => _engine = engine;

    /// <summary>A prototype copy, for nesting one template inside another.</summary>
    public SceneObject CopyPrototype(SceneObject source)
    {
        var copy = CopyTree(source, prototype: true);
        copy.Name = source.Name;
        return copy;
    }

    public SceneObject Instantiate(SceneObject source, Transform? parent, string name)
    {
        if (source.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy destroyed object '{source.Name}'.");
        var copy = CopyTree(source, prototype: false);
        copy.Name = (source.IsPrototype ? source.Name : name) + CopySuffix;

        // Place the finished copy, then run creation and enable over it, parents first.
        if (parent is not null)
        {
            parent.AttachChildDuringBuild(copy.Transform);
            copy.SetSceneRecursive(parent.SceneObject.Scene, parent.SceneObject.IsPrototype);
        }
        else
        {
            var scene = _engine.ActiveScene;
            copy.SetSceneRecursive(scene, false);
            scene.AddRoot(copy);
        }
        _engine.HierarchyVersion++;
        _engine.Lifecycle.ActivateTree(copy);
        return copy;
    }

    /// <summary>Copies a scene template: the root's children become the scene's roots, then hooks run over them in order.</summary>
    public void InstantiateInto(SceneObject sourceRoot, Scene scene)
    {
        var copy = CopyTree(sourceRoot, prototype: true);
        var kids = copy.Transform.ChildList.ToArray();
        foreach (var kid in kids)
        {
            kid.DetachFromParentForDestroy();
            kid.SceneObject.SetSceneRecursive(scene, false);
            scene.AddRoot(kid.SceneObject);
        }
        _engine.HierarchyVersion++;
        foreach (var kid in kids)
            _engine.Lifecycle.ActivateTree(kid.SceneObject);
    }

    private SceneObject CopyTree(SceneObject source, bool prototype)
    {
        _map.Clear();
        _components.Clear();
        var copy = CopyObjects(source, null, prototype);
        foreach (var (from, to) in _components)
        {
            CopyFields(from, to);
            try
            {
                to.RunFieldsLoaded();
            }
            catch (Exception ex)
            {
                _engine.Log.Error(ex, $"OnFieldsLoaded of {to.GetType().Name} on '{to.SceneObject.Name}' failed");
            }
        }
        _map.Clear();
        _components.Clear();
        return copy;
    }

    private SceneObject CopyObjects(SceneObject source, SceneObject? parent, bool prototype)
    {
        var copy = new SceneObject(_engine, source.Name, prototype: true);
        _map[source] = copy;
        _map[source.Transform] = copy.Transform;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        var t = source.Transform;
        copy.Transform.SetLocalPositionAndRotation(t.LocalPosition, t.LocalRotation);
        copy.Transform.LocalScale = t.LocalScale;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed)
                continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            cc.Enabled = c.Enabled;
            copy.AddWithoutHooks(cc);
            _map[c] = cc;
            _components.Add((c, cc));
        }
        parent?.Transform.AttachChildDuringBuild(copy.Transform);
        var children = source.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed || source.IsDestroyed)
                CopyObjects(children[i].SceneObject, copy, prototype);
        }
        return copy;
    }

    private void CopyFields(object from, object to) => FieldCopier.For(from.GetType())(from, to, this);

    /// <summary>The copy of a type not compiled yet: field by field through reflection.</summary>
    internal void CopyFieldsByReflection(object from, object to)
    {
        foreach (var f in SavedFields.Of(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), f.FieldType));
    }

    /// <summary>A reference into the source tree becomes the same place in the copy; any other stays.</summary>
    internal EngineObject? MapObject(EngineObject? value) =>
        value is null ? null : _map.TryGetValue(value, out var mapped) ? (EngineObject)mapped : value;

    internal SceneEventBase? CopyEventOrNull(SceneEventBase? ev) => ev is null ? null : CopyEvent(ev);

    internal List<T>? CopyList<T>(List<T>? source)
    {
        if (source is null)
            return null;
        if (FieldCopier.IsPlain(typeof(T)))
            return new List<T>(source);
        var copy = new List<T>(source.Count);
        for (int i = 0; i < source.Count; i++)
            copy.Add(CopyElement(source[i]));
        return copy;
    }

    internal T[]? CopyArray<T>(T[]? source)
    {
        if (source is null)
            return null;
        if (FieldCopier.IsPlain(typeof(T)))
            return (T[])source.Clone();
        var copy = new T[source.Length];
        for (int i = 0; i < source.Length; i++)
            copy[i] = CopyElement(source[i]);
        return copy;
    }

    private T CopyElement<T>(T item)
    {
        if (item is EngineObject eo)
            return (T)(object)MapObject(eo)!;
        return (T)CopyValue(item, typeof(T))!;
    }

    internal object? CopyValue(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Asset:
                return value;
            case EngineObject eo:
                return _map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case SceneEventBase ev:
                return CopyEvent(ev);
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal))
            return value;
        if (type.IsArray)
        {
            var src = (Array)value;
            var dst = Array.CreateInstance(type.GetElementType()!, src.Length);
            for (int i = 0; i < src.Length; i++)
                dst.SetValue(CopyValue(src.GetValue(i), type.GetElementType()!), i);
            return dst;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var dst = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
                dst.Add(CopyValue(item, element));
            return dst;
        }
        if (type.Namespace == "System.Numerics" || type.Namespace == "PizzaRunner.Platform.Mathematics")
            return value;
        // A plain record: a fresh copy of its saved fields.
        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        if (type.IsValueType)
        {
            // Boxed struct: write the fields into the box, then hand back the box.
            foreach (var f in SavedFields.Of(type))
                f.SetValue(copy, CopyValue(f.GetValue(value), f.FieldType));
            return copy;
        }
        CopyFields(value, copy);
        return copy;
    }

    private SceneEventBase CopyEvent(SceneEventBase ev)
    {
        var copy = (SceneEventBase)Activator.CreateInstance(ev.GetType())!;
        foreach (var b in ev.Bindings)
        {
            var target = _map.TryGetValue(b.Target, out var m) ? (Component)m : b.Target;
            copy.AddBinding(new SceneEventBinding(target, b.Method, b.Argument, b.HasArgument));
        }
        return copy;
    }
}
