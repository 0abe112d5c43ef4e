/*
 * Checks that a pause freezes the game while the engine goes on counting frames, and that the
 * input ending it is not also seen by the game. The first test runs ten frames, pauses for 300,
 * resumes in one of five ways, and compares an InputProbe, a running tween and the clock before
 * and after. The second follows the pause overlay in the UI draw list and what a resume does to
 * the time scale.
 */
using System.Numerics;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;
using Platform.Tests.Support;

namespace Platform.Tests.Core;

public class PauseTests
{
    public enum Resume { Escape, Enter, Click, GamepadStart, GamepadA }

    private static void FeedResume(InputState input, Resume how)
    {
        switch (how)
        {
            case Resume.Escape: input.FeedKeyPress(Key.Escape); break;
            case Resume.Enter: input.FeedKeyPress(Key.Enter); break;
            case Resume.Click: input.FeedPointerPress(new Vector2(10, 10)); break;
            case Resume.GamepadStart: input.FeedKeyDown(Key.GamepadStart); break;
            case Resume.GamepadA: input.FeedKeyDown(Key.GamepadA); break;
        }
    }

    [Theory]
    [InlineData(Resume.Escape)]
    [InlineData(Resume.Enter)]
    [InlineData(Resume.Click)]
    [InlineData(Resume.GamepadStart)]
    [InlineData(Resume.GamepadA)]
    public void EscapeHoldsEveryClockAndHookStillForExactlyTheFramesPausedAndTheResumingInputNeverReachesTheGame(Resume how)
    {
        using var t = new TestHost();
        var probe = new SceneObject("Probe").Add<InputProbe>();
        var moved = new SceneObject("Moved");
        // Reading this position before and after the pause shows that tweens are held along with
        // the hooks.
        Tweens.MoveTo(moved.Transform, new Vector3(10, 0, 0), 10f).SetEase(Ease.Linear);
        t.Step(10);
        var clock = t.Engine.Clock;
        double gameTime = clock.GameTime;
        var position = moved.Transform.Position;

        t.Host.PressKey(Key.Escape);
        t.Step();
        Assert.True(t.Engine.Pause.IsPaused);
        // Presses made while paused are lost with their frames.
        t.Host.PressKey(Key.N);
        t.Step(1);
        Assert.True(t.Engine.Pause.IsPaused);
        t.Step(298);
        Assert.Equal(10, probe.Frames);
        Assert.Equal(gameTime, clock.GameTime);
        Assert.Equal(position, moved.Transform.Position);
        // Paused frames count here: 10 + 1 + 1 + 298 = 310, while the probe stays at 10.
        Assert.Equal(310, clock.FrameCount);

        FeedResume(t.Engine.Input, how);
        t.Step();
        Assert.False(t.Engine.Pause.IsPaused);
        // The paused steps are 1 + 1 + 298 = 300. The resuming step is not one of them: the game
        // already runs in it, which makes it the probe's 11th frame.
        Assert.Equal(300, t.Engine.Pause.PausedFrames);
        Assert.Equal(11, probe.Frames);
        // The probe counts pointer and Enter presses, so the Click and Enter cases are the ones
        // that could show up here.
        Assert.Equal((0, 0), (probe.PointerPresses, probe.EnterPresses));
        Assert.True(clock.GameTime > gameTime);

        // A click once running again is the game's.
        t.Host.PointerPress(10, 10);
        t.Step();
        Assert.Equal(1, probe.PointerPresses);
    }

    [Fact]
    public void APauseShowsItsOverlayAndAResumeRestartsAClockThatWasStopped()
    {
        using var t = new TestHost();
        t.Engine.ScreenSize = new Vector2(400, 600);
        t.Engine.Clock.TimeScale = 0f;
        t.Step();
        // A time scale of 0 alone is not a pause, so no overlay is drawn.
        Assert.Equal(0, CountPausedTexts(t.Engine.Render.Ui));

        t.Engine.Pause.Pause();
        t.Step();
        Assert.Equal(1, CountPausedTexts(t.Engine.Render.Ui));
        t.Host.PressKey(Key.Escape);
        t.Step();
        Assert.Equal(0, CountPausedTexts(t.Engine.Render.Ui));
        // Stopped before the pause (as the screenshot key leaves it), running after.
        Assert.Equal(1f, t.Engine.Clock.TimeScale);

        t.Engine.Clock.TimeScale = 0.5f;
        t.Host.PressKey(Key.Escape);
        t.Step();
        t.Host.PressKey(Key.Escape);
        t.Step();
        // Only a stopped clock is set back to 1; a slowed one keeps its 0.5 through the pause.
        Assert.Equal(0.5f, t.Engine.Clock.TimeScale);
    }

    private static int CountPausedTexts(UiDrawList list)
    {
        int n = 0;
        foreach (var c in list.Commands)
            if (c.Kind == UiCommandKind.Text && c.Text == "Paused")
                n++;
        return n;
    }
}
