using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.Tweening;
using VeskFramework;

/// <summary>The slide shared by sliding doors: back and forth between two local x values, and the side it is on.</summary>
internal static class SlidingSide
{
    /// <summary>Seconds for one way of the slide.</summary>
    public const float LegSeconds = 1.5f;

    /// <summary>Starts the slide; returns the game time it started at, from which its place can be foreseen.</summary>
    public static double Start(Transform door, float fromX, float toX)
    {
        door.SetPosX(fromX, CoordinateSpace.Self);
        Tweens.LocalMoveAxisTo(door, Axis.X, toX, LegSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);
        return Clock.GameTime;
    }

    /// <summary>1 (right hand) at or beyond the middle of the slide, -1 (left hand) before it.</summary>
    public static int Of(Transform door, float center) => door.LocalPosition.X >= center ? 1 : -1;

    /// <summary>The side the door stands on after sliding for the given seconds: linear, there and back.</summary>
    public static int After(float fromX, float toX, float center, double secondsSliding)
    {
        double phase = secondsSliding / LegSeconds % 2.0;
        if (phase < 0)
            phase += 2.0;
        double u = phase <= 1.0 ? phase : 2.0 - phase;
        double x = fromX + u * (toX - fromX);
        return x >= center ? 1 : -1;
    }
}
