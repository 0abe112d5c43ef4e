using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Timing;

namespace PizzaRunner.Platform.Core;

/// <summary>
/// Holds the game still. Escape (or a gamepad's Start, or the window losing focus) pauses; Escape, Enter,
/// a gamepad's Start or A, or a click resumes. A paused frame counts as a frame but runs no hook, no
/// physics, no routine and no tween, and its game time does not advance. The input that resumes is taken
/// away from the frame it resumes in, so the click that ends a pause never also taps the game.
/// </summary>
public sealed class PauseControl
{
    private readonly FrameClock _clock;
    private bool _pauseRequested;
    private float _scaleBefore = 1f;

    internal PauseControl(FrameClock clock) => _clock = clock;

    public bool IsPaused { get; private set; }

    /// <summary>Frames that ran paused since the engine started.</summary>
    public long PausedFrames { get; private set; }

    /// <summary>Pauses from the next frame on (the host calls this when its window loses focus).</summary>
    public void Pause() => _pauseRequested = true;

    /// <summary>
    /// Resumes at once. The clock runs again at the speed it had before the pause; a clock that was
    /// stopped then (the screenshot key stops it) runs again at normal speed.
    /// </summary>
    public void Resume()
    {
        _pauseRequested = false;
        if (!IsPaused)
            return;
        IsPaused = false;
        _clock.TimeScale = _scaleBefore > 0f ? _scaleBefore : 1f;
    }

    /// <summary>Reads this frame's input; true when the frame is to run paused.</summary>
    internal bool BeginFrame(InputState input)
    {
        if (!IsPaused)
        {
            bool key = input.KeyWentDown(Key.Escape) || input.KeyWentDown(Key.GamepadStart);
            if (!key && !_pauseRequested)
                return false;
            _pauseRequested = false;
            IsPaused = true;
            _scaleBefore = _clock.TimeScale;
        }
        else if (input.KeyWentDown(Key.Escape) || input.KeyWentDown(Key.Enter) || input.KeyWentDown(Key.GamepadStart)
                 || input.KeyWentDown(Key.GamepadA) || input.PointerDown)
        {
            input.SwallowKey(Key.Escape);
            input.SwallowKey(Key.Enter);
            input.SwallowKey(Key.GamepadStart);
            input.SwallowKey(Key.GamepadA);
            input.SwallowPointerDown();
            Resume();
            return false;
        }
        PausedFrames++;
        return true;
    }
}
