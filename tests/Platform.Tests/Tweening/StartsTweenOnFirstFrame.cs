using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

/// <summary>Starts a one-second linear move of its own x to 1 in its first frame hook.</summary>
public sealed class StartsTweenOnFirstFrame : Component
{
    public bool MadeTween { get; private set; }

    protected override void OnFrame()
    {
        if (MadeTween)
            return;
        MadeTween = true;
        Tweens.LocalMoveAxisTo(Transform, Axis.X, 1f, 1f).SetEase(Ease.Linear);
    }
}
