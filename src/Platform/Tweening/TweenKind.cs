namespace PizzaRunner.Platform.Tweening;

/// <summary>What a tween writes each time it is rendered.</summary>
internal enum TweenKind
{
    /// <summary>Nothing: a callback or an interval inside a sequence.</summary>
    Empty,

    /// <summary>A vector of up to four floats read and written through static accessors on a subject.</summary>
    Accessor,

    /// <summary>A transform's rotation.</summary>
    Rotation,

    /// <summary>A transform's position along a hopping arc.</summary>
    Jump,

    /// <summary>A float through the caller's getter and setter.</summary>
    Float,

    /// <summary>A 3D vector through the caller's getter and setter.</summary>
    Vector,

    /// <summary>A colour through the caller's getter and setter.</summary>
    Color,

    /// <summary>A timeline of other tweens.</summary>
    Sequence,
}
