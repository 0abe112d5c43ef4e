using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>Helpers on scene objects.</summary>
public static class SceneObjectExtend
{
    /// <summary>The object's component of the type, added first when it has none.</summary>
    public static T GetComponentOrAdd<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.Get<T>() ?? sceneObject.Add<T>();
}
