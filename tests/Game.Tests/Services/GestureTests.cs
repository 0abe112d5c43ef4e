/*
 * Tests pointer gestures and the geometry helpers around them. Swipe tests add a Poller to the
 * scene and move a simulated pointer with Drag; the Poller asks SwipeScreen once per frame, so the
 * index in its Polls list is the frame number, with 0 for the press. SwipeScreen keeps the current
 * stroke between calls, which makes the order of press, move, step and release matter. The rest
 * covers SlideGesture, the Vector3Extend calculations and the lookup of UI under a screen point.
 */
using System.Numerics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.Services;

public class GestureTests
{
    private static readonly Vector3 Up = new(0, 1, 0);
    private static readonly Vector3 Right = new(1, 0, 0);

    /// <summary>Polls once per frame, as the game does, and keeps what each poll reported.</summary>
    private sealed class Poller : Component
    {
        public float distance = 50f;
        public bool updateStart = true;
        public bool once;
        public readonly List<(bool Result, Vector3 Direction, float Distance)> Polls = new();

        /// <summary>
        /// Refused polls are stored as well, so the list has an entry for each frame and tests can
        /// address a frame by its index.
        /// </summary>
        protected override void OnFrame()
        {
            bool result = SwipeScreen.GetInputDirection(distance, out var swipe, updateStart, once);
            Polls.Add((result, swipe.direction, swipe.swipeDistance));
        }
    }

    private static Poller StartPoller(ServiceTestHost host, bool updateStart = true, bool once = false)
    {
        var poller = new SceneObject("Poller").Add<Poller>();
        poller.updateStart = updateStart;
        poller.once = once;
        return poller;
    }

