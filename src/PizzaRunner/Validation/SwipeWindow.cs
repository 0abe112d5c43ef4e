namespace PizzaRunner.Validation;

/// <summary>
/// One held swipe: the finger goes down on <see cref="PressFrame"/>, moves on the next frame, and is lifted
/// after <see cref="Moves"/> pizzas have moved (positive: left hand to right hand).
/// </summary>
public readonly record struct SwipeWindow(long PressFrame, int Moves, int FramesPerMove)
{
    /// <summary>The frame of the last pizza move.</summary>
    public long LastMoveFrame => PressFrame + (long)Math.Abs(Moves) * FramesPerMove;

    /// <summary>The lift comes one frame after the last move, before the next one could happen.</summary>
    public long ReleaseFrame => LastMoveFrame + 1;
}
