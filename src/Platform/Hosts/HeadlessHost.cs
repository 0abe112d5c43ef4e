using System.Numerics;
using PizzaRunner.Platform.Core;
using PizzaRunner.Platform.Input;

namespace PizzaRunner.Platform.Hosts;

/// <summary>
/// Runs an engine without a window: every frame advances a fixed step, and input comes from code or a
/// replay. Deterministic for a given seed and input.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineOptions? options = null, float frameDelta = 1f / 60f)
    {
        Engine = new Engine(options);
        FrameDelta = frameDelta;
    }

    public Engine Engine { get; }

    /// <summary>Seconds each frame advances.</summary>
    public float FrameDelta { get; set; }

    public InputState Input => Engine.Input;

    public long Frame => Engine.Clock.FrameCount;

    public void Step() => Engine.Step(FrameDelta);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            Step();
    }

    /// <summary>Runs until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses the pointer at a screen point (pixels, origin bottom left) for the next frame.</summary>
    public void PointerPress(float x, float y) => Engine.Input.FeedPointerPress(new Vector2(x, y));

    public void PointerMove(float x, float y) => Engine.Input.FeedPointerPosition(new Vector2(x, y));

    public void PointerRelease(float x, float y) => Engine.Input.FeedPointerRelease(new Vector2(x, y));

    /// <summary>A press and a release at one point, one frame apart.</summary>
    public void Tap(float x, float y)
    {
        PointerPress(x, y);
        Step();
        PointerRelease(x, y);
        Step();
    }

    public void PressKey(Key key) => Engine.Input.FeedKeyPress(key);

    public void Dispose() => Engine.Dispose();
}
