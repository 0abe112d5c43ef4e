/*
 * Resolves the failure panel's children through Bind, with one backing field per property, for
 * FailPanel to animate and wire; renaming a template child means changing its path here too.
 */
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>The children of the failure panel's template, found by path on first read.</summary>
public class FailPanelProperty : VBasePanel
{
    private UiImage? _panelBG_Ima;
    private UiButton? _restartButton_Btn;
    private UiText? _restartText_Tex;
    private UiImage? _failBanner_Ima;
    private UiText? _failText_Tex;

    public UiImage PanelBG_Ima => Bind(ref _panelBG_Ima, "PanelBG");
    public UiButton RestartButton_Btn => Bind(ref _restartButton_Btn, "RestartButton");
    public UiText RestartText_Tex => Bind(ref _restartText_Tex, "RestartButton/RestartText");
    /// <summary>
    /// FailPanel hands this transform to the pop-in and pop-out, and FailText, nested below it,
    /// follows.
    /// </summary>
    public UiImage FailBanner_Ima => Bind(ref _failBanner_Ima, "FailBanner");
    public UiText FailText_Tex => Bind(ref _failText_Tex, "FailBanner/FailText");
}
