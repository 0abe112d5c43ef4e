namespace PizzaRunner.Platform.Tweening;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopKind
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play back to the start, then forward again: there and back.</summary>
    Yoyo,
}
