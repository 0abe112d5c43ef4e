/*
 * Drives the in-game panel through simulated taps and frames: the level caption, the swinging hand
 * that waits for the first tap, and the settings drop-down with its sound and vibration switches.
 * Start brings the panel up the way the game does, once on its own and once through a level load,
 * and runs one frame. Taps are made at screen positions and go through the UI, so the tests also
 * cover which presses count as outside it.
 */
using System.Numerics;
using PizzaRunner.Platform.Tweening;
using PizzaRunner.Platform.UI;
using VeskFramework;

namespace Game.Tests.UI;

public class GamePanelTests
{
    /// <summary>
    /// The level must be in the settings before ShowLevel(-1), which takes the stored level. The
    /// caller disposes the returned fixture.
    /// </summary>
    private static (UiFixture F, GamePanel Panel) Start(int level = 1)
    {
        var f = new UiFixture();
        f.Engine.Settings.SetInt("Level", level);
        // Start-up shows the panel, then the first level load shows it again.
        f.Ui.ShowPanel<GamePanel>(false);
        LevelManager.VInstance!.ShowLevel(-1);
        f.Step();
        return (f, f.Ui.GetPanel<GamePanel>(out var p) ? p! : throw new InvalidOperationException());
    }

    private static float Y(UiImage image) => image.UiRect.AnchoredPosition.Y;

    [Fact]
    public void ShowingWritesTheLevelAndSwingsTheHandFromItsStart()
    {
        var (f, panel) = Start(level: 3);
        using var _ = f;

        Assert.Equal("LEVEL 3", panel.LevelNumber_Tex.text);
        Assert.True(panel.Hand_Ima.Enabled);
        // One frame has run since the show: 30 frames make half a second.
        f.Step(29);
        // The swing takes one second each way at 60 frames a second: frame 30 is at 0, frame 60 at
        // 150, and 15 frames later a quarter of the 300 is undone, leaving 75.
        Assert.Equal(0f, panel.Hand_Ima.UiRect.AnchoredPosition.X, 1); // linear: half way from -150 to 150
        Assert.Equal(188f, panel.Hand_Ima.UiRect.AnchoredPosition.Y, 3);
        f.Step(30);
        Assert.Equal(150f, panel.Hand_Ima.UiRect.AnchoredPosition.X, 1);
        f.Step(15);
        Assert.Equal(75f, panel.Hand_Ima.UiRect.AnchoredPosition.X, 1); // and back again

        // A level load puts the hand back and restarts the swing, with the old one gone.
        LevelManager.VInstance!.levelNumber = 2;
        LevelManager.VInstance.ShowLevel(-1);
        // No frame has run since the load, so the hand must stand exactly at its start.
        Assert.Equal(new Vector2(-150f, 188f), panel.Hand_Ima.UiRect.AnchoredPosition);
        Assert.Equal("LEVEL 2", panel.LevelNumber_Tex.text);
        // Kill returns how many tweens it stopped, so 1 shows that the reload did not stack a
        // second swing. It also ends the swing, which is why it comes last.
        Assert.Equal(1, Tweens.Kill(GamePanel.HandTweenId));
    }

    [Fact]
    public void TheFirstTapOutsideTheUiStartsTheRunAndHidesTheHandAndItsCaption()
    {
        var (f, panel) = Start();
        using var _ = f;
        var caption = panel.Transform.Find("HintText")!.SceneObject.Get<UiText>()!;
        Assert.True(caption.Enabled);

        f.Tap(UiFixture.OpenScreen);

        Assert.Equal(GameStage.Play, GameManager.VInstance!.gameStage);
        Assert.False(panel.Hand_Ima.Enabled);
        Assert.False(caption.Enabled);

        // Further taps do not change the stage again.
        GameManager.VInstance.gameStage = GameStage.Distribute;
        f.Tap(UiFixture.OpenScreen);
        Assert.Equal(GameStage.Distribute, GameManager.VInstance.gameStage);

        // The next level waits for its own first tap.
        LevelManager.VInstance!.ShowLevel(-1);
        f.Step();
        Assert.True(panel.Hand_Ima.Enabled);
        Assert.True(caption.Enabled);
    }

    [Fact]
    public void ATapOnTheSettingsButtonOpensTheDropDownOnReleaseAndDoesNotStartTheRun()
    {
        var (f, panel) = Start();
        using var _ = f;
        var gear = UiFixture.ScreenCentre(panel.Set_Btn);

        // Press and release are split to show that the drop-down opens on release, while the press
        // alone must not start the run.
        f.Press(gear);
        Assert.False(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);
        f.Release(gear);

        Assert.Equal(GameStage.Ready, GameManager.VInstance!.gameStage);
        Assert.True(panel.Hand_Ima.Enabled);
        Assert.True(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);
        Assert.True(panel.VibratorBtnBG_Ima.SceneObject.ActiveSelf);
        f.Run(0.25f);
        // Both buttons slide down from the folded place at -82.5, by 80 and by 156 units.
        Assert.Equal(-162.5f, Y(panel.AudioBtnBG_Ima), 3);
        Assert.Equal(-238.5f, Y(panel.VibratorBtnBG_Ima), 3);
    }

