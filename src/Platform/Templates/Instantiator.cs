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

    // Set while a kept copy is reset: its own lists and arrays are refilled instead of made anew.
    private bool _reusing;

    public Instantiator(Engine engine)
    {
        _engine = engine;
        Context = new CopyContext(this);
    }

    /// <summary>The steps a copier declared ahead takes, on this instantiator.</summary>
    internal CopyContext Context { get; }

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
        return Place(copy, parent);
    }

    /// <summary>A copy of a template: the copy it keeps, reset, when one is ready; else a new one.</summary>
    public SceneObject Instantiate(Template template, Transform? parent)
    {
        var source = template.Prototype;
        if (source.IsDestroyed)
            throw new InvalidOperationException($"Cannot copy destroyed object '{source.Name}'.");
        var copy = TakeKeptCopy(template) ?? CopyTree(source, prototype: false);
        copy.Name = source.Name + CopySuffix;
        copy.SourceTemplate = template;
        return Place(copy, parent);
    }

    // Place the finished copy, then run creation and enable over it, parents first.
    private SceneObject Place(SceneObject copy, Transform? parent)
    {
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

    /// <summary>
    /// Keeps a torn-down copy of a template for its next copy, when it still holds exactly the objects
    /// it was made with (moved about inside it or not), each with the same component types, and every
    /// component type can be reset.
    /// </summary>
    internal void Keep(SceneObject copy, long destroyPass)
    {
        var template = copy.SourceTemplate;
        if (template is null || template.KeptCopy is not null)
            return;
        if (template.ShapeCount == 0)
            template.ShapeCount = CountObjects(template.Prototype);
        int count = 0;
        if (!HoldsOnlyItsOwn(copy, copy, ref count) || count != template.ShapeCount)
            return;
        template.KeptCopy = copy;
        template.KeptAt = destroyPass;
    }

    private static int CountObjects(SceneObject source)
    {
        int n = 1;
        var children = source.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed)
                n += CountObjects(children[i].SceneObject);
        }
        return n;
    }

    // Every object below the root was made with it, from the object of the source it stands for, and has
    // the components that one has.
    private static bool HoldsOnlyItsOwn(SceneObject root, SceneObject obj, ref int count)
    {
        var source = obj.CopiedFrom;
        if (!ReferenceEquals(obj.CopyRoot, root) || source is null)
            return false;
        count++;
        var comps = source.Components;
        var copied = obj.Components;
        int n = 0;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsDestroyed)
                continue;
            if (n >= copied.Count || copied[n].GetType() != comps[i].GetType() || !FieldCopier.SlotOf(copied[n].GetType()).RequestReuse())
                return false;
            n++;
        }
        if (n != copied.Count)
            return false;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (!HoldsOnlyItsOwn(root, children[i].SceneObject, ref count))
                return false;
        }
        return true;
    }

    // A kept copy stands in for a new one once every type's reset is compiled and a whole frame has run
    // since it was torn down: timers and tweens that belonged to it have seen it destroyed and let go.
    private SceneObject? TakeKeptCopy(Template template)
    {
        var kept = template.KeptCopy;
        if (kept is null || _engine.Lifecycle.DestroyPasses < template.KeptAt + 2)
            return null;
        // Once every type of the template can reset it stays so; the walk over the prototype, cold in
        // the cache by the time a level changes, is made until then only.
        int generation = FieldCopier.SlotGeneration;
        if (template.ReadyInGeneration != generation)
        {
            switch (Readiness(template.Prototype))
            {
                case < 0:
                    template.KeptCopy = null;
                    return null;
                case 0:
                    return null;
            }
            template.ReadyInGeneration = generation;
        }
        template.KeptCopy = null;
        _map.Clear();
        _components.Clear();
        MapKept(kept);
        ResetObjects(template.Prototype);
        _reusing = true;
        try
        {
            foreach (var (from, to) in _components)
            {
                var slot = FieldCopier.SlotOf(to.GetType());
                to.ResetForReuse(from.Enabled);
                slot.ResetRuntime!(slot.Pristine!, to);
                slot.Copy(from, to, this);
                LoadedHook(to);
            }
        }
        finally
        {
            _reusing = false;
            _map.Clear();
            _components.Clear();
        }
        return kept;
    }

    // 1 when every component type of the tree can reset a kept instance, 0 while one is still compiling,
    // -1 when one never can.
    private static int Readiness(SceneObject source)
    {
        var comps = source.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsDestroyed)
                continue;
            var slot = FieldCopier.SlotOf(comps[i].GetType());
            if (slot.ResetState < 0)
                return -1;
            if (!slot.CanReuse)
                return 0;
        }
        var children = source.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsDestroyed)
                continue;
            int ready = Readiness(children[i].SceneObject);
            if (ready != 1)
                return ready;
        }
        return 1;
    }

    // Which kept object stands for which source object, wherever play moved it inside the copy.
    private void MapKept(SceneObject kept)
    {
        _map[kept.CopiedFrom!] = kept;
        _map[kept.CopiedFrom!.Transform] = kept.Transform;
        var children = kept.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            MapKept(children[i].SceneObject);
    }

    // The kept objects take the source's places again, parents and order of children included.
    private void ResetObjects(SceneObject source)
    {
        var kept = (SceneObject)_map[source];
        kept.ResetForReuse(source);
        var t = source.Transform;
        kept.Transform.SetLocalPositionAndRotation(t.LocalPosition, t.LocalRotation);
        kept.Transform.LocalScale = t.LocalScale;
        var comps = source.Components;
        var keptComps = kept.Components;
        int n = 0;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsDestroyed)
                continue;
            _map[comps[i]] = keptComps[n];
            _components.Add((comps[i], keptComps[n]));
            n++;
        }
        var children = source.Transform.ChildList;
        kept.Transform.ChildList.Clear();
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsDestroyed)
                continue;
            kept.Transform.AttachChildDuringBuild(((SceneObject)_map[children[i].SceneObject]).Transform);
            ResetObjects(children[i].SceneObject);
        }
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
            LoadedHook(to);
        }
        _map.Clear();
        _components.Clear();
        return copy;
    }

    private void LoadedHook(Component to)
    {
        try
        {
            to.RunFieldsLoaded();
        }
        catch (Exception ex)
        {
            _engine.Log.Error(ex, $"OnFieldsLoaded of {to.GetType().Name} on '{to.SceneObject.Name}' failed");
        }
    }

    private SceneObject CopyObjects(SceneObject source, SceneObject? parent, bool prototype)
    {
        var copy = new SceneObject(_engine, source.Name, prototype: true);
        copy.CopiedFrom = source;
        copy.CopyRoot = parent?.CopyRoot ?? copy;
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
            var cc = DeclaredComponents.Create(c.GetType());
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
        {
            var value = f.GetValue(from);
            if (!_reusing || value is not (Array or IList) || !RefilledInPlace(value, f.GetValue(to)))
                f.SetValue(to, CopyValue(value, f.FieldType));
        }
    }

    // A kept copy refills its own saved list, or array of the same length, as the compiled copier does:
    // the level keeps its objects together instead of taking new ones at every showing.
    private bool RefilledInPlace(object? source, object? own)
    {
        if (source is null || own is null || ReferenceEquals(source, own) || source.GetType() != own.GetType())
            return false;
        var type = source.GetType();
        if (source is Array from)
        {
            var to = (Array)own;
            if (from.Length != to.Length)
                return false;
            var element = type.GetElementType()!;
            if (FieldCopier.IsPlain(element))
                Array.Copy(from, to, from.Length);
            else
            {
                for (int i = 0; i < from.Length; i++)
                    to.SetValue(CopyValue(from.GetValue(i), element), i);
            }
            return true;
        }
        if (source is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var refilled = (IList)own;
            refilled.Clear();
            for (int i = 0; i < list.Count; i++)
                refilled.Add(CopyValue(list[i], element));
            return true;
        }
        return false;
    }

    /// <summary>A reference into the source tree becomes the same place in the copy; any other stays.</summary>
    internal EngineObject? MapObject(EngineObject? value) =>
        value is null ? null : _map.TryGetValue(value, out var mapped) ? (EngineObject)mapped : value;

    // An event is always made new: listeners added in code to a kept one must not carry over.
    internal SceneEventBase? CopyEventOrNull(SceneEventBase? ev, SceneEventBase? own) => ev is null ? null : CopyEvent(ev);

    /// <summary>A copy of a saved list; a kept copy refills its own list (<paramref name="own"/>).</summary>
    internal List<T>? CopyList<T>(List<T>? source, List<T>? own)
    {
        if (source is null)
            return null;
        List<T> copy;
        if (_reusing && own is not null && !ReferenceEquals(own, source))
        {
            copy = own;
            copy.Clear();
        }
        else if (FieldCopier.IsPlain(typeof(T)))
            return new List<T>(source);
        else
            copy = new List<T>(source.Count);
        for (int i = 0; i < source.Count; i++)
            copy.Add(CopyElement(source[i]));
        return copy;
    }

    /// <summary>A copy of a saved array; a kept copy refills its own array when it has the length.</summary>
    internal T[]? CopyArray<T>(T[]? source, T[]? own)
    {
        if (source is null)
            return null;
        T[] copy;
        if (_reusing && own is not null && own.Length == source.Length && !ReferenceEquals(own, source))
            copy = own;
        else if (FieldCopier.IsPlain(typeof(T)))
            return (T[])source.Clone();
        else
            copy = new T[source.Length];
        for (int i = 0; i < source.Length; i++)
            copy[i] = CopyElement(source[i]);
        return copy;
    }

    private T CopyElement<T>(T item)
    {
        if (FieldCopier.IsPlain(typeof(T)))
            return item;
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
            // Made empty and filled, as the template loader makes lists: asking for a capacity goes
            // through the reflective binder, which makes and compiles an invoke stub for each list type.
            var dst = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list)
                dst.Add(CopyValue(item, element));
            return dst;
        }
        if (FieldCopier.IsMathValue(type))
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
        var bindings = ev.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            var target = _map.TryGetValue(b.Target, out var m) ? (Component)m : b.Target;
            copy.AddBinding(new SceneEventBinding(target, b.Method, b.Argument, b.HasArgument));
        }
        return copy;
    }
}
