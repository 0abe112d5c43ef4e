using VeskFramework;

namespace Game.Tests.UI;

/// <summary>A panel that writes its protocol steps into a journal, with the active flag seen at each step.</summary>
public class ProbePanel : VBasePanel
{
    public static readonly List<string> Journal = new();

    protected override void OnCreated()
    {
        Journal.Add("created");
        base.OnCreated();
    }

    protected override void ButtonRegister() => Journal.Add("buttons");

    protected override void Adapt(DeviceInfo.DeviceDPIType dpiType)
    {
        Journal.Add("adapt " + (isShowing ? "active" : "inactive"));
        base.Adapt(dpiType);
    }

    protected override void Show()
    {
        base.Show();
        Journal.Add("show");
    }

    protected override void Hide()
    {
        base.Hide();
        Journal.Add("hide");
    }
}
