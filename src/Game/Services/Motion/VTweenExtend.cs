using PizzaRunner.Platform.SceneGraph;

namespace VeskFramework;

/// <summary>Starts value tweens on named float members of components.</summary>
public static class VTweenExtend
{
    /// <summary>The handler on the component's scene object, added when there is none.</summary>
    public static TweenEventHandler GetTweenEventHandler(this Component component) =>
        component.SceneObject.GetComponentOrAdd<TweenEventHandler>();

    /// <summary>Moves <paramref name="field"/> of <paramref name="owner"/> to <paramref name="target"/> over about <paramref name="duration"/> seconds.</summary>
    public static T Tween<T>(this T owner, string field, float target, float duration, Action? onComplete = null) where T : Component
    {
        owner.GetTweenEventHandler().tween(owner, field, target, duration, onComplete);
        return owner;
    }
}
