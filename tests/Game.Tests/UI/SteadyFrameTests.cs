/*
 * Checks that open panels with launched coins allocate no managed memory on the test thread over
 * 60 frames.
 */
using System.Numerics;
using VeskFramework;

namespace Game.Tests.UI;

public class SteadyFrameTests
{
    [Fact]
    public void TheHudTheConfettiAndFlyingCoinsAllocateNothingInSteadyFrames()
    {
        using var f = new UiFixture();
        f.Ui.ShowPanel<GamePanel>();
        f.Ui.ShowPanel<CoinPanel>();
        f.Ui.ShowPanel<ConfettiPanel>();
        var fly = f.Ui.ShowPanel<CoinTweenPanel>()!;
        f.Run(1f);
        fly.ShowCoins(new Vector3(375f, 300f, 0f), null, 10, 3, null, null, 3f);
        // Ten frames after the launch keep its own start-up allocations out of the measured span.
        f.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
