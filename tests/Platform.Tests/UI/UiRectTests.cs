/*
 * Checks how UI rectangles get their size and place from anchors, pivot and offsets, and how
 * canvases scale and are found from their descendants. Each test builds its own UiFixture, creates
 * elements through it and reads back local positions, anchored positions or world corners. After a
 * change of screen size or parent size, or a clone, ui.Step() runs before the result is read;
 * writes to an element's own properties are read back without one.
 */
using System.Numerics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;

namespace Platform.Tests.UI;

public class UiRectTests
{
    // Parent: 400x200, centred on the 750x1334 screen, so its corners are (175, 567) and (575, 767).
    public static TheoryData<string, float[], float[], float[], float[], float[], float[], float[]> Layouts => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect (x, y, w, h), expected screen bottom-left
        { "centred point", [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [100, 50], [-50, -25, 100, 50], [325, 642] },
        { "bottom-left pin", [0, 0], [0, 0], [0, 0], [10, 20], [100, 50], [0, 0, 100, 50], [185, 587] },
        { "top-right pin", [1, 1], [1, 1], [1, 1], [-10, -10], [100, 50], [-100, -50, 100, 50], [465, 707] },
        { "stretch, inset", [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-20, -40], [-190, -80, 380, 160], [185, 587] },
        { "bottom bar", [0, 0], [1, 0], [0.5f, 0], [0, 5], [0, 30], [-200, 0, 400, 30], [175, 572] },
        { "stretch, top-left pivot", [0, 0], [1, 1], [0, 1], [5, -5], [-10, -10], [0, -190, 390, 190], [180, 572] },
        { "middle half", [0.25f, 0.5f], [0.75f, 0.5f], [0.5f, 0.5f], [0, 0], [0, 40], [-100, -20, 200, 40], [275, 647] },
    };

    /// <summary>
    /// Size is the parent's size times the anchor span, plus sizeDelta, and the rect starts at
    /// minus pivot times size. For "stretch, top-left pivot" that gives 400 - 10 by 200 - 10,
    /// starting at (0, -190). The pivot sits at the parent's corner (175, 767) moved by (5, -5), so
    /// the bottom edge is at 762 - 190 = 572.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSizeDeltaGiveTheRect(string name, float[] aMin, float[] aMax, float[] pivot, float[] pos, float[] delta, float[] rect, float[] bottomLeft)
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("Parent", size: new Vector2(400, 200));
        var child = ui.Rect(name, parent.Transform);
        child.anchorMin = new Vector2(aMin[0], aMin[1]);
        child.anchorMax = new Vector2(aMax[0], aMax[1]);
        child.pivot = new Vector2(pivot[0], pivot[1]);
        child.sizeDelta = new Vector2(delta[0], delta[1]);
        child.AnchoredPosition = new Vector2(pos[0], pos[1]);

