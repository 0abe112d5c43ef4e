namespace PizzaRunner.Platform.Tweening;

/// <summary>
/// The fluent setters of a tween. Each returns the tween it was called on with its own type, so a sequence
/// stays a sequence through the chain. Set them right after creating the tween, before it first advances.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseKind = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (<see cref="Tween.EndlessLoops"/> or any negative number: forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopKind kind = LoopKind.Restart) where T : Tween
    {
        EnsureNotNested(tween, nameof(SetLoops));
        tween.Loops = loops < 0 ? Tween.EndlessLoops : loops == 0 ? 1 : loops;
        tween.LoopKind = kind;
        return tween;
    }

    public static T SetId<T>(this T tween, string? id) where T : Tween
    {
        tween.IdValue = id;
        return tween;
    }

    /// <summary>What kills and completes by target match; a destroyed scene object, transform or component as target ends the tween quietly.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetObject(target);
        return tween;
    }

    /// <summary>Treats the given end value as an offset from the value the tween starts from ("by" instead of "to").</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.Relative = relative;
        return tween;
    }

    /// <summary>Waits this many seconds before the first cycle (once, not per loop).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        EnsureNotNested(tween, nameof(SetDelay));
        tween.Delay = seconds > 0f ? seconds : 0f;
        if (!tween.Started)
            tween.DelayLeft = tween.Delay;
        return tween;
    }

    /// <summary>Runs once when the tween completes (by itself or through Complete); never when it is killed.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.Completed = action;
        return tween;
    }

    /// <summary>Advances by real time, ignoring the time scale (for menus shown while the game is stopped).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    private static void EnsureNotNested(Tween tween, string setter)
    {
        // The sequence laid out its timeline with the old timing.
        if (tween.Parent is not null)
            throw new InvalidOperationException($"{setter} must be called before the tween is added to a sequence.");
    }
}
