using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>
/// The player's vibration switch, kept in the settings store under "vibrationIsOn" (1 = on, the default;
/// any other value reads as off). Haptic feedback asked for through here is dropped while it is off.
/// </summary>
public static class VibratorSwitch
{
    public const string SettingKey = "vibrationIsOn";

    public static bool IsOn
    {
        get => Engine.Current.Settings.GetInt(SettingKey, 1) == 1;
        set => Engine.Current.Settings.SetInt(SettingKey, value ? 1 : 0);
    }

    /// <summary>The short success pattern, when vibration is on.</summary>
    public static void Success()
    {
        if (IsOn)
            Engine.Current.Haptics.Success();
    }

    /// <summary>The light selection tick, when vibration is on.</summary>
    public static void Selection()
    {
        if (IsOn)
            Engine.Current.Haptics.Selection();
    }
}
