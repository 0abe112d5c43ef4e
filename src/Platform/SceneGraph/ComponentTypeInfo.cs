namespace PizzaRunner.Platform.SceneGraph;

/// <summary>What the engine needs to know about a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly Dictionary<Type, ComponentTypeInfo> Cache = new();
    private static readonly object CacheLock = new();

    public readonly Type Type;
    public readonly HookSet Hooks;

    private ComponentTypeInfo(Component first)
    {
        Type = first.GetType();
        Hooks = DeclaredComponents.TryGetHooks(Type, out var declared) ? declared : first.OverriddenHooks();
    }

    /// <summary>The information of the component's type, worked out from the first instance added.</summary>
    public static ComponentTypeInfo Of(Component component)
    {
        var type = component.GetType();
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(type, out var info))
            {
                info = new ComponentTypeInfo(component);
                Cache[type] = info;
            }
            return info;
        }
    }
}