        var r = child.Rect;
        Assert.Equal(new RectF(rect[0], rect[1], rect[2], rect[3]), r);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the bottom-left and corner 2 the top-right. The canvas scale is 1 on this
        // screen, so the rect's width and height add to screen coordinates unchanged.
        AssertNear(new Vector2(bottomLeft[0], bottomLeft[1]), corners[0]);
        AssertNear(new Vector2(bottomLeft[0] + rect[2], bottomLeft[1] + rect[3]), corners[2]);
    }

    /// <summary>
    /// The scale is the smaller of width / 750 and height / 1334: for 450x800, 0.5997 rather than
    /// 0.6. The canvas rect is the screen divided by that scale, so 1500x1334 gives a canvas 1500
    /// units wide.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 1f)]
    [InlineData(375, 667, 0.5f)]
    [InlineData(1500, 1334, 1f)]       // wider than the reference: the height decides
    [InlineData(450, 800, 0.5997f)]    // the desktop window: the height ratio is the smaller
    public void ScreenCanvasesScaleTheReferenceResolutionToFit(int width, int height, float scale)
    {
        using var ui = new UiFixture(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        var size = ui.Canvas.UiRect.Rect.Size;
        // Compared to whole units because the expected scale is itself rounded: 450 / 0.5997 is
        // about 750.4.
        Assert.Equal(width / scale, size.X, 0);
        Assert.Equal(height / scale, size.Y, 0);

        // A match value of 0 lets the width alone decide, so 1500x1334 goes from scale 1 to 2,
        // with no step in between.
        ui.Canvas.scaleMode = CanvasScaleMode.MatchWidthOrHeight;
        ui.Canvas.matchWidthOrHeight = 0f;
        Assert.Equal(width / 750f, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void ACornerPinnedElementStaysInItsCornerWhenTheScreenChanges()
    {
        using var ui = new UiFixture();
        var badge = ui.Rect("Badge", size: new Vector2(100, 50));
        badge.anchorMin = badge.anchorMax = badge.pivot = Vector2.One;
        badge.AnchoredPosition = new Vector2(-10, -10);
        ui.Step();
        Span<Vector3> corners = stackalloc Vector3[4];
        badge.GetWorldCorners(corners);
        AssertNear(new Vector2(740, 1324), corners[2]);

        // The scale drops to 750 / 1334, about 0.562, so the 10-unit margins shrink to about 5.6
        // pixels while AnchoredPosition, held in canvas units, keeps its value.
        ui.Engine.ScreenSize = new Vector2(1334, 750);
        ui.Step();
        float s = 750f / 1334f;
        badge.GetWorldCorners(corners);
        AssertNear(new Vector2(1334 - 10 * s, 750 - 10 * s), corners[2]);
        Assert.Equal(new Vector2(-10, -10), badge.AnchoredPosition);
    }

    [Fact]
    public void MovingTheTransformDirectlyMovesTheAnchoredPosition()
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("Parent", size: new Vector2(400, 200));
        var hand = ui.Rect("Hand", parent.Transform, new Vector2(-150, 60));
        Assert.Equal(new Vector3(-150, 60, 0), hand.Transform.LocalPosition);

        // Centred anchors: local position and anchored position coincide.
        hand.Transform.LocalPosition = new Vector3(150, 60, 0);
        Assert.Equal(new Vector2(150, 60), hand.AnchoredPosition);

        // Pinned to the parent's left edge the two differ by the anchor point, and stay apart on a resize.
        hand.anchorMin = hand.anchorMax = new Vector2(0, 0.5f);
        // The left edge lies 200 left of the parent's centre, so anchored 30 becomes local -170,
        // and writing local -100 gives anchored 100.
        hand.AnchoredPosition = new Vector2(30, 0);
        Assert.Equal(new Vector3(-170, 0, 0), hand.Transform.LocalPosition);
        hand.Transform.LocalPosition = new Vector3(-100, 0, 0);
        Assert.Equal(new Vector2(100, 0), hand.AnchoredPosition);
        // Widening to 600 puts the left edge at -300. The anchored 100 is what survives, so the
        // local position becomes -200.
        parent.sizeDelta = new Vector2(600, 200);
        ui.Step();
        Assert.Equal(new Vector3(-200, 0, 0), hand.Transform.LocalPosition);
    }

    [Fact]
    public void ACopyKeepsWhereItsOriginalWasMovedTo()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel", size: new Vector2(300, 300));
        var item = ui.Rect("Item", panel.Transform, new Vector2(10, 10));
        ui.Step();
        // Moved through the transform after layout has run, so a clone that took the creation
        // position would show (10, 10). The step after cloning also catches a layout pass that
        // puts the old position back.
        item.Transform.LocalPosition = new Vector3(80, -40, 0);

        var copy = SceneObject.Clone(panel.SceneObject, ui.Root);
        var copiedItem = copy.Transform.Find("Item")!.SceneObject.Get<UiRect>()!;
        ui.Step();
        Assert.Equal(new Vector2(80, -40), copiedItem.AnchoredPosition);
        Assert.Equal(new Vector3(80, -40, 0), copiedItem.Transform.LocalPosition);
    }

    [Fact]
    public void TheNearestCanvasIsFoundAmongTheParents()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel");
        var inner = panel.SceneObject.Add<Canvas>();
        var leaf = ui.Rect("Leaf", panel.Transform);
        var outside = new SceneObject("Outside");

        Assert.Same(inner, Canvas.Nearest(leaf.SceneObject));
        Assert.Same(ui.Canvas, inner.RootCanvas);
        Assert.False(inner.IsRoot);
        Assert.Null(Canvas.Nearest(outside));

        // A disabled canvas is passed over, so the leaf now resolves to the root canvas and
        // reports the render mode set there.
        inner.Enabled = false;
        Assert.Same(ui.Canvas, leaf.Canvas);
        ui.Canvas.renderMode = CanvasRenderMode.ScreenCamera;
        Assert.Equal(CanvasRenderMode.ScreenCamera, leaf.Canvas!.EffectiveRenderMode);
    }

    /// <summary>
    /// Ignores Z and allows less than 0.01 per axis, since scaled positions carry float rounding.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < 0.01f && Math.Abs(expected.Y - actual.Y) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
