/*
 * Covers the coins that fly from a point to the counter's icon: how an amount is split, when each
 * coin lands, how the pool is reused and grown, and where the curve's control point may fall.
 * Start shows the counter before the fly panel and runs a frame, because a flight given no target
 * goes to the counter found there. Tests then launch a flight and advance the fixture's frames,
 * reading results from callbacks or from the panel's Pool.
 */
using System.Numerics;
using System.Reflection;
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.UI;

public class CoinFlyTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do through a using
    /// variable after taking the tuple apart.
    /// </summary>
    private static (UiFixture F, CoinTweenPanel Panel, CoinPanel Counter) Start()
    {
        var f = new UiFixture();
        var counter = f.Ui.ShowPanel<CoinPanel>()!;
        var panel = f.Ui.ShowPanel<CoinTweenPanel>()!;
        f.Step(); // the fly panel finds the counter before its first frame
        return (f, panel, counter);
    }

    /// <summary>
    /// A coin counts as free when it is inactive in the hierarchy, so a landed coin that is still
    /// fading is not free yet.
    /// </summary>
    private static int Free(CoinTweenPanel panel)
    {
        int free = 0;
        foreach (var coin in panel.Pool)
            if (!coin.SceneObject.ActiveInHierarchy)
                free++;
        return free;
    }

    /// <summary>
    /// Four coins carry amount / 5 in whole numbers, and the slowest carries the rest. 12 gives 2
    /// four times and 12 - 8 = 4; 3 gives four zeros and 3; -7 rounds toward zero to -1 four times
    /// and leaves -3. Zero shares are reported too, and the completion follows the last report.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 2, 2, 2, 2, 4 })]
    [InlineData(3, new[] { 0, 0, 0, 0, 3 })]
    [InlineData(-7, new[] { -1, -1, -1, -1, -3 })]
    public void FiveCoinsSplitTheAmountAndTheSlowestCarriesTheRestAndTheCompletion(int amount, int[] inLandingOrder)
    {
        var (f, panel, _) = Start();
        using var _f = f;
        var log = new List<string>();
        panel.ShowCoins(new Vector2(0f, -300f), null, amount, 3, c => log.Add(c.ToString()), () => log.Add("done"));
        f.Run(1.2f);
        Assert.Equal([.. inLandingOrder.Select(a => a.ToString()), "done"], log);
    }

    [Fact]
    public void CoinsLandOneAfterAnotherByTheirSpeedAndFollowAMovingTarget()
    {
        var (f, panel, counter) = Start();
        using var _f = f;
        var landed = new List<float>();
        float t = 0f;
        // The callback reads t before the current frame is added to it, so each recorded time is
        // up to one frame early, well inside the tolerance of one decimal.
        panel.ShowCoins(new Vector3(375f, 200f, 0f), null, 5, 2, _ => landed.Add(t), null, 1f);
        // The counter's icon moves while the coins are in the air; they must still meet it.
        counter.CoinTran.Position += new Vector3(-200f, -100f, 0f);
        var target = counter.CoinTran.Position;
        while (t < 1.1f)
        {
            f.Step();
            t += UiFixture.Frame;
        }
        Assert.Equal(5, landed.Count);
        // The fastest coin moves at 1.4 times the base speed and lands after about 0.71 s; the
        // slowest takes the full second.
        Assert.Equal(1f / 1.4f, landed[0], 1);
        Assert.Equal(1f, landed[4], 1);
        for (int i = 1; i < landed.Count; i++)
            Assert.True(landed[i] >= landed[i - 1]);
        // Each coin's last drawn point is one frame short of the end of its curve.
        foreach (var coin in panel.Pool)
            Assert.True(Vector3.Distance(coin.Transform.Position, target) < 40f, $"{coin.Transform.Position} vs {target}");
    }

    [Fact]
    public void FinishedCoinsFadeBackIntoThePoolAndABusyPoolGrows()
    {
        var (f, panel, _) = Start();
        using var _f = f;
        panel.ShowCoins(Vector2.Zero, null, 10, 1);
        Assert.Equal(5, panel.Pool.Count);
        // The copy is needed because Pool is the live list. It lets the later check prove that the
        // second flight reuses the same five coins in the same order.
        var firstFive = panel.Pool.ToArray();
        f.Run(0.9f);
        Assert.Equal(0, Free(panel)); // the fast coins fade while the slow ones still fly
        f.Run(0.45f);
        Assert.Equal(5, Free(panel));
        Assert.All(firstFive, c => Assert.Equal(0f, c.SceneObject.Get<PizzaRunner.Platform.UI.UiImage>()!.Color.A));

        panel.ShowCoins(Vector2.Zero, null, 10, 1);
        Assert.Equal(firstFive, panel.Pool.ToArray());
        // Reuse has to undo the fade: a freed coin is left at alpha 0, so without a reset the next
        // flight would be invisible.
        Assert.All(firstFive, c => Assert.Equal(1f, c.SceneObject.Get<PizzaRunner.Platform.UI.UiImage>()!.Color.A));
        Assert.All(firstFive, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));

        f.Run(0.8f); // two coins fade, three still fly: none is free
        panel.ShowCoins(Vector2.Zero, null, 10, 1);
        Assert.Equal(10, panel.Pool.Count);
        // A coin added by growth must hang under the same parent as the first ones, or it would be
        // drawn in another layer.
        Assert.Same(firstFive[0].SceneObject.Transform.Parent, panel.Pool[9].Transform.Parent);
        Assert.Equal("Coins", panel.Pool[9].Transform.Parent!.Name);
    }

    [Fact]
    public void AFlightOfSeveralCoinsPutsThePanelOnTop()
    {
        var (f, panel, _) = Start();
        using var _f = f;
        // A panel made later lies above the fly panel, which gives ShowCoins something to
        // overtake; a single coin leaves the order alone.
        f.Ui.ShowPanel<GamePanel>();
        Assert.True(panel.Transform.GetSiblingIndex() < f.CanvasObject.Transform.ChildCount - 1);
        panel.ShowSingleCoin(Vector2.Zero, null, 1, 0, -1f);
        Assert.True(panel.Transform.GetSiblingIndex() < f.CanvasObject.Transform.ChildCount - 1);
        panel.ShowCoins(Vector2.Zero, null, 1, 0);
        Assert.Equal(f.CanvasObject.Transform.ChildCount - 1, panel.Transform.GetSiblingIndex());
    }

    [Fact]
    public void ASingleCoinFollowsItsCurveAndReportsToTheLatestCallback()
    {
        var (f, panel, counter) = Start();
        using var _f = f;
        var start = new Vector3(100f, 300f, 0f);
        var control = panel.BezierControlPoint_Rect.Transform.Position;
        var first = new List<int>();
        var later = new List<int>();
        var coin = panel.ShowSingleCoin(start, null, 30, 0, 1f, first.Add)!;

        f.Step(30);
        // The position is drawn before the timer moves on: after 30 frames it shows the point of 29.
        var expected = CoinTween.GetBezierPos(29 * UiFixture.Frame, start, control, counter.CoinTran.Position);
        Assert.True(Vector3.Distance(expected, coin.Transform.Position) < 0.01f);

        panel.ShowSingleCoin(start, null, 1, 0, 0.5f, later.Add);
        f.Run(0.6f);
        Assert.Empty(first);
        // The callback belongs to the panel, not the coin: the first coin's 30 arrives about 1.1 s
        // after its start, through the callback given with the second coin. That one, passed 0.5,
        // has not landed by then.
        Assert.Equal([30], later);
    }

    [Fact]
    public void AFlightOfNoDurationNeverLands()
    {
        var (f, panel, _) = Start();
        using var _f = f;
        int reports = 0;
        var start = new Vector3(200f, 200f, 0f);
        panel.ShowCoins(start, null, 10, 1, _ => reports++, null, 0f);
        f.Run(2f);
        Assert.Equal(0, reports);
        Assert.All(panel.Pool, c => Assert.Equal(start, c.Transform.Position));
    }

    [Fact]
    public void WithoutATargetOrACounterTheFlightIsRefusedWithAnError()
    {
        // The counter is left out on purpose, so a null target cannot be resolved. Each refused
        // call logs one error and takes no coin from the pool.
        using var f = new UiFixture();
        var panel = f.Ui.ShowPanel<CoinTweenPanel>()!;
        f.Step();
        panel.ShowCoins(Vector2.Zero, null, 10, 1);
        Assert.Null(panel.ShowSingleCoin(Vector2.Zero, null, 10, 1, -1f));
        Assert.Empty(panel.Pool);
        Assert.Equal(2, f.Errors.Count);
    }

    [Theory]
    [InlineData(1, -1.5f, 1.5f, -2, -1, false)]
    [InlineData(2, -2, 3, -3, -1, true)]
    [InlineData(3, -5, 6, -3, 2, true)]
    [InlineData(4, -5, 6, -3, -1, true)]
    [InlineData(5, -5, 7, -8, -1, true)]
    public void ControlPointsScatterAroundTheirCentreByType(int type, float xMin, float xMax, int yMin, int yMax, bool wholeX)
    {
        var (f, panel, _) = Start();
        using var _f = f;
        // The method is private and found by its name as a string, so renaming it breaks this test
        // at run time and not at compile time.
        var draw = typeof(CoinTweenPanel).GetMethod("GetBezierPosByType", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var centre = panel.BezierControlPoint_Rect.Transform.Position;
        var xs = new HashSet<float>();
        var ys = new HashSet<float>();
        // With at most 13 whole values per axis, 600 draws make it practically certain that each
        // turns up, so the counts below prove that both ends of a range are included.
        for (int i = 0; i < 600; i++)
        {
            // A screen overlay canvas: the offsets are in hundreds of pixels.
            var d = ((Vector3)draw.Invoke(panel, [type])! - centre) / 100f;
            Assert.InRange(d.X, xMin - 1e-4f, xMax + 1e-4f);
            Assert.InRange(d.Y, yMin - 1e-4f, yMax + 1e-4f);
            Assert.Equal(MathF.Round(d.Y), d.Y, 3);
            if (wholeX)
                Assert.Equal(MathF.Round(d.X), d.X, 3);
            xs.Add(MathF.Round(d.X, 3));
            ys.Add(d.Y);
        }
        // Raw Y values can be counted because the centre stays put, so equal draws give identical
        // floats. Type 5 spans -8 to -1, which is 8 values.
        Assert.Equal(yMax - yMin + 1, ys.Count);
        if (wholeX)
            Assert.Equal((int)(xMax - xMin) + 1, xs.Count);
        // Type 0 does not scatter: it returns the centre itself.
        Assert.Equal(centre, (Vector3)draw.Invoke(panel, [0])!);
    }
}
