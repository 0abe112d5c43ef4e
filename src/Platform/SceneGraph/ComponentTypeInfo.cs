using System.Reflection;

namespace PizzaRunner.Platform.SceneGraph;

/// <summary>What the engine needs to know about a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly Dictionary<Type, ComponentTypeInfo> Cache = new();
    private static readonly object CacheLock = new();

    public readonly Type Type;
    public readonly HookSet Hooks;

    private ComponentTypeInfo(Type type)
    {
        Type = type;
        Hooks = HookSet.None;
        if (Overrides(type, "OnStarted")) Hooks |= HookSet.Started;
        if (Overrides(type, "OnFrame")) Hooks |= HookSet.Frame;
        if (Overrides(type, "OnPhysicsStep")) Hooks |= HookSet.PhysicsStep;
        if (Overrides(type, "OnAfterFrame")) Hooks |= HookSet.AfterFrame;
        if (Overrides(type, "OnGui")) Hooks |= HookSet.Gui;
    }

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }
        return false;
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
