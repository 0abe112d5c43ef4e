using System.Reflection;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>What the engine needs to know about a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly Dictionary<Type, ComponentTypeInfo> Cache = new();
    private static readonly object CacheLock = new();

    public readonly Type Type;
    public readonly HookSet Hooks;

    // What each class in a hierarchy declares itself, worked out once per class: the bases most
    // components share (the game's own component bases) are looked at once, not once per derived type.
    private static readonly Dictionary<Type, HookSet> DeclaredByClass = new();

    private ComponentTypeInfo(Type type)
    {
        Type = type;
        Hooks = HookSet.None;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            Hooks |= DeclaredOverrides(t);
    }

    private static readonly (string Name, Type[] Parameters, HookSet Hook)[] Walked =
    [
        ("OnStarted", Type.EmptyTypes, HookSet.Started),
        ("OnFrame", Type.EmptyTypes, HookSet.Frame),
        ("OnPhysicsStep", Type.EmptyTypes, HookSet.PhysicsStep),
        ("OnAfterFrame", Type.EmptyTypes, HookSet.AfterFrame),
        ("OnGui", [typeof(UI.ImmediateGui)], HookSet.Gui),
    ];

    // Asked for by name and signature: a list of all the class's methods costs far more to make (it is
    // checked for members hidden by name), and a method that only shares a hook's name is no hook.
    private static HookSet DeclaredOverrides(Type type)
    {
        if (DeclaredByClass.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var (name, parameters, hook) in Walked)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, parameters, null);
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component))
                hooks |= hook;
        }
        DeclaredByClass[type] = hooks;
        return hooks;
    }

    public static ComponentTypeInfo Of(Type type)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(type, out var info))
            {
                info = new ComponentTypeInfo(type);
                Cache[type] = info;
            }
            return info;
        }
    }
}
