using System.Numerics;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

namespace VeskFramework;

/// <summary>
/// Makes a button pulse and wiggle: grow, swing left and right about z, settle, shrink back and rest,
/// one cycle every two seconds with the defaults, in a loop while enabled.
/// </summary>
public class ShakeButton : Component
{
    public float rotAng = 7f;
    public float rotDur = 0.1f;
    public float scaleTo = 1.1f;
    public bool isEnableAutoShake = true;

    // A handle, because finished tweens go back to the runner's pool and are handed out again.
    private TweenHandle? _seq;

    protected override void OnCreated()
    {
        _seq = Tweens.Sequence().SetTarget(Transform).Handle;
    }

    protected override void OnEnabled()
    {
        if (isEnableAutoShake)
            _PlayShake(true);
        else
            _seq = null;
    }

    /// <summary>Builds and plays a new shake; an earlier one is not stopped, the field just points at the new one.</summary>
    public void _PlayShake(bool isLoop)
    {
        var t = Transform;
        var seq = Tweens.Sequence().SetTarget(t);
        seq.Append(Tweens.ScaleTo(t, scaleTo, 0.3f).SetEase(Ease.Linear));
        seq.Append(Swing(t, -rotAng, rotDur * 0.5f));
        seq.Append(Swing(t, rotAng, rotDur));
        seq.Append(Swing(t, -rotAng, rotDur));
        seq.Append(Swing(t, rotAng, rotDur));
        seq.Append(Swing(t, -rotAng, rotDur));
        seq.Append(Swing(t, rotAng, rotDur));
        seq.Append(Swing(t, 0f, rotDur * 0.5f));
        seq.Append(Tweens.ScaleTo(t, 1f, 0.1f).SetEase(Ease.Linear));
        seq.AppendInterval(1f);
        seq.SetLoops(isLoop ? Tween.EndlessLoops : 1);
        _seq = seq.Handle;
    }

    public void _StopShakeTween()
    {
        _seq?.Pause();
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public void _RestartShakeTween()
    {
        // A shake that played out is gone and cannot be restarted: it counts as none.
        if (_seq is { IsActive: true } seq)
            seq.Restart();
        else
            _PlayShake(true);
    }

    protected override void OnFrame()
    {
        if (PlayerInput.KeyWentDown(Key.S))
            _StopShakeTween();
        if (PlayerInput.KeyWentDown(Key.R))
            _RestartShakeTween();
    }

    private static Tween Swing(Transform t, float angle, float duration) =>
        Tweens.LocalRotateTo(t, new Vector3(0f, 0f, angle), duration).SetEase(Ease.Linear);
}
