/*
 * Drives the shake button, the jump tween, the hole mask and the frame-rate label in a headless
 * engine and checks what they show at chosen moments. Each test makes its own UiFixture, builds
 * one widget, lets frames pass with Run or Step, and then reads transforms, ring thickness or
 * drawing commands. Times add up over the Run calls of a test, so changing one duration moves the
 * checks after it to another point of the animation.
 */
using System.Numerics;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.UI;

public class WidgetTests
{
    /// <summary>A UI element under the canvas; the component is added while the object is inactive, so fields can be set first.</summary>
    private static (SceneObject Obj, T Widget) Element<T>(UiFixture f, Action<T>? setup = null) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        obj.Transform.SetParent(f.CanvasObject.Transform, keepWorldPlacement: false);
        obj.Add<UiRect>().sizeDelta = new Vector2(200f, 80f);
        var widget = obj.Add<T>();
        setup?.Invoke(widget);
        obj.SetActive(true);
        return (obj, widget);
    }

    /// <summary>
    /// Turns an angle reported in 0 to 360 into a signed one: 353 becomes -7, so a swing to either
    /// side of rest compares directly with its expected value.
    /// </summary>
    private static float AngleZ(Transform t)
    {
        float z = t.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void AShakeButtonPulsesAndSwingsInATwoSecondLoop()
    {
        using var f = new UiFixture();
        var (obj, _) = Element<ShakeButton>(f);
        var t = obj.Transform;

        f.Run(0.3f);
        Assert.Equal(1.1f, t.LocalScale.X, 2);
        f.Run(0.05f);
        Assert.Equal(-7f, AngleZ(t), 0);
        f.Run(0.1f);
        // The checks fall at 0.35 s and 0.45 s in total, one at each end of a swing; a precision
        // of 0 compares whole degrees.
        Assert.Equal(7f, AngleZ(t), 0);
        f.Run(0.55f); // swings done, shrunk back
        Assert.Equal(0f, AngleZ(t), 1);
        Assert.Equal(1f, t.LocalScale.X, 2);
        f.Run(1.3f); // the rest, then the next cycle's growth
        // 2.3 s in total is 0.3 s into the second two-second loop, the same phase as the first
        // check, hence the same scale.
        Assert.Equal(1.1f, t.LocalScale.X, 2);
    }

    [Fact]
    public void AOneOffShakeEndsAtRestAndAButtonWithoutAutoShakeWaitsForARestart()
    {
        using var f = new UiFixture();
        var (obj, shake) = Element<ShakeButton>(f, s => s.isEnableAutoShake = false);
        var t = obj.Transform;
        f.Run(1f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.False(Tweens.IsTweening(t));

        shake._PlayShake(false);
        // Just over the two seconds of one shake, so the tween must have ended by itself.
        f.Run(2.1f);
        Assert.False(Tweens.IsTweening(t));
        Assert.Equal(1f, t.LocalScale.X, 3);
        Assert.Equal(0f, AngleZ(t), 2);
        // A loop would now be 0.4 s into its second round, past its growth; unit scale shows that
        // nothing repeats.
        f.Run(0.3f);
        Assert.Equal(1f, t.LocalScale.X, 3);

        // With the one-off shake gone, a restart has nothing to restart and builds a loop of its own.
        shake._RestartShakeTween();
        f.Run(0.3f);
        Assert.Equal(1.1f, t.LocalScale.X, 2);
        // Exactly one loop later the phase is the same, so finding the button grown again shows
        // that it repeats.
        f.Run(2f);
        Assert.Equal(1.1f, t.LocalScale.X, 2);
    }

    [Fact]
    public void KeySStopsTheShakeAtRestAndKeyRStartsItAgainFromTheBeginning()
    {
        using var f = new UiFixture();
        var (obj, _) = Element<ShakeButton>(f);
        var t = obj.Transform;
        f.Run(0.4f);

        f.Host.Host.PressKey(Key.S);
        f.Step();
        // Rotation and scale are compared without a tolerance, so the stop has to put the rest
        // values back; freezing the shake where it stood, or coming close to rest, would fail.
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(Vector3.One, t.LocalScale);
        f.Run(1f);
        Assert.Equal(Vector3.One, t.LocalScale);

        f.Host.Host.PressKey(Key.R);
        f.Step();
        f.Run(0.3f);
        Assert.Equal(1.1f, t.LocalScale.X, 2);
    }

    [Fact]
    public void AJumpTweenHopsTwiceAfterItsDelayAndComesBackToRest()
    {
        using var f = new UiFixture();
        var (obj, _) = Element<UIJumpTween>(f);
        var rect = obj.Get<UiRect>()!;
        float rest = rect.AnchoredPosition.Y;

        f.Run(1.95f);
        Assert.Equal(rest, rect.AnchoredPosition.Y);
        float highest = rest;
        bool stretched = false;
        // 70 single frames cover about 1.17 s, enough for the hopping and the return. Stepping one
        // at a time catches the peak, which a longer Run would skip over.
        for (int i = 0; i < 70; i++)
        {
            f.Step();
            highest = MathF.Max(highest, rect.AnchoredPosition.Y);
            // Tall and narrow must occur in the same frame; the flag then keeps it, because the
            // scale is back to one at the end.
            stretched |= obj.Transform.LocalScale.Y > 1.1f && obj.Transform.LocalScale.X < 0.85f;
        }
        // The top is passed within a frame's tween step; the drawn frames come within a frame of it.
        Assert.InRange(highest, rest + 77f, rest + 80.001f);
        Assert.True(stretched);
        Assert.Equal(rest, rect.AnchoredPosition.Y, 3);
        Assert.Equal(1f, obj.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AnInactiveJumpTweenWaitsAndJumpsOnceSwitchedOnAfterItsRemainingTime()
    {
        using var f = new UiFixture();
        var (obj, jump) = Element<UIJumpTween>(f, j => j.active = false);
        var rect = obj.Get<UiRect>()!;
        float rest = rect.AnchoredPosition.Y;
        f.Run(5f);
        Assert.Equal(rest, rect.AnchoredPosition.Y);

        // The five idle seconds have not used up the delay: the element still rests 1.9 s after
        // the switch and is well into its jump by 2.3 s.
        jump.active = true;
        f.Run(1.9f);
        Assert.Equal(rest, rect.AnchoredPosition.Y);
        f.Run(0.4f);
        Assert.True(rect.AnchoredPosition.Y > rest + 40f);
    }

    [Fact]
    public void JumpsThatOverlapMakeTheElementDrift()
    {
        using var f = new UiFixture();
        var (obj, jump) = Element<UIJumpTween>(f, j => { j.loopbase = 0.35f; j.delayTime = 0.1f; });
        var rect = obj.Get<UiRect>()!;
        float rest = rect.AnchoredPosition.Y;
        f.Run(3f);
        jump.active = false;
        // Jumps already running get time to finish, so the offset measured next is what they leave
        // behind, not a hop in progress.
        f.Run(1.5f);
        Assert.True(MathF.Abs(rect.AnchoredPosition.Y - rest) > 1f);
    }

    /// <summary>
    /// Builds a mask stretched over the canvas with a 400 by 400 circle inside, so the radius and
    /// thus the full thickness is 200. The root stays inactive until the child, its circle and the
    /// mask component are all in place.
    /// </summary>
    private static (HoleMaskPanel Mask, CircleImage Circle, UiRect Hole) HoleMask(UiFixture f)
    {
        var root = new SceneObject("Mask");
        root.SetActive(false);
        root.Transform.SetParent(f.CanvasObject.Transform, keepWorldPlacement: false);
        var rootRect = root.Add<UiRect>();
        rootRect.anchorMin = Vector2.Zero;
        rootRect.anchorMax = Vector2.One;
        rootRect.sizeDelta = Vector2.Zero;
        var hole = new SceneObject("HoleMask");
        hole.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        var holeRect = hole.Add<UiRect>();
        holeRect.sizeDelta = new Vector2(400f, 400f);
        var circle = hole.Add<CircleImage>();
        circle.fill = false;
        circle.thickness = 0f;
        var mask = root.Add<HoleMaskPanel>();
        root.SetActive(true);
        return (mask, circle, holeRect);
    }

    [Fact]
    public void TheHoleMaskWidensItsRingLinearlyToTheFullRadiusAndThenCallsBack()
    {
        using var f = new UiFixture();
        var (mask, circle, hole) = HoleMask(f);
        Assert.Same(mask, HoleMaskPanel.Instance);
        int done = 0;
        mask.ScaleFromTo(new Vector2(50f, -120f), 0f, 1f, 0.5f).OnComplete(() => done++);
        // Position and starting thickness hold right after the call, before a frame has run.
        Assert.Equal(new Vector2(50f, -120f), hole.AnchoredPosition);
        Assert.Equal(0f, circle.thickness);

        f.Run(0.25f);
        // Half of the 0.5 s gives half of the radius: 0.5 × 200 = 100.
        Assert.Equal(100f, circle.thickness, 0);
        f.Run(0.26f);
        Assert.Equal(200f, circle.thickness);
        Assert.Equal(1, done);
        f.Run(0.5f);
        Assert.Equal(1, done);
        // The rebuilt ring has no hole left.
        Assert.Equal(Vector2.Zero, circle.Mesh.GetVertex(0).Position);

        // The callback stays and runs again at the end of the next animation.
        mask.ScaleTo(Vector2.Zero, 0.5f, 0.2f);
        f.Run(0.25f);
        Assert.Equal(100f, circle.thickness);
        Assert.Equal(2, done);
    }

    [Fact]
    public void AHoleMaskAnimationOfNoDurationNeverMovesNorCallsBack()
    {
        using var f = new UiFixture();
        var (mask, circle, _) = HoleMask(f);
        int done = 0;
        // With a duration of zero the target of 1 is not applied at the end either: the thickness
        // keeps the 0 set by the helper.
        mask.ScaleTo(Vector2.Zero, 1f, 0f).OnComplete(() => done++);
        f.Run(1f);
        Assert.Equal(0f, circle.thickness);
        Assert.Equal(0, done);
    }

    [Fact]
    public void AHoleMaskScaleAboveOneIsCutBackToTheRadiusByTheCircle()
    {
        using var f = new UiFixture();
        var (mask, circle, _) = HoleMask(f);
        // Uncut, 1.5 would give a thickness of 300; the circle holds it at its radius of 200.
        mask.ScaleFromTo(Vector2.Zero, 0f, 1.5f, 0.2f);
        f.Run(0.3f);
        Assert.Equal(200f, circle.thickness);
    }

    [Fact]
    public void ShowFpsPrintsTheFrameRateInTheTopLeftCorner()
    {
        using var f = new UiFixture();
        var fps = new SceneObject("Fps").Add<ShowFps>();
        fps.OnValuesEdited();
        Assert.Equal(60f, fps.style.fontSize);
        Assert.Equal(Color.Red, fps.style.color);
        f.Run(1f);

        UiCommand? label = null;
        // Picks out text commands that have no source component, which sets the label apart from
        // text drawn by UI elements; the last match wins.
        foreach (var command in f.Engine.Render.Ui.Commands)
            if (command.Kind == UiCommandKind.Text && command.Source is null)
                label = command;
        Assert.NotNull(label);
        Assert.InRange(int.Parse(label.Value.Text!), 59, 60);
        // A box 400 high whose top lies 10 below the top of the 1334 screen starts at y = 924,
        // measured from the bottom.
        Assert.Equal(new Vector2(30f, 1334f - 10f - 400f), label.Value.BottomLeft);
        Assert.Equal(60f, label.Value.FontSize);
    }
}
