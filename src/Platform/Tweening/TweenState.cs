namespace PizzaRunner.Platform.Tweening;

/// <summary>Where a pooled tween object is in its life.</summary>
internal enum TweenState
{
    /// <summary>In the pool.</summary>
    Free,

    /// <summary>Handed out and running (or paused, or nested in a sequence).</summary>
    Active,

    /// <summary>Completed or killed; goes back to the pool at the end of the next tween step.</summary>
    Dead,
}
