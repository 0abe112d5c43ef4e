/*
 * Tests the tweens that drive user interface elements and coloured shapes: anchored positions,
 * fades and full colour changes. MakeUi supplies a UI fixture set to the same 1/16 s frame as the
 * other tween tests, and each test starts tweens on its elements, steps the fixture and checks the
 * result halfway and at the end. The remaining tests cover a graphic destroyed during its fade and
 * the allocation of running tweens.
 */
using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;
using Platform.Tests.UI;

namespace Platform.Tests.Tweening;

public class UiTweenTests
{
    private static UiFixture MakeUi()
    {
        var ui = new UiFixture();
        // Without this frame length the step counts in these tests would not match the tween
        // durations. The caller owns the fixture and has to dispose it.
        ui.Test.Host.FrameDelta = TweenTestHost.Frame;
        return ui;
    }

    [Fact]
    public void Anchored_position_tweens_move_the_whole_point_or_one_axis()
    {
        using var ui = MakeUi();
        var audio = ui.Rect("AudioBtnBG", position: new Vector2(40f, -82.5f));
        var hand = ui.Rect("Hand", position: new Vector2(-150f, 188f));
        var badge = ui.Rect("Badge", position: new Vector2(10f, 10f));

        // At 0.2 s this ends within the fourth frame (0.25 s). Its easing overshoots on the way,
        // so it is checked only at the end, where the value must be exact.
        Tweens.AnchorMoveAxisTo(audio, Axis.Y, -162.5f, 0.2f).SetEase(Ease.OutBack).SetId("ShowSetting");
        Tweens.AnchorMoveAxisBy(hand, Axis.Y, 80f, 0.25f).SetEase(Ease.Linear);
        Tweens.AnchorMoveTo(badge, new Vector2(-30f, 50f), 0.25f).SetEase(Ease.Linear);
        // Two of four frames are halfway: the hand rises by 40 of its 80, and the badge reaches
        // the middle of each coordinate, (-10, 30).
        ui.Step(2);
        Assert.Equal(new Vector2(-150f, 228f), hand.AnchoredPosition);
        Assert.Equal(new Vector2(-10f, 30f), badge.AnchoredPosition);

        ui.Step(2);
        Assert.Equal(new Vector2(40f, -162.5f), audio.AnchoredPosition);
        Assert.Equal(new Vector2(-150f, 268f), hand.AnchoredPosition);
        Assert.Equal(new Vector2(-30f, 50f), badge.AnchoredPosition);
        // An anchored position has only X and Y, so asking for Z is refused when the tween is
        // made, not when it first runs.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.AnchorMoveAxisTo(audio, Axis.Z, 0f, 1f));
    }

    [Fact]
    public void Fades_keep_the_colour_and_colour_tweens_move_all_four_channels()
    {
        using var ui = MakeUi();
        var panel = ui.Image("PanelBG");
        panel.Color = new Color(0.1f, 0.2f, 0.3f, 0f);
        var banner = ui.Image("Banner");
        var shape = new SceneObject("Box").Add<MeshShape>();
        shape.Color = new Color(1f, 1f, 1f, 1f);
        var ghost = new SceneObject("Ghost").Add<MeshShape>();

        Tweens.FadeTo(panel, 0.6f, 0.25f).SetEase(Ease.Linear);
        Tweens.ColorTo(banner, new Color(0f, 0f, 0f, 0f), 0.25f).SetEase(Ease.Linear);
        Tweens.ColorTo(shape, new Color(0f, 0.5f, 1f, 0.5f), 0.25f).SetEase(Ease.Linear);
        Tweens.FadeTo(ghost, 0f, 0.25f).SetEase(Ease.Linear);
        // Halfway, the panel's alpha is 0.3 with its colour untouched, while the banner has
        // dropped from opaque white to 0.5 in all four channels.
        ui.Step(2);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.3f), panel.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), banner.Color);

        ui.Step(2);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.6f), panel.Color);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), banner.Color);
        Assert.Equal(new Color(0f, 0.5f, 1f, 0.5f), shape.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), ghost.Color);
    }

    [Fact]
    public void A_destroyed_graphic_ends_its_fade_quietly()
    {
        using var ui = MakeUi();
        var coin = ui.Image("Coin");
        int completions = 0;
        Tweens.FadeTo(coin, 0f, 0.5f).OnComplete(() => completions++);
        // Targets the transform, not the graphic, so it has to outlive the destroyed component and
        // reach its full scale.
        Tweens.ScaleTo(coin.Transform, 2f, 0.5f);
        ui.Step(2);

        SceneObject.Destroy(coin); // the component only; its object stays
        ui.Step(10);

        Assert.Equal(0, completions);
        Assert.Equal(new Vector3(2f), coin.Transform.LocalScale);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(ui.Test.Errors);
    }

    [Fact]
    public void Running_ui_tweens_advance_without_allocating()
    {
        using var ui = MakeUi();
        for (int i = 0; i < 20; i++)
        {
            var image = ui.Image("I" + i, position: new Vector2(i, 0f));
            Tweens.AnchorMoveAxisTo(image.UiRect, Axis.X, 150f, 1f).SetLoops(Tween.EndlessLoops, LoopKind.Yoyo);
            Tweens.FadeTo(image, 0f, 0.5f).SetLoops(Tween.EndlessLoops, LoopKind.Yoyo);
        }
        var runner = ui.Engine.Tweens;
        // Ten frames take each fade past its first turn at frame 8. The 30 measured frames then
        // include turns of both kinds, for example at frame 16 for moves and fades alike.
        for (int i = 0; i < 10; i++)
            runner.Advance(TweenTestHost.Frame, TweenTestHost.Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Stepping the runner directly keeps the fixture's own frame work, such as layout or
        // drawing, out of the byte count.
        for (int i = 0; i < 30; i++)
            runner.Advance(TweenTestHost.Frame, TweenTestHost.Frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
