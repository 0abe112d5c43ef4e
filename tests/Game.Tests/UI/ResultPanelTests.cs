/*
 * Covers what follows the end of a level: the victory and fail panels with their opening and
 * closing animations, the level change behind their buttons, and the confetti with its haptic
 * feedback. StartLevel loads a stored level behind the in-game panel; tests then show a result
 * panel, run frames past its animation and press its button. The last tests check the confetti's
 * own sine, cosine and phase wrapping against the library in double precision.
 */
using System.Numerics;
using PizzaRunner.Platform.Haptics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.UI;

public class ResultPanelTests
{
    /// <summary>
    /// The level is stored first because ShowLevel(-1) loads the stored one. The in-game panel
    /// comes up before it, since the level load shows it again and the tests count those shows.
    /// </summary>
    private static UiFixture StartLevel(int level)
    {
        var f = new UiFixture();
        f.Engine.Settings.SetInt("Level", level);
        f.Ui.ShowPanel<GamePanel>(false);
        LevelManager.VInstance!.ShowLevel(-1);
        f.Step();
        return f;
    }

    [Fact]
    public void TheVictoryPanelFadesInItsVeilAndGrowsItsBannerAndButton()
    {
        using var f = StartLevel(1);
        f.Ui.ShowPanel<VictoryPanel>(false);
        f.Ui.GetPanel<VictoryPanel>(out var panel);
        var veil = panel!.PanelBG_Ima;
        var banner = panel.VictoryBanner_Ima.Transform;
        var button = panel.ContinueButton_Btn.Transform;
        // The template's veil is already dark; the show starts it from transparent black all the same.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), veil.Color);
        Assert.Equal(Vector3.Zero, banner.LocalScale);
        Assert.Equal(Vector3.Zero, button.LocalScale);

        f.Run(0.1f);
        // The veil takes 0.3 s and the banner 0.2 s. After 0.1 s the banner is at half time, where
        // out-quad gives 1 - 0.5 * 0.5 = 0.75.
        Assert.InRange(veil.Color.A, 0.2f, 0.5f);
        Assert.InRange(banner.LocalScale.X, 0.5f, 0.95f); // out-quad: past half way at half time
        f.Run(0.1f);
        Assert.Equal(Vector3.One, banner.LocalScale);
        Assert.Equal(Vector3.One, button.LocalScale);
        f.Run(0.1f);
        Assert.Equal(new Color(0f, 0f, 0f, 0.6f), veil.Color);

        // Shown again while visible: nothing restarts.
        f.Ui.ShowPanel<VictoryPanel>(false);
        Assert.Equal(Vector3.One, banner.LocalScale);
    }

    [Fact]
    public void ContinueClosesThePanelAndStepsToTheNextLevelOnceHoweverOftenItIsClicked()
    {
        using var f = StartLevel(1);
        var panel = f.Ui.ShowPanel<VictoryPanel>(false)!;
        // The opening lasts 0.3 s, so the button has grown to its full size by the time it is
        // tapped.
        f.Run(0.35f);
        int shows = 0;
        f.Ui.GetPanel<GamePanel>(out var hud);
        // The counter is attached after the start, so it sees just the shows caused by the level
        // change.
        hud!.OnPanelShow(() => shows++);
        var button = UiFixture.ScreenCentre(panel.ContinueButton_Btn);

        f.Tap(button);
        Assert.True(panel.isShowing);
        // The panel is still up while it closes and can take this second tap, which must not step
        // the level again.
        f.Tap(button); // during the 0.2 s closing animation
        Assert.True(panel.isShowing);
        f.Run(0.2f);

        Assert.False(panel.isShowing);
        Assert.Equal(0f, panel.PanelBG_Ima.Color.A);
        Assert.Equal(Vector3.Zero, panel.ContinueButton_Btn.Transform.LocalScale);
        Assert.Equal(2, f.Engine.Settings.GetInt("Level"));
        Assert.Equal(1, shows);
        Assert.Equal("LEVEL 2", hud.LevelNumber_Tex.text);
        Assert.Equal("Level2(Copy)", LevelManager.VInstance!.currentLevel!.SceneObject.Name);
        // The extra half second would reveal a second, delayed step to level 3.
        f.Run(0.5f);
        Assert.Equal(2, f.Engine.Settings.GetInt("Level"));
        // The panel was hidden, not destroyed, so the manager still knows it.
        Assert.True(f.Ui.GetPanel<VictoryPanel>(out _));
    }

