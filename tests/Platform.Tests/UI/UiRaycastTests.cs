/*
 * Checks which elements a screen point hits, in which order, and what UiInput reports about
 * presses on UI. Tests stack elements around the screen centre, step once so that they are laid
 * out, then query through the fixture's Raycast or HitNames, which list the topmost hit first.
 * Several tests change a flag or an order and query again without a step, so raycasts must read
 * the current scene and not the last frame's. RingGraphic brings its own hit filter, and
 * PressProbe reads the press state from inside a frame.
 */
using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace Platform.Tests.UI;

public class UiRaycastTests
{
    private static readonly Vector2 Centre = new(375, 667);

    [Fact]
    public void HitsComeTopmostFirstAndSkipWhatCannotBeHit()
    {
        using var ui = new UiFixture();
        var back = ui.Image("Back", size: new Vector2(300, 300));
        ui.Image("Front", back.Transform, size: new Vector2(100, 100));
        // Glass, Off and Hidden all cover the centre and come after Back, so each would head the
        // list if its own way of being excluded failed: no raycast target, a disabled component or
        // an inactive object.
        var glass = ui.Image("Glass", size: new Vector2(200, 200));
        glass.raycastTarget = false;
        var off = ui.Image("Off", size: new Vector2(200, 200));
        off.Enabled = false;
        var hidden = ui.Image("Hidden", size: new Vector2(200, 200));
        hidden.SceneObject.SetActive(false);
        ui.Step();

        Assert.Equal(["Front", "Back"], ui.HitNames(Centre));
        // Outside the child but inside its parent.
        Assert.Equal(["Back"], ui.HitNames(Centre + new Vector2(120, 0)));
        // Back is 300 wide and ends 150 from the centre, so nothing lies at 200.
        Assert.Empty(ui.HitNames(Centre + new Vector2(200, 0)));

        glass.raycastTarget = true;
        Assert.Equal(["Glass", "Front", "Back"], ui.HitNames(Centre));

        // Moving the parent last puts its whole subtree on top.
        back.Transform.SetAsLastSibling();
        Assert.Equal(["Front", "Back", "Glass"], ui.HitNames(Centre));
        var hits = ui.Raycast(Centre);
        // Order numbers the hits from 0 at the topmost.
        Assert.Equal([0, 1, 2], hits.ConvertAll(h => h.Order));
        Assert.Same(ui.Canvas, hits[0].Canvas);
        // The point is given relative to the hit element, and Front is centred on the probed
        // point.
        Assert.Equal(Vector2.Zero, hits[0].LocalPoint);
    }

    [Fact]
    public void AHigherSortingOrderCanvasIsHitFirst()
    {
        using var ui = new UiFixture();
        var top = new SceneObject("Top").Add<Canvas>();
        top.sortingOrder = 5;
        var popup = ui.Image("Popup");
        popup.Transform.SetParent(top.Transform, keepWorldPlacement: false);
        ui.Image("Base");
        ui.Step();

        Assert.Equal(["Popup", "Base"], ui.HitNames(Centre));
        // The fixture's canvas keeps its default order, which lies between 5 and -1, so this
        // change swaps the two canvases.
        top.sortingOrder = -1;
        Assert.Equal(["Base", "Popup"], ui.HitNames(Centre));
    }

    [Fact]
    public void AClipRectCutsOffHitsOnItsChildren()
    {
        using var ui = new UiFixture();
        var viewport = ui.Image("Viewport", size: new Vector2(100, 100));
        // With the viewport itself out of the hits, the results depend on the content and the clip
        // alone.
        viewport.raycastTarget = false;
        viewport.SceneObject.Add<UiClipRect>();
        ui.Image("Content", viewport.Transform, size: new Vector2(400, 100));
        ui.Step();

        Assert.Equal(["Content"], ui.HitNames(Centre + new Vector2(40, 0)));
        // The content reaches 200 from the centre but the clip ends at 50, so 150 is on the
        // content and still misses, while 40 hits.
        Assert.Empty(ui.HitNames(Centre + new Vector2(150, 0)));
    }

    [Fact]
    public void ACustomGraphicsHitFilterDecidesItsHits()
    {
        using var ui = new UiFixture();
        ui.Image("Floor", size: new Vector2(300, 300));
        var ring = ui.Rect("Ring", size: new Vector2(200, 200)).SceneObject.Add<RingGraphic>();
        ui.Step();

        Assert.Equal(["Ring", "Floor"], ui.HitNames(Centre + new Vector2(80, 0)));
        // The hole and the rectangle's corners are not the ring's: the press falls through to the floor.
        Assert.Equal(["Floor"], ui.HitNames(Centre));
        // This point is inside the 200x200 rectangle but about 134 from the centre, beyond the
        // outer radius of 100.
        Assert.Equal(["Floor"], ui.HitNames(Centre + new Vector2(95, 95)));

        ring.inner = 0;
        Assert.Equal(["Ring", "Floor"], ui.HitNames(Centre));
    }

