/*
 * Looks up the level display's children by path for GamePanel, which drives the hand, the
 * drop-down backgrounds and the level label through these properties.
 */
using PizzaRunner.Platform.UI;

namespace VeskFramework;

/// <summary>The children of the in-game panel's template, found by path on first read.</summary>
public class GamePanelProperty : VBasePanel
{
    private UiImage? _hand_Ima;
    private UiImage? _audioBtnBG_Ima;
    private UiImage? _vibratorBtnBG_Ima;
    private UiImage? _settingBtn_Ima;
    private UiButton? _set_Btn;
    private UiText? _levelNumber_Tex;

    /// <summary>
    /// Its Enabled flag also serves GamePanel as state: a tap starts the run only while it is true,
    /// and starting clears it.
    /// </summary>
    public UiImage Hand_Ima => Bind(ref _hand_Ima, "Hand");
    public UiImage AudioBtnBG_Ima => Bind(ref _audioBtnBG_Ima, "AudioBtnBG");
    public UiImage VibratorBtnBG_Ima => Bind(ref _vibratorBtnBG_Ima, "VibratorBtnBG");
    public UiImage SettingBtn_Ima => Bind(ref _settingBtn_Ima, "SettingBtn");
    public UiButton Set_Btn => Bind(ref _set_Btn, "Set");
    public UiText LevelNumber_Tex => Bind(ref _levelNumber_Tex, "LevelNumber");
}
