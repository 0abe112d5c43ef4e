namespace VeskFramework;

/// <summary>The celebration at the end of a won level; the confetti itself is the template's content.</summary>
public class ConfettiPanel : ConfettiPanelProperty
{
    protected override void Show()
    {
        base.Show();
        VibratorSwitch.Success();
    }

    protected override void Hide() => base.Hide();

    protected override void ButtonRegister()
    {
    }
}
