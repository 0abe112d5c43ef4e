using System.Globalization;
using PizzaRunner.Platform.SceneGraph;
using VESK_KIT.VeskFramework;

namespace VeskFramework;

/// <summary>The coin counter: shows the game manager's coin count and follows every change of it.</summary>
public class CoinPanel : CoinPanelProperty
{
    private BindableProperty<int>? _watched;
    private Func<int, int, bool>? _onCoinChanged;

    /// <summary>The coin icon, where coin flights land by default.</summary>
    public Transform CoinTran => CoinIcon_Image.Transform;

    public Transform DiamondTran => DiamondIcon_Image.Transform;

    // Takes the place of the base creation hook: this panel has no buttons to wire.
    protected override void OnCreated()
    {
        var coins = GameManager.VInstance!.coinNumber;
        CoinNumber_Text.text = coins.Value.ToString(CultureInfo.InvariantCulture);
        _onCoinChanged = OnCoinChanged;
        coins.RegisterOnValueChange(_onCoinChanged);
        _watched = coins;
    }

    protected override void Show() => base.Show();

    protected override void Hide() => base.Hide();

    protected override void ButtonRegister()
    {
    }

    private bool OnCoinChanged(int oldValue, int newValue)
    {
        CoinNumber_Text.text = newValue.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    // The handler lives as long as the panel: a destroyed counter must not be written to by later changes.
    protected override void OnDestroyed()
    {
        if (_watched is not null && _onCoinChanged is not null)
            _watched.UnRegisterOnValueChange(_onCoinChanged);
        _watched = null;
    }
}
