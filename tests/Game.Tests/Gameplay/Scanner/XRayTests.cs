/*
 * Checks the scanner that fills a progress bar while its box cast stays on one collider, then
 * reports completion and switches that collider off. Build wires up a checker with its camera,
 * cast centre, bar and listeners, and Target places colliders in the cast's path; both create
 * scene objects, so they run after the GameplayHost exists. The last test covers a separate
 * component that sets the render queue of a shape.
 */
using System.Numerics;
using Game.Tests.Gameplay.Support;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.UI;

namespace Game.Tests.Gameplay.Scanner;

public class XRayTests
{
    // 0.5 progress per second in binary frames: 128 frames fill the bar exactly.
    private const float Frame = 1f / 64f;

    private sealed class Scan
    {
        public required XRayScanChecker Checker;
        public required UiImage Bar;
        /// <summary>
        /// Both listeners write to this one list, so it records their order as well as their
        /// number: the plain event comes before the one that carries the collider.
        /// </summary>
        public readonly List<string> Events = new();
    }

    private static Scan Build()
    {
        var camera = new SceneObject("Eye");
        // The eye at z = -5 and the cast centre at the origin lie on one line along z, so targets
        // placed at positive z are in the path.
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        var center = new SceneObject("ScanPoint");
        var bar = new SceneObject("Bar").Add<UiImage>();
        var checker = new SceneObject("Scanner").Add<XRayScanChecker>();
        checker._cameraTrans = camera.Transform;
        checker.boxCastCenter = center.Transform;
        checker.boxCastHalfWidth = 0.5f;
        checker.castLayerMask = LayerMask.Everything;
        checker.progressImg = bar;
        var scan = new Scan { Checker = checker, Bar = bar };
        checker.onScanComplete.AddListener(() => scan.Events.Add("done"));
        checker.onScanCompleteWithCollider.AddListener(c => scan.Events.Add("done:" + c.Name));
        return scan;
    }

    private static BoxCollider Target(string name, float z)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, 0f, z);
        return obj.Add<BoxCollider>();
    }

    [Fact]
    public void Two_seconds_on_one_collider_complete_the_scan_once_and_switch_the_collider_off()
    {
        using var g = new GameplayHost(Frame);
        var scan = Build();
        var target = Target("Crate", 5f);
        // The first frame only picks up the target; progress starts with the next one. That is why
        // 127 further frames give 127/128 and one more completes the scan.
        g.Step();
        Assert.Equal(0f, scan.Bar.fillAmount);

        g.RunFrames(127);
        Assert.Empty(scan.Events);
        Assert.Equal(127f / 128f, scan.Bar.fillAmount, 4);
        g.Step();
        Assert.Equal(["done", "done:Crate"], scan.Events);
        Assert.False(target.Enabled);

        // With its collider off the target is no longer hit, so the bar drops to 0 and no second
        // completion follows.
        g.RunFrames(10);
        Assert.Equal(2, scan.Events.Count);
        Assert.Equal(0f, scan.Bar.fillAmount);
    }

    [Fact]
    public void The_first_collider_hit_stays_the_target_while_it_is_among_the_hits_whatever_their_order()
    {
        using var g = new GameplayHost(Frame);
        var scan = Build();
        var near = Target("Near", 5f);
        var far = Target("Far", 8f);
        g.RunFrames(20);
        float before = scan.Bar.fillAmount;
        Assert.True(before > 0f);

        // Far now stands in front of Near, yet progress must go on rising from its earlier value,
        // since Near is still among the hits.
        far.Transform.Position = new Vector3(0f, 0f, 3f);
        g.RunFrames(20);
        Assert.True(scan.Bar.fillAmount > before, "the target is still hit, now second");

        near.Enabled = false;
        // Losing Near hands the scan over to Far from zero. This frame only picks up the new
        // target, so a full 128 frames follow before completion.
        g.Step();
        Assert.Equal(0f, scan.Bar.fillAmount);
        g.RunFrames(128);
        Assert.Equal(["done", "done:Far"], scan.Events);
    }

    [Fact]
    public void At_time_scale_0_the_scan_never_advances()
    {
        using var g = new GameplayHost(Frame);
        var scan = Build();
        Target("Crate", 5f);
        Clock.TimeScale = 0f;
        // At normal speed 128 frames after pick-up are enough, so 400 would have completed the
        // scan.
        g.RunFrames(400);
        Assert.Equal(0f, scan.Bar.fillAmount);
        Assert.Empty(scan.Events);
    }

    [Fact]
    public void A_block_object_moves_its_shape_into_its_queue_and_leaves_objects_without_one_alone()
    {
        using var g = new GameplayHost(Frame);
        var shaped = new SceneObject("Shaped");
        var shape = shaped.Add<MeshShape>();
        // Queue is set after the component is added but before the first frame, and the shape must
        // carry it once that frame has run.
        shaped.Add<XRayBlockObject>().Queue = 3100;
        var bare = new SceneObject("Bare");
        bare.Add<XRayBlockObject>().Queue = 3100;
        g.Step();
        Assert.Equal(3100, shape.renderQueue);
        Assert.Empty(g.Errors);
    }
}
