/*
 * Gives VictoryPanel typed access to the parts of its template, so it can animate them and listen
 * to the button without searching for them itself. Each property hands its own backing field by
 * reference to the inherited Bind, along with a path.
 */
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>The children of the victory panel's template, found by path on first read.</summary>
public class VictoryPanelProperty : VBasePanel
{
    private UiImage? _panelBG_Ima;
    private UiButton? _continueButton_Btn;
    private UiText? _continueText_Tex;
    private UiRect? _award_Rec;
    private UiRect? _coin_Rec;
    private UiImage? _coinBG_Ima;
    private UiImage? _coinIcon_Ima;
    private UiText? _coinNumber_Tex;
    private UiImage? _victoryBanner_Ima;
    private UiText? _victoryText_Tex;

    /// <summary>
    /// The compiler cannot check these paths, so renaming or moving a child in the template needs
    /// the same change here. A nested child lists its parents, as in Award/Coin/CoinIcon.
    /// </summary>
    public UiImage PanelBG_Ima => Bind(ref _panelBG_Ima, "PanelBG");
    public UiButton ContinueButton_Btn => Bind(ref _continueButton_Btn, "ContinueButton");
    public UiText ContinueText_Tex => Bind(ref _continueText_Tex, "ContinueButton/ContinueText");
    public UiRect Award_Rec => Bind(ref _award_Rec, "Award");
    public UiRect Coin_Rec => Bind(ref _coin_Rec, "Award/Coin");
    public UiImage CoinBG_Ima => Bind(ref _coinBG_Ima, "Award/Coin/CoinBG");
    public UiImage CoinIcon_Ima => Bind(ref _coinIcon_Ima, "Award/Coin/CoinIcon");
    public UiText CoinNumber_Tex => Bind(ref _coinNumber_Tex, "Award/Coin/CoinNumber");
    public UiImage VictoryBanner_Ima => Bind(ref _victoryBanner_Ima, "VictoryBanner");
    public UiText VictoryText_Tex => Bind(ref _victoryText_Tex, "VictoryBanner/VictoryText");
}
