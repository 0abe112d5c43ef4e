namespace VeskFramework;

/// <summary>
/// Darkens the screen and pops in the victory banner and the continue button; the button plays the
/// reverse, hides the panel, marks the level completed and loads the next one.
/// </summary>
public class VictoryPanel : VictoryPanelProperty
{
    // Set by the first click of an appearance: one click must give one level step, however fast the player taps.
    private bool _closing;
    private Action? _onClosed;

    protected override void Show()
    {
        base.Show();
        _closing = false;
        ResultPanelMotion.PopIn(PanelBG_Ima, VictoryBanner_Ima.Transform, ContinueButton_Btn.Transform);
    }

    protected override void Hide()
    {
        base.Hide();
        var levels = LevelManager.VInstance!;
        levels.LevelCompleted();
        levels.ShowLevel(-1);
    }

    protected override void ButtonRegister() => ContinueButton_Btn.AddListener(OnContinueButtonBtnClick);

    /// <summary>A tap key presses the continue button once it can be pressed.</summary>
    protected override void OnFrame()
    {
        if (!isShowing || !KeyControlExtend.TapKeyWentDown())
            return;
        var button = ContinueButton_Btn;
        if (button.IsActiveAndEnabled && button.interactable)
            button.Click();
    }

    public void OnContinueButtonBtnClick()
    {
        if (_closing)
            return;
        _closing = true;
        _onClosed ??= OnClosed;
        ResultPanelMotion.PopOut(PanelBG_Ima, VictoryBanner_Ima.Transform, ContinueButton_Btn.Transform, _onClosed);
    }

    private void OnClosed() => HidePanel();
}
