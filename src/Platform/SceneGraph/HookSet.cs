namespace PizzaRunner.Platform.SceneGraph;

/// <summary>The per-frame hooks a component type really overrides, so that empty ones cost nothing.</summary>
[Flags]
public enum HookSet
{
    None = 0,
    Started = 1,
    Frame = 2,
    PhysicsStep = 4,
    AfterFrame = 8,
    Gui = 16,
}
