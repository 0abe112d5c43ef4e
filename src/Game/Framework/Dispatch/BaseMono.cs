using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;
using VeskFramework;

/// <summary>
/// A component whose per-frame calls come from the update dispatcher instead of the engine: it joins the
/// dispatcher's list while it is enabled. Subclasses that override the enable or disable hook must call
/// the base hook.
/// </summary>
public class BaseMono : Component, IUpdateBase
{
    /// <summary>The priority under which the dispatcher listed this component; lower runs earlier.</summary>
    [NotSaved]
    public int priority;

    protected override void OnEnabled()
    {
        // Always 100, whatever the field holds: the dispatcher writes the field itself.
        MonoManager.VInstance?.Register(this, 100);
    }

    public virtual void OnUpdate(float dt)
    {
    }

    public virtual void OnFixedUpdate(float dt)
    {
    }

    public virtual void OnLateUpdate(float dt)
    {
    }

    protected override void OnDisabled()
    {
        // Once the dispatcher is gone, reading its instance must not build a new one during shutdown.
        if (!MonoSingleton<MonoManager>.isAlive)
            return;
        MonoManager.VInstance?.Deregister(this);
    }
}
