namespace PizzaRunner.Platform.Tweening;

/// <summary>
/// A safe reference to a tween: it works while that tween runs and does nothing once it has completed or
/// been killed, even after the pooled tween object has been handed to another tween.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tween? _tween;
    private readonly int _generation;

    internal TweenHandle(Tween tween, int generation)
    {
        _tween = tween;
        _generation = generation;
    }

    /// <summary>The tween while it runs; none afterwards.</summary>
    public Tween? Tween => IsActive ? _tween : null;

    public bool IsActive => _tween is not null && _tween.Generation == _generation && _tween.State == TweenState.Active;

    public bool IsPlaying => IsActive && !_tween!.Paused;

    public void Kill() => Tween?.Kill();

    public void Complete() => Tween?.Complete();

    public void Pause() => Tween?.Pause();

    public void Play() => Tween?.Play();

    public void Restart() => Tween?.Restart();

    public bool Equals(TweenHandle other) => ReferenceEquals(_tween, other._tween) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_tween, _generation);

    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
