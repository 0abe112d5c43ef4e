namespace VeskFramework;

/// <summary>
/// Darkens the screen and pops in the failure banner and the restart button; the button plays the
/// reverse, hides the panel and builds the same level again.
/// </summary>
public class FailPanel : FailPanelProperty
{
    // As on the victory panel: a second click while closing would rebuild the level twice.
    private bool _closing;
    private Action? _onClosed;

    protected override void Show()
    {
        base.Show();
        _closing = false;
        ResultPanelMotion.PopIn(PanelBG_Ima, FailBanner_Ima.Transform, RestartButton_Btn.Transform);
    }

    protected override void Hide()
    {
        base.Hide();
        LevelManager.VInstance!.ShowLevel(-1);
    }

    protected override void ButtonRegister() => RestartButton_Btn.AddListener(OnRestartButtonBtnClick);

    private void OnRestartButtonBtnClick()
    {
        if (_closing)
            return;
        _closing = true;
        _onClosed ??= OnClosed;
        ResultPanelMotion.PopOut(PanelBG_Ima, FailBanner_Ima.Transform, RestartButton_Btn.Transform, _onClosed);
    }

    private void OnClosed() => HidePanel();
}
