using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.Tweening;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// One flying coin: follows a quadratic Bezier curve from its start through a control point into a target
/// whose position is read every frame, then grows and fades out and goes back to its pool by turning inactive.
/// </summary>
public class CoinTween : Component
{
    private float tweenTimer;
    private float tweenDuration;
    private Vector3 startPos;
    private Vector3 midPos;
    private Transform? targetTrans;
    private int index;
    private UiImage? image;
    private Action? onComplete;
    private float accelerate;
    private Action? _onFaded;

    protected override void OnCreated()
    {
        image = Get<UiImage>();
        _onFaded = OnFaded;
        // Lay the new coin's rectangle out once now: a rectangle that has never been laid out puts its
        // transform back at its anchored position, which would undo the first move to a flight's start.
        _ = Get<UiRect>()?.AnchoredPosition;
    }

    /// <summary>Starts a flight; <paramref name="accelerate"/> -1 picks the speed from the coin's index.</summary>
    public void Move(int index, Vector3 startPos, Vector3 midPos, Transform targetTrans, float accelerate, Action? onComplete = null, float tweenDuration = 1f)
    {
        this.accelerate = accelerate;
        this.onComplete = onComplete;
        this.tweenDuration = tweenDuration;
        this.startPos = startPos;
        this.midPos = midPos;
        this.targetTrans = targetTrans;
        this.index = index;
        SceneObject.SetActive(true);
        if (image is not null)
            image.Color = Color.White;
        Transform.LocalScale = Vector3.One;
        Transform.Position = startPos;
        tweenTimer = 0f;
    }

    protected override void OnFrame()
    {
        if (tweenTimer == tweenDuration)
            return;
        // The target's position is read anew each frame, so a moving target is still met.
        var end = EngineObject.Exists(targetTrans) ? targetTrans!.Position : midPos;
        Transform.Position = GetBezierPos(tweenTimer / tweenDuration, startPos, midPos, end);
        float factor = accelerate == -1f ? 1f + index * 0.1f : accelerate;
        tweenTimer = Math.Clamp(tweenTimer + Clock.Delta * factor, 0f, tweenDuration);
        if (tweenTimer != tweenDuration)
            return;
        onComplete?.Invoke();
        Tweens.ScaleTo(Transform, new Vector3(2f, 2f, 2f), 0.3f);
        if (image is not null)
            Tweens.FadeTo(image, 0f, 0.3f).OnComplete(_onFaded);
        else
            SceneObject.SetActive(false);
    }

    private void OnFaded() => SceneObject.SetActive(false);

    /// <summary>The point at <paramref name="t"/> of the quadratic Bezier curve through the three points.</summary>
    public static Vector3 GetBezierPos(float t, Vector3 start, Vector3 center, Vector3 end)
    {
        float u = 1f - t;
        return u * u * start + 2f * t * u * center + t * t * end;
    }
}
