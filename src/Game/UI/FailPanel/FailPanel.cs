using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Tweening;

namespace VeskFramework;

/// <summary>
/// Darkens the screen and pops in the failure banner and the restart button; the button plays the
/// reverse, hides the panel and builds the same level again.
/// </summary>
public class FailPanel : FailPanelProperty
{
    private const float VeilAlpha = 0.6f;

    // As on the victory panel: a second click while closing would rebuild the level twice.
    private bool _closing;
    private Action? _onClosed;

    protected override void Show()
    {
        base.Show();
        _closing = false;
        var veil = PanelBG_Ima;
        veil.Color = new Color(0f, 0f, 0f, 0f);
        Tweens.FadeTo(veil, VeilAlpha, 0.3f);
        var banner = FailBanner_Ima.Transform;
        var button = RestartButton_Btn.Transform;
        banner.LocalScale = Vector3.Zero;
        button.LocalScale = Vector3.Zero;
        Tweens.ScaleTo(button, Vector3.One, 0.2f);
        Tweens.ScaleTo(banner, Vector3.One, 0.2f);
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
        Tweens.FadeTo(PanelBG_Ima, 0f, 0.2f);
        Tweens.ScaleTo(FailBanner_Ima.Transform, Vector3.Zero, 0.2f);
        Tweens.ScaleTo(RestartButton_Btn.Transform, Vector3.Zero, 0.2f).OnComplete(_onClosed);
    }

    private void OnClosed() => HidePanel();
}
