namespace PizzaRunner.Platform.SceneGraph;

/// <summary>
/// What scene objects, transforms and components share: a destroyed one counts as none from the moment
/// it is destroyed, even while the engine still holds it until the end of the frame.
/// </summary>
public abstract class EngineObject
{
    public abstract bool IsDestroyed { get; }

    /// <summary>The engine's object test: false for null and for anything destroyed.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