    [Fact]
    public void AFailingHitFilterIsLoggedAndCountsAsAMiss()
    {
        using var ui = new UiFixture();
        var ring = ui.Rect("Ring").SceneObject.Add<RingGraphic>();
        ring.throwOnHit = true;
        ui.Step();

        // The centre is inside the ring's rectangle, so the filter is reached and throws; the
        // query must return normally without the ring.
        Assert.Empty(ui.HitNames(Centre));
        Assert.Contains(ui.Test.Errors, e => e.Contains("IsHit of RingGraphic on 'Ring' failed"));
    }

    [Fact]
    public void PointerOverUiAndThePressThatLandedOnUi()
    {
        using var ui = new UiFixture();
        ui.Image("Button", size: new Vector2(100, 100));
        ui.Step();

        Assert.True(UiInput.PointerOverUi(Centre));
        Assert.False(UiInput.PointerOverUi(new Vector2(10, 10)));
        Assert.False(UiInput.PressLandedOnUi);

        ui.Press(Centre);
        Assert.True(UiInput.PressLandedOnUi);
        ui.Release(Centre);
        Assert.True(UiInput.PressLandedOnUi);   // still the latest press
        ui.Press(new Vector2(10, 10));
        Assert.False(UiInput.PressLandedOnUi);
    }

    [Fact]
    public void GameCodeCanAskAboutAPressInTheFrameItHappens()
    {
        using var ui = new UiFixture();
        ui.Image("Button", size: new Vector2(100, 100));
        var probe = new SceneObject("Probe").Add<PressProbe>();
        ui.Step();

        ui.Press(Centre);
        ui.Release(Centre);
        ui.Press(new Vector2(10, 10));
        // One entry per press and none for the release frame. UiInput must have judged the press
        // before component frame hooks run, or the probe would record the previous answer.
        Assert.Equal([true, false], probe.Seen);
    }
}

/// <summary>A ring of a given inner and outer radius; only the ring itself takes presses.</summary>
public sealed class RingGraphic : UiMeshGraphic
{
    /// <summary>
    /// The radii are plain fields: a new value affects IsHit at once, but the drawn ring changes
    /// when the mesh is next rebuilt.
    /// </summary>
    public float inner = 60f;
    public float outer = 100f;
    public bool throwOnHit;
    /// <summary>
    /// Counts calls of BuildMesh so that tests can tell a rebuild from a reused mesh.
    /// </summary>
    public int builds;

    public override bool IsHit(Vector2 local)
    {
        if (throwOnHit)
            throw new InvalidOperationException("broken filter");
        float d = local.Length();
        // Distance is measured from the element's local origin and both edges count as hits. With
        // radii 60 and 100, a point at 80 hits and the centre misses; with an inner radius of 0
        // the centre hits too.
        return d >= inner && d <= outer;
    }

    protected override void BuildMesh(UiMeshBuilder mesh)
    {
        builds++;
        const int segments = 16;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.PI * 2 * i / segments;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Vertices go in pairs, inner at 2i and outer at 2i + 1. The triangles below and the
            // test that reads vertex 1 as the outer edge at angle 0 rely on this order.
            mesh.AddVertex(dir * inner, color, Vector2.Zero);
            mesh.AddVertex(dir * outer, color, Vector2.One);
        }
        for (int i = 0; i < segments; i++)
        {
            // The remainder joins the last segment to the first: for i = 15, a is 30 and b is 0,
            // which closes the ring.
            int a = 2 * i, b = 2 * ((i + 1) % segments);
            // The two triangles split the segment's four-sided shape along the diagonal from inner
            // a to outer b + 1.
            mesh.AddTriangle(a, a + 1, b + 1);
            mesh.AddTriangle(a, b + 1, b);
        }
    }
}

/// <summary>Records, in its frame hook, whether each press landed on UI.</summary>
public sealed class PressProbe : Component
{
    public readonly List<bool> Seen = new();

    protected override void OnFrame()
    {
        // Samples just in frames where a press begins, so Seen holds the presses in order.
        if (PizzaRunner.Platform.Input.PlayerInput.PointerDown)
            Seen.Add(UiInput.PressLandedOnUi);
    }
}
