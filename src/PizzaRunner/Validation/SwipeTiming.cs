namespace PizzaRunner.Validation;

/// <summary>
/// How often a held swipe moves a pizza. The runner adds each frame's time to its own counter and moves a
/// pizza once the counter is past its interval, then starts again from 0; the frame of the touch only
/// restarts the counter, so the first move comes one interval after it.
/// </summary>
public static class SwipeTiming
{
    /// <summary>Frames from one move to the next, summed in single precision as the runner sums them.</summary>
    public static int FramesPerMove(float interval, float frameDelta)
    {
        if (!(frameDelta > 0f))
            throw new ArgumentOutOfRangeException(nameof(frameDelta));
        float counter = 0f;
        int frames = 0;
        do
        {
            counter += frameDelta;
            frames++;
        }
        while (!(counter > interval) && frames < 100_000);
        return frames;
    }
}
