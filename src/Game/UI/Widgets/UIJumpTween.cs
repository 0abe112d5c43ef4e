/*
 * Counts down in the frame hook and then starts a chain of rise, fall, rise, fall, where the end
 * of each move starts the next step. The scale tweens run alongside and start nothing.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.Tweening;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>Makes a UI element hop twice, stretching as it rises, every <see cref="loopbase"/> seconds.</summary>
public class UIJumpTween : Component
{
    private UiRect? rect;
    private float timer = 2f;

    public float delayTime = 2f;
    public float loopbase = 3f;
    public float scaleX = 0.8f;
    public float scaleY = 1.15f;
    public float hight = 80f;
    public bool active = true;

    /// <summary>
    /// Created once in OnCreated, so a jump passes ready delegates instead of allocating new ones.
    /// </summary>
    private Action? _second;
    private Action? _third;
    private Action? _fourth;

    protected override void OnCreated()
    {
        rect = Get<UiRect>();
        _second = SecondStep;
        _third = ThirdStep;
        _fourth = FourthStep;
    }

    protected override void OnStarted() => timer = delayTime;

    protected override void OnFrame()
    {
        // Inactive freezes the countdown, but a jump already under way still runs to its end.
        if (!active)
            return;
        timer -= Clock.Delta;
        if (timer > 0f)
            return;
        // The chain's moves take 0.3 + 0.2 + 0.3 + 0.2 = 1 second, so a shorter loopbase starts a
        // jump before the last one has landed.
        timer = loopbase;
        FirstStep();
    }

    // Each step moves from where the element is when it starts, so overlapping jumps drift.
    private void FirstStep()
    {
        Tweens.ScaleTo(Transform, new Vector3(scaleX, scaleY, 1f), 0.3f).SetEase(Ease.OutQuad);
        Rise(0.3f).OnComplete(_second);
    }

    private void SecondStep()
    {
        Tweens.ScaleTo(Transform, Vector3.One, 0.2f).SetEase(Ease.OutBack);
        Fall(0.2f).OnComplete(_third);
    }

    private void ThirdStep()
    {
        Tweens.ScaleTo(Transform, new Vector3(scaleX, scaleY, 1f), 0.3f).SetEase(Ease.OutQuad);
        Rise(0.3f).OnComplete(_fourth);
    }

    private void FourthStep()
    {
        Tweens.ScaleTo(Transform, Vector3.One, 0.3f).SetEase(Ease.OutBack);
        Fall(0.2f);
    }

    /// <summary>
    /// The target is fixed at the call: from Y 100 with hight 80 it is 180, and Fall then returns
    /// to 100.
    /// </summary>
    private Tween Rise(float duration) =>
        Tweens.AnchorMoveAxisTo(Rect, Axis.Y, Rect.AnchoredPosition.Y + hight, duration).SetEase(Ease.OutQuad);

    private Tween Fall(float duration) =>
        Tweens.AnchorMoveAxisTo(Rect, Axis.Y, Rect.AnchoredPosition.Y - hight, duration).SetEase(Ease.Linear);

    private UiRect Rect => rect ??= Get<UiRect>() ?? Add<UiRect>();
}
