using PizzaRunner.Platform.Core;

namespace VeskFramework;

/// <summary>Sorts the running screen into a class by its height-to-width ratio, for panels that adapt their layout.</summary>
public class DeviceInfo
{
    public enum DeviceDPIType
    {
        iPad = 0,
        Normal = 1,
        AndroidNarrow = 2,
        iPhoneX = 3,
        SuperNarrow = 4,
    }

    public DeviceInfo()
    {
    }

    /// <summary>The class of the current screen, worked out again on every read (the window may have been resized).</summary>
    public static DeviceDPIType CurrentDeviceDpi
    {
        get
        {
            var size = Engine.Current.ScreenSize;
            return Classify((int)size.Y, (int)size.X);
        }
    }

    /// <summary>
    /// Whether the game runs inside a scene editor. This game has no editor: the desktop build and the
    /// headless host are both "devices", so this is always false.
    /// </summary>
    public static bool IsEditor => false;

    /// <summary>Each range is open at both ends: a ratio right on a bound falls through, in the end to <see cref="DeviceDPIType.Normal"/>.</summary>
    internal static DeviceDPIType Classify(int height, int width)
    {
        // Before a window exists the size may be zero; such a screen is plain, not the narrowest.
        if (width <= 0 || height <= 0)
            return DeviceDPIType.Normal;
        float h = height;
        float w = width;
        float ratio = h / w;
        if (1.3f < ratio && ratio < 1.4f)
            return DeviceDPIType.iPad;
        if (1.7f < ratio && ratio < 1.8f)
            return DeviceDPIType.Normal;
        if (1.8f < ratio && ratio < 2.1f)
            return DeviceDPIType.AndroidNarrow;
        if (2.1f < ratio && ratio < 2.2f)
            return DeviceDPIType.iPhoneX;
        if (ratio > 2.2f)
            return DeviceDPIType.SuperNarrow;
        return DeviceDPIType.Normal;
    }
}