    /// <summary>Presses at the start point and moves in steps of (dx, dy), one frame each.</summary>
    private static void Drag(ServiceTestHost host, Vector2 start, Vector2 step, int steps)
    {
        // The press gets a frame of its own, so move number i shows up as poll i when the poller
        // is new. The pointer is still held on return; the caller sends a release if the stroke
        // has to end.
        host.Host.PointerPress(start.X, start.Y);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            var p = start + step * i;
            host.Host.PointerMove(p.X, p.Y);
            host.Step();
        }
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(1f, 0.9f, 1f, 0f)]
    [InlineData(0.9f, 1f, 0f, 1f)]
    [InlineData(-1f, -0.9f, -1f, 0f)]
    public void ADragPastTheDistanceNamesItsDirection(float dx, float dy, float ex, float ey)
    {
        using var host = new ServiceTestHost();
        var poller = StartPoller(host);
        // Straight steps put the pointer 30 and then 60 pixels from the start; slanted ones, with
        // 0.9 on the other axis, about 40 and 81. Either way the limit of 50 is passed on the
        // second step, and the longer axis decides the direction.
        Drag(host, new Vector2(300, 600), new Vector2(dx, dy) * 30f, 2);
        // Press frame and 30-pixel step: held and active, but not far enough yet.
        Assert.Equal(Vector3.Zero, poller.Polls[0].Direction);
        Assert.Equal(Vector3.Zero, poller.Polls[1].Direction);
        Assert.True(poller.Polls[1].Result);
        Assert.Equal(new Vector3(ex, ey, 0), poller.Polls[2].Direction);
    }

    /// <summary>
    /// The angles are measured from up and from right. Up and down are decided before left, so 135
    /// and 135 gives down. Exactly 45 from right gives no direction at all, while 45 from up is
    /// still up.
    /// </summary>
    [Theory]
    [InlineData(45f, 45f, 0f, 1f)]
    [InlineData(45.001f, 44.999f, 1f, 0f)]
    [InlineData(135f, 135f, 0f, -1f)]
    [InlineData(134.999f, 135f, -1f, 0f)]
    [InlineData(90f, 45f, 0f, 0f)]
    [InlineData(90f, 44.999f, 1f, 0f)]
    [InlineData(90f, 134.999f, 0f, 0f)]
    public void TheBoundariesGoToUpDownAndLeftButRightNeedsLessThan45(float angleUp, float angleRight, float ex, float ey)
    {
        Assert.Equal(new Vector3(ex, ey, 0), SwipeScreen.DirectionOf(angleUp, angleRight));
    }

    [Fact]
    public void MovingExactlyTheDistanceReportsNothingAndTheStartFollowsEachStep()
    {
        using var host = new ServiceTestHost();
        var poller = StartPoller(host);
        // 50 exactly, then 20 more steps of 30: a direction each time the pointer gets 50 past the last start.
        Drag(host, new Vector2(100, 100), new Vector2(0, 50), 1);
        Assert.Equal(Vector3.Zero, poller.Polls[1].Direction);
        // The distance has to be greater than 50, not equal. Nothing was reported, so the start
        // stays at 100 and the move to 151 counts as 51. That report shifts the start to 151: 200
        // is then 49 away and silent, 202 is 51 away and reported.
        Assert.Equal(50f, poller.Polls[1].Distance);
        host.Host.PointerMove(100, 151);
        host.Step();
        Assert.Equal(Up, poller.Polls[2].Direction);
        host.Host.PointerMove(100, 200);
        host.Step();
        Assert.Equal(Vector3.Zero, poller.Polls[3].Direction);
        host.Host.PointerMove(100, 202);
        host.Step();
        Assert.Equal(Up, poller.Polls[4].Direction);
    }

    [Fact]
    public void WithGetOnceAStrokeReportsOnceUntilTheNextPress()
    {
        using var host = new ServiceTestHost();
        var poller = StartPoller(host, once: true);
        // Four steps of 60 would each be long enough for a report of their own; the once flag lets
        // just the first through.
        Drag(host, new Vector2(100, 100), new Vector2(0, 60), 4);
        Assert.Equal(1, poller.Polls.Count(p => p.Direction == Up));
        // After the report the stroke is no longer active: held frames return false.
        Assert.False(poller.Polls[^1].Result);

        host.Host.PointerRelease(100, 340);
        host.Step();
        // The new press makes the stroke active again, so a single step is enough for the second
        // report.
        Drag(host, new Vector2(100, 100), new Vector2(60, 0), 1);
        Assert.Equal(Right, poller.Polls[^1].Direction);
    }

    [Fact]
    public void WithoutUpdatingTheStartEveryLaterPollReportsAndTheRecordDescribesTheStroke()
    {
        using var host = new ServiceTestHost();
        var poller = StartPoller(host, updateStart: false);
        // The pointer ends 40, 80 and 120 pixels from the press. The start does not move, so the
        // second and third steps both report and the distance keeps growing.
        Drag(host, new Vector2(100, 100), new Vector2(-40, 0), 3);
        Assert.Equal(new Vector3(-1, 0, 0), poller.Polls[2].Direction);
        Assert.Equal(new Vector3(-1, 0, 0), poller.Polls[3].Direction);
        Assert.Equal(120f, poller.Polls[3].Distance);

        // Called outside the poller to read the whole record; it sees the same stroke, because the
        // state belongs to SwipeScreen and not to the caller.
        SwipeScreen.GetInputDirection(50f, out var swipe);
        Assert.Equal(new Vector3(100, 100, 0), swipe.startPoint);
        Assert.Equal(new Vector3(-20, 100, 0), swipe.endPoint);
        Assert.Equal(new Vector3(-1, 0, 0), swipe.preciseDir);
        // Right to left about forward: the cross product is zero, so the signed angle is 0 times 180.
        Assert.Equal(0f, swipe.angleX);
        Assert.Equal(90f, swipe.angleY, 3);

        host.Host.PointerRelease(-20, 100);
        host.Step();
        Assert.False(poller.Polls[^1].Result);
        Assert.Equal(Vector3.Zero, poller.Polls[^1].Direction);
        // After the release the result and direction are cleared, but the record keeps the
        // distance of the last stroke.
        Assert.Equal(120f, poller.Polls[^1].Distance);
    }

    private sealed class SlideRecorder : Component
    {
        public readonly List<Vector3> Slides = new();

        /// <summary>
        /// Looks up the gesture on its own object while being added, so SlideGesture must be there
        /// first; otherwise the lookup finds nothing to attach to.
        /// </summary>
        protected override void OnCreated() => Get<SlideGesture>()!.OnSlide = Slides.Add;
    }

    [Fact]
    public void SlidesAreScaledToTheReferenceScreenAndZeroWithoutAHeldPointer()
    {
        using var host = new ServiceTestHost(1080, 1920);
        var obj = new SceneObject("Slider");
        obj.Add<SlideGesture>();
        var rec = obj.Add<SlideRecorder>();

        // Five frames give five slides: nothing held, the press, a move, no movement, and the
        // release.
        host.Step();
        host.Host.PointerPress(500, 500);
        host.Step();
        host.Host.PointerMove(608, 692);
        host.Step();
        host.Host.PointerMove(608, 692);
        host.Step();
        host.Host.PointerRelease(700, 700);
        host.Step();

        Assert.Equal(Vector3.Zero, rec.Slides[0]);
        Assert.Equal(Vector3.Zero, rec.Slides[1]);
        // The pointer moved by 108 and 192 pixels. Scaled from 1080 by 1920 to the reference of
        // 750 by 1334, that is 108 * 750 / 1080 = 75 and 192 * 1334 / 1920 = 133.4.
        Assert.Equal(75f, rec.Slides[2].X, 4);
        Assert.Equal(133.4f, rec.Slides[2].Y, 3);
        Assert.Equal(0f, rec.Slides[2].Z);
        Assert.Equal(Vector3.Zero, rec.Slides[3]);
        // The release happens at another position, but a frame without a held pointer still counts
        // as no slide.
        Assert.Equal(Vector3.Zero, rec.Slides[4]);
    }

    [Fact]
    public void TheSignedAngleIsTheDotProductTimesTheAngle()
    {
        Assert.Equal(90f, Vector3Extend.GetAngleSigned(Right, Up, new Vector3(0, 0, 1)), 3);
        var thirty = new Vector3(MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6), 0);
        // The result is not the plain angle: 30 degrees is multiplied by the sine, 0.5, and gives
        // 15. At 90 degrees the factor is 1 or -1, so the two values agree there up to the sign.
        Assert.Equal(15f, Vector3Extend.GetAngleSigned(Right, thirty, new Vector3(0, 0, 1)), 2);
        Assert.Equal(-90f, Vector3Extend.GetAngleSigned(Up, Right, new Vector3(0, 0, 1)), 3);
    }

    /// <summary>
    /// Four end points, whether the segments cross, and where. In order: crossing in the middle,
    /// touching at an end point (no crossing), parallel, 0.1 apart in depth, lines that would meet
    /// at (1.5, 1.5) beyond both segments, and a crossing off centre.
    /// </summary>
    public static IEnumerable<object[]> Segments() =>
    [
        [new Vector3(0, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 2, 0), new Vector3(2, 0, 0), true, new Vector3(1, 1, 0)],
        [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), false, Vector3.Zero],
        [new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(0, 1, 0), new Vector3(2, 1, 0), false, Vector3.Zero],
        [new Vector3(0, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 2, 0.1f), new Vector3(2, 0, 0.1f), false, Vector3.Zero],
        [new Vector3(0, 0, 0), new Vector3(1, 1, 0), new Vector3(3, 0, 0), new Vector3(2, 1, 0), false, Vector3.Zero],
        [new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(1, -1, 0), new Vector3(1, 3, 0), true, new Vector3(1, 0, 0)],
    ];

    [Theory]
    [MemberData(nameof(Segments))]
    public void SegmentsCrossOnlyInsideBothAndInOnePlane(Vector3 a, Vector3 b, Vector3 c, Vector3 d, bool crosses, Vector3 at)
    {
        Assert.Equal(crosses, Vector3Extend.TryGetIntersectPoint(a, b, c, d, out var point));
        // Also checked when the segments do not cross: the point must then be zero.
        Assert.True(Vector3.Distance(at, point) < 1e-5f, $"{point}");
    }

    [Fact]
    public void PointsBetweenAndTheSampledCurve()
    {
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(10, 0, 0);
        // The first helper takes a fraction of the way, so 0.5 of 10 is 5; the second takes a
        // length, so 3 is 3 units from the start.
        Assert.Equal(new Vector3(5, 0, 0), Vector3Extend.GetBetweenPointPre(start, end, 0.5f));
        Assert.Equal(new Vector3(3, 0, 0), Vector3Extend.GetBetweenPointDis(start, end, 3f));

        var path = Vector3Extend.GetBezierPath(start, new Vector3(5, 5, 0), end);
        // The samples stand at t = 0, 0.05 up to 0.95, so the end point is left out and a caller
        // that needs it must add it. Sample 10 is t = 0.5: half the control point plus a quarter
        // of each end gives (5, 2.5).
        Assert.Equal(20, path.Count);
        Assert.Equal(start, path[0]);
        Assert.DoesNotContain(end, path);
        Assert.True(Vector3.Distance(new Vector3(5, 2.5f, 0), path[10]) < 1e-5f, $"{path[10]}");
    }

    [Fact]
    public void PointerOverUiReportsTheHitsAtAPointAndNothingElsewhere()
    {
        using var host = new ServiceTestHost();
        var canvasObj = new SceneObject("[UI]");
        canvasObj.Add<UiRect>();
        canvasObj.Add<Canvas>();
        var button = new SceneObject("Button");
        button.Transform.SetParent(canvasObj.Transform, false);
        var rect = button.Add<UiRect>();
        rect.sizeDelta = new Vector2(200, 100);
        button.Add<UiImage>();
        host.Step();

        // This point is the middle of a 750 by 1334 screen, where the button lies. The canvas
        // object has no image and does not appear among the hits.
        Assert.True(VeskKit.IsPointerOverUIObject(new Vector2(375, 667), out var hits));
        Assert.Equal("Button", Assert.Single(hits).SceneObject.Name);

        Assert.False(VeskKit.IsPointerOverUIObject(new Vector2(20, 20), out var none));
        // Without a hit the list is empty, not null, so callers can loop over it directly.
        Assert.Empty(none);
    }

    [Fact]
    public void ScreenPointsBecomeCanvasPositionsAroundTheCentre()
    {
        using var host = new ServiceTestHost(1500, 2668);
        var canvasObj = new SceneObject("[UI]");
        canvasObj.Add<UiRect>();
        canvasObj.Add<Canvas>();
        host.Step();
        // The canvas is 750 by 1334 reference units on a screen twice that size.
        var pos = Vector3Extend.ScreenToGUIPosition(new Vector2(1500, 0));
        // The point (1500, 0) is halved to (750, 0), and taking away half the canvas, (375, 667),
        // gives (375, -667). Screen y = 0 is therefore the bottom edge, and y grows upwards.
        Assert.Equal(375f, pos.X, 2);
        Assert.Equal(-667f, pos.Y, 2);
    }
}
