using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>
/// The vibration button of the settings drop-down: shows whether vibration is on and flips the
/// remembered switch when clicked, the way the sound button does for sound.
/// </summary>
public class VibratorBtnUI : PizzaRunner.Platform.SceneGraph.Component
{
    [NotSaved]
    public UiButton? btn;

    [NotSaved]
    public UiImage? btnImg;

    public Sprite? vibratorOnSprite;
    public Sprite? vibratorOffSprite;

    protected override void OnCreated()
    {
        btn = Get<UiButton>();
        btnImg = Get<UiImage>();
        btn?.AddListener(OnClick);
        ShowState(VibratorSwitch.IsOn);
    }

    public void OnClick()
    {
        bool on = !VibratorSwitch.IsOn;
        VibratorSwitch.IsOn = on;
        ShowState(on);
        // A tick when turning it on tells the player at once what the switch does.
        if (on)
            VibratorSwitch.Selection();
    }

    private void ShowState(bool on)
    {
        if (btnImg is not null)
            btnImg.sprite = on ? vibratorOnSprite : vibratorOffSprite;
    }
}
