/*
 * Runs Tweens.Jump on a transform by whole frames and checks where it stands at the top of a hop,
 * between hops and at the end. The durations and frame counts fit sixteen frames a second, so 0.5
 * s takes 8 frames.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Tweening;

namespace Platform.Tests.Tweening;

public class JumpTweenTests
{
    [Fact]
    public void One_jump_peaks_at_its_height_halfway_and_lands_exactly_on_the_end()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("Pizza").Transform;
        var end = new Vector3(3f, 0f, 6f);
        Tweens.Jump(t, end, 1f, 1, 0.5f).SetEase(Ease.Linear);

        h.Frames(4);
        // Half the way along x and z, with y at the full height of 1. These values are exact in
        // binary, so no tolerance is needed.
        Assert.Equal(new Vector3(1.5f, 1f, 3f), t.Position);

        h.Frames(4);
        Assert.Equal(end, t.Position);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void Several_jumps_touch_down_between_hops()
    {
        using var h = new TweenTestHost();
        var t = new SceneObject("T").Transform;
        // Two hops share 16 frames, 8 each, so the tops fall at frames 4 and 12 and the touchdown
        // at frame 8.
        Tweens.Jump(t, new Vector3(0f, 0f, 4f), 2f, 2, 1f).SetEase(Ease.Linear);

        h.Frames(4); // a quarter: top of the first hop
        Assert.Equal(new Vector3(0f, 2f, 1f), t.Position);
        h.Frames(4); // half: between the hops
        Assert.Equal(new Vector3(0f, 0f, 2f), t.Position);
        h.Frames(4);
        Assert.Equal(new Vector3(0f, 2f, 3f), t.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_eased_jump_with_awkward_numbers_still_lands_exactly(bool local)
    {
        // The world case has no parent: under one, the transform's own world-to-local round trip may round.
        using var h = new TweenTestHost();
        var t = new SceneObject("Pizza").Transform;
        if (local)
        {
            var hand = new SceneObject("Hand").Transform;
            // The offset makes local and world positions differ, so a jump aimed in the wrong
            // space would miss the end.
            hand.Position = new Vector3(10f, 5f, -2f);
            t.SetParent(hand, keepWorldPlacement: false);
        }
        t.LocalPosition = new Vector3(0.1f, 0.7f, -3.3f);
        var end = new Vector3(1.234567f, 2.5f, 7.77f);

        // At 0.2 s the jump ends between the third and fourth frame, so the last step runs past
        // it. OutBack overshoots on the way, yet the landing must equal the end exactly.
        Tweens.Jump(t, end, 1f, 1, 0.2f, local).SetEase(Ease.OutBack);
        h.Frames(4);

        if (local)
            Assert.Equal(end, t.LocalPosition);
        else
            Assert.Equal(end, t.Position);
    }
}
