/*
 * Checks that the coin counter shows the stored count, follows the game manager's coinNumber while
 * it exists, and stops being written once destroyed. Changes go in through coinNumber.Value, which
 * also stores them under MoneyNumber, so the tests read both the label and the settings.
 */
using PizzaRunner.Platform.SceneGraph;
using VeskFramework;

namespace Game.Tests.UI;

public class CoinPanelTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1250, "1250")]
    [InlineData(-5, "-5")]
    public void TheCounterShowsTheStoredCount(int stored, string shown)
    {
        using var f = new UiFixture();
        // The count must be stored before the panel is shown, since nothing changes it afterwards.
        f.Engine.Settings.SetInt("MoneyNumber", stored);
        var panel = f.Ui.ShowPanel<CoinPanel>()!;
        Assert.Equal(shown, panel.CoinNumber_Text.text);
    }

    [Fact]
    public void TheCounterFollowsEveryChangeAndWritesNothingForAnEqualValue()
    {
        using var f = new UiFixture();
        var panel = f.Ui.ShowPanel<CoinPanel>()!;
        var coins = GameManager.VInstance!.coinNumber;

        coins.Value = 40;
        Assert.Equal("40", panel.CoinNumber_Text.text);
        coins.Value = -3;
        Assert.Equal("-3", panel.CoinNumber_Text.text);

        // The marker text would be overwritten if setting an equal value still notified the panel.
        panel.CoinNumber_Text.text = "untouched";
        coins.Value = -3;
        Assert.Equal("untouched", panel.CoinNumber_Text.text);
        Assert.Equal(-3, f.Engine.Settings.GetInt("MoneyNumber"));
    }

    [Fact]
    public void FlightsLandOnTheCoinIconAndADestroyedCounterIsNoLongerWritten()
    {
        using var f = new UiFixture();
        var panel = f.Ui.ShowPanel<CoinPanel>()!;
        Assert.Same(panel.CoinIcon_Image.Transform, panel.CoinTran);
        Assert.Same(panel.DiamondIcon_Image.Transform, panel.DiamondTran);

        f.Ui.HidePanel<CoinPanel>(isDestroyOnPanelHide: true);
        f.Step();
        // Storing must go on without the panel, and a leftover subscription writing to the
        // destroyed label would show up among the errors.
        GameManager.VInstance!.coinNumber.Value = 99;
        Assert.Equal(99, f.Engine.Settings.GetInt("MoneyNumber"));
        Assert.False(EngineObject.Exists(panel));
        Assert.Empty(f.Errors);
    }
}