    [Fact]
    public void ALaterLevelEndShowsTheSameVictoryPanelFromTheStartAgain()
    {
        using var f = StartLevel(3);
        var first = f.Ui.ShowPanel<VictoryPanel>(false)!;
        f.Run(0.35f);
        first.OnContinueButtonBtnClick();
        f.Run(0.25f);
        // After level 3 the count wraps to level 1, and the second victory then leads to level 2.
        Assert.Equal("LEVEL 1", f.Ui.GetPanel<GamePanel>(out var hud) ? hud!.LevelNumber_Tex.text : null);

        var second = f.Ui.ShowPanel<VictoryPanel>(false)!;
        Assert.Same(first, second);
        // The panel object is reused, so each show must reset the scales and the veil, or the
        // closing state of the last round would decide how it starts.
        Assert.Equal(Vector3.Zero, second.VictoryBanner_Ima.Transform.LocalScale);
        Assert.Equal(0f, second.PanelBG_Ima.Color.A);
        f.Run(0.35f);
        second.OnContinueButtonBtnClick();
        f.Run(0.25f);
        Assert.Equal(2, f.Engine.Settings.GetInt("Level"));
    }

    [Fact]
    public void RestartRebuildsTheSameLevelOnceHoweverOftenItIsClicked()
    {
        using var f = StartLevel(2);
        // Kept to prove the rebuild: the level number and the name stay the same, so just the old
        // object's end shows that a new one was made.
        var before = LevelManager.VInstance!.currentLevel;
        var panel = f.Ui.ShowPanel<FailPanel>(false)!;
        Assert.Equal(Vector3.Zero, panel.FailBanner_Ima.Transform.LocalScale);
        f.Run(0.35f);
        Assert.Equal(new Color(0f, 0f, 0f, 0.6f), panel.PanelBG_Ima.Color);
        int shows = 0;
        f.Ui.GetPanel<GamePanel>(out var hud);
        hud!.OnPanelShow(() => shows++);
        var button = UiFixture.ScreenCentre(panel.RestartButton_Btn);

        f.Tap(button);
        f.Tap(button);
        f.Run(0.25f);

        Assert.False(panel.isShowing);
        Assert.Equal(1, shows);
        Assert.Equal(2, f.Engine.Settings.GetInt("Level"));
        Assert.False(EngineObject.Exists(before));
        Assert.Equal("Level2(Copy)", LevelManager.VInstance.currentLevel!.SceneObject.Name);
        Assert.Equal("LEVEL 2", hud.LevelNumber_Tex.text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheConfettiPanelGivesTheSuccessFeedbackWhenVibrationIsOn(bool vibration, int expected)
    {
        using var f = new UiFixture();
        // The switch has to be set before the show, as the show itself gives the feedback. The
        // second show finds the panel visible and must not add another.
        VibratorSwitch.IsOn = vibration;
        f.Ui.ShowPanel<ConfettiPanel>();
        f.Ui.ShowPanel<ConfettiPanel>();
        Assert.Equal(expected, ((RecordingHaptics)f.Engine.Haptics).SuccessCount);
    }

    [Fact]
    public void ConfettiFallsSpinningInSeveralColoursForAsLongAsThePanelIsUp()
    {
        using var f = new UiFixture();
        var panel = f.Ui.ShowPanel<ConfettiPanel>()!;
        f.Step();
        var rain = panel.Transform.Find("Confetti")!.SceneObject.Get<ConfettiRain>()!;
        Assert.True(rain.PieceCount >= 60);
        var colours = new HashSet<Color>();
        var startY = new float[rain.PieceCount];
        var startTurn = new Quaternion[rain.PieceCount];
        for (int i = 0; i < rain.PieceCount; i++)
        {
            var piece = rain.PieceTransform(i);
            colours.Add(piece.SceneObject.Get<UiImage>()!.color);
            // Pieces must not take presses, or the rain would block the buttons beneath it.
            Assert.False(piece.SceneObject.Get<UiImage>()!.raycastTarget);
            startY[i] = piece.LocalPosition.Y;
            startTurn[i] = piece.LocalRotation;
        }
        Assert.True(colours.Count >= 4);

        f.Run(0.25f);
        int fell = 0, turned = 0;
        for (int i = 0; i < rain.PieceCount; i++)
        {
            var piece = rain.PieceTransform(i);
            // A drop of 30 units in a quarter second means at least 120 units a second. A piece
            // moved back up meanwhile does not count as fallen, and the check asks for 90 percent,
            // not all.
            if (piece.LocalPosition.Y < startY[i] - 30f)
                fell++;
            // The dot product of two unit quaternions is the cosine of half the angle between
            // them, and its sign is dropped because q and -q are the same rotation. Below 0.9999
            // the piece has turned by more than about 1.6 degrees.
            if (MathF.Abs(Quaternion.Dot(piece.LocalRotation, startTurn[i])) < 0.9999f)
                turned++;
        }
        Assert.True(fell > rain.PieceCount * 0.9, $"only {fell} pieces fell");
        Assert.True(turned > rain.PieceCount * 0.9, $"only {turned} pieces turned");

        // After a long time the pieces still rain over the screen instead of having fallen away.
        f.Run(8f);
        int onScreen = 0;
        for (int i = 0; i < rain.PieceCount; i++)
            if (MathF.Abs(rain.PieceTransform(i).LocalPosition.Y) < 667f)
                onScreen++;
        Assert.True(onScreen > rain.PieceCount / 2, $"only {onScreen} pieces on screen");
    }

    // The rain's waves: a short series within half a turn of zero, and phases kept there as they advance.
    [Fact]
    public void ConfettiWavesMatchTheLibrarysWithinFloatPrecision()
    {
        double worst = 0;
        for (int i = 0; i <= 20000; i++)
        {
            // The samples run from -pi to just short of pi. Both functions get the same float, so
            // the difference measures the series alone and not the rounding of x.
            float x = -MathF.PI + MathF.Tau * i / 20001;
            worst = Math.Max(worst, Math.Abs(ConfettiRain.SinWithinTurn(x) - Math.Sin(x)));
            worst = Math.Max(worst, Math.Abs(ConfettiRain.CosWithinTurn(x) - Math.Cos(x)));
        }
        Assert.True(worst < 3e-7, $"worst error {worst:E2}");
    }

    [Theory]
    [InlineData(0f, 0.15f)]
    [InlineData(6.2f, -0.37f)]
    public void ConfettiPhasesStayWithinHalfATurnAndKeepTheirWave(float start, float step)
    {
        // A start of 6.2 lies beyond pi and wraps to about -0.083, the same point of the wave.
        float phase = ConfettiRain.WrapTurn(start);
        double exact = start;
        for (int i = 0; i < 3000; i++)
        {
            phase = ConfettiRain.WrapTurn(phase + step);
            // The exact phase grows unwrapped in double precision, for -0.37 to about -1110
            // radians, or some 177 turns. The tolerance of 1e-3 leaves room for the float rounding
            // that 3000 wrapped additions build up.
            exact += step;
            Assert.InRange(phase, -MathF.PI, MathF.PI);
            Assert.True(Math.Abs(ConfettiRain.SinWithinTurn(phase) - Math.Sin(exact)) < 1e-3, $"step {i}");
        }
    }
}
