using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;
using VeskFramework;

/// <summary>The slide shared by sliding doors: back and forth between two local x values, and the side it is on.</summary>
internal static class SlidingSide
{
    public static void Start(Transform door, float fromX, float toX)
    {
        door.SetPosX(fromX, CoordinateSpace.Self);
        Tweens.LocalMoveAxisTo(door, Axis.X, toX, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);
    }

    /// <summary>1 (right hand) at or beyond the middle of the slide, -1 (left hand) before it.</summary>
    public static int Of(Transform door, float center) => door.LocalPosition.X >= center ? 1 : -1;
}
