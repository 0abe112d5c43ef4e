using System.Numerics;
using PizzaRunner.Platform.Mathematics;
using PizzaRunner.Platform.Tweening;

namespace VeskFramework;

/// <summary>
/// Darkens the screen and pops in the victory banner and the continue button; the button plays the
/// reverse, hides the panel, marks the level completed and loads the next one.
/// </summary>
public class VictoryPanel : VictoryPanelProperty
{
    private const float VeilAlpha = 0.6f;

    // Set by the first click of an appearance: one click must give one level step, however fast the player taps.
    private bool _closing;
    private Action? _onClosed;

    protected override void Show()
    {
        base.Show();
        _closing = false;
        var veil = PanelBG_Ima;
        veil.Color = new Color(0f, 0f, 0f, 0f);
        Tweens.FadeTo(veil, VeilAlpha, 0.3f);
        var banner = VictoryBanner_Ima.Transform;
        var button = ContinueButton_Btn.Transform;
        banner.LocalScale = Vector3.Zero;
        button.LocalScale = Vector3.Zero;
        Tweens.ScaleTo(button, Vector3.One, 0.2f);
        Tweens.ScaleTo(banner, Vector3.One, 0.2f);
    }

    protected override void Hide()
    {
        base.Hide();
        var levels = LevelManager.VInstance!;
        levels.LevelCompleted();
        levels.ShowLevel(-1);
    }

    protected override void ButtonRegister() => ContinueButton_Btn.AddListener(OnContinueButtonBtnClick);

    public void OnContinueButtonBtnClick()
    {
        if (_closing)
            return;
        _closing = true;
        _onClosed ??= OnClosed;
        Tweens.FadeTo(PanelBG_Ima, 0f, 0.2f);
        Tweens.ScaleTo(VictoryBanner_Ima.Transform, Vector3.Zero, 0.2f);
        Tweens.ScaleTo(ContinueButton_Btn.Transform, Vector3.Zero, 0.2f).OnComplete(_onClosed);
    }

    private void OnClosed() => HidePanel();
}
