using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>Ties registration handles to the life of a scene object.</summary>
public static class UnRegisterExtension
{
    public static void UnRegisterWhenObjectDestroyed(this IUnRegister unRegister, SceneObject sceneObject)
    {
        sceneObject.GetComponentOrAdd<UnRegisterOnDestroyTrigger>().AddUnRegister(unRegister);
    }
}
