/*
 * Gives CoinPanel typed access to its template's children: each property hands Bind its own
 * backing field by reference plus a slash-separated path, so the paths must match the object names
 * in the template.
 */
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>The children of the coin counter's template, found by path on first read.</summary>
public class CoinPanelProperty : VBasePanel
{
    private UiImage? _coinNumberBg_Image;
    private UiImage? _coinIcon_Image;
    private UiText? _coinNumber_Text;
    private UiImage? _diamondNumberBg_Image;
    private UiImage? _diamondIcon_Image;
    private UiText? _diamondNumber_Text;

    public UiImage CoinNumberBg_Image => Bind(ref _coinNumberBg_Image, "CoinNumberBg");
    /// <summary>
    /// CoinPanel exposes this icon's transform as CoinTran, which CoinTweenPanel flies to when a
    /// caller gives no target.
    /// </summary>
    public UiImage CoinIcon_Image => Bind(ref _coinIcon_Image, "CoinNumberBg/CoinIcon");
    public UiText CoinNumber_Text => Bind(ref _coinNumber_Text, "CoinNumberBg/CoinNumber");
    public UiImage DiamondNumberBg_Image => Bind(ref _diamondNumberBg_Image, "DiamondNumberBg");
    public UiImage DiamondIcon_Image => Bind(ref _diamondIcon_Image, "DiamondNumberBg/DiamondIcon");
    public UiText DiamondNumber_Text => Bind(ref _diamondNumber_Text, "DiamondNumberBg/DiamondNumber");
}