    [Fact]
    public void TheDropDownStaysForPressesOnItsButtonsAndFoldsBackForAnyOtherPress()
    {
        var (f, panel) = Start();
        using var _ = f;
        var gear = UiFixture.ScreenCentre(panel.Set_Btn);
        f.Tap(gear);
        f.Run(0.25f);

        f.Tap(UiFixture.ScreenCentre(panel.VibratorBtnBG_Ima));
        f.Tap(UiFixture.ScreenCentre(panel.AudioBtnBG_Ima));
        // Waiting 0.3 s is longer than the 0.2 s fold, so a fold wrongly started by either tap
        // would be finished and seen here.
        f.Run(0.3f);
        Assert.True(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);
        Assert.Equal(-162.5f, Y(panel.AudioBtnBG_Ima), 3);

        // A press elsewhere (here also the first tap of the run) folds it back over 0.2 s.
        f.Tap(UiFixture.OpenScreen);
        Assert.Equal(GameStage.Play, GameManager.VInstance!.gameStage);
        // The buttons stay active during the fold and are switched off at its end; switching them
        // off at once would cut the animation short.
        Assert.True(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);
        f.Run(0.2f);
        Assert.False(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);
        Assert.False(panel.VibratorBtnBG_Ima.SceneObject.ActiveSelf);
        Assert.Equal(-82.5f, Y(panel.AudioBtnBG_Ima), 3);
        Assert.Equal(-82.5f, Y(panel.VibratorBtnBG_Ima), 3);
    }

    [Fact]
    public void APressOnTheSettingsButtonWhileOutFoldsBackAndItsQuickReleaseIsIgnored()
    {
        var (f, panel) = Start();
        using var _ = f;
        var gear = UiFixture.ScreenCentre(panel.Set_Btn);
        f.Tap(gear);
        f.Run(0.25f);

        // If the release were not ignored while folding, it would open the drop-down again and the
        // button could never close it.
        f.Tap(gear); // the press folds back; the click on release comes while still folding
        f.Run(0.25f);
        Assert.False(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);

        f.Tap(gear); // once folded, a click opens it again from the folded place
        Assert.True(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);
        f.Run(0.25f);
        Assert.Equal(-162.5f, Y(panel.AudioBtnBG_Ima), 3);
    }

    [Fact]
    public void TheDropDownButtonsFlipTheRememberedSoundAndVibrationSwitches()
    {
        var (f, panel) = Start();
        using var _ = f;
        f.Tap(UiFixture.ScreenCentre(panel.Set_Btn));
        f.Run(0.25f);
        // The children are looked up by path, so renaming them in the template breaks this test.
        // The sprite's Path tells which icon is shown.
        var sound = panel.Transform.Find("AudioBtnBG/AudioBtn")!.SceneObject;
        var vibration = panel.Transform.Find("VibratorBtnBG/VibratorBtn")!.SceneObject;
        Assert.Equal("Sprites/vibration_on", vibration.Get<UiImage>()!.sprite!.Path);

        f.Tap(UiFixture.ScreenCentre(sound.Get<UiImage>()!));
        f.Tap(UiFixture.ScreenCentre(vibration.Get<UiImage>()!));

        // The fallback of 1 matters: reading 0 proves that the switch was really stored and not
        // merely absent.
        Assert.Equal(0, f.Engine.Settings.GetInt("soundIsOn", 1));
        Assert.False(VibratorSwitch.IsOn);
        Assert.Equal(0, f.Engine.Settings.GetInt(VibratorSwitch.SettingKey, 1));
        Assert.Equal("Sprites/sound_off", sound.Get<UiImage>()!.sprite!.Path);
        Assert.Equal("Sprites/vibration_off", vibration.Get<UiImage>()!.sprite!.Path);
        // Taps on the switches neither fold the drop-down nor start the run.
        Assert.True(panel.AudioBtnBG_Ima.SceneObject.ActiveSelf);
        Assert.True(panel.Hand_Ima.Enabled);

        f.Tap(UiFixture.ScreenCentre(vibration.Get<UiImage>()!));
        Assert.True(VibratorSwitch.IsOn);
        Assert.Equal("Sprites/vibration_on", vibration.Get<UiImage>()!.sprite!.Path);
    }
}
