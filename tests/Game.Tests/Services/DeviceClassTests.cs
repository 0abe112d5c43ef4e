/*
 * Pins how a screen size is sorted into a device class by the ratio of height to width. The theory
 * walks through the ranges and their bounds, and the second test changes the size while holding
 * one manager. Both set Engine.Current.ScreenSize after building a host, because the class is read
 * from there.
 */
using System.Numerics;
using PizzaRunner.Platform.Core;
using VeskFramework;
using static VeskFramework.DeviceInfo;

namespace Game.Tests.Services;

public class DeviceClassTests
{
    /// <summary>
    /// The height comes first in the data. The ranges are open at both ends: 2340 / 1080 is about
    /// 2.17 and lies between 2.1 and 2.2, so iPhoneX, while exactly 2.1 gives Normal, as does a
    /// zero size.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, DeviceDPIType.iPad)]
    [InlineData(1920, 1080, DeviceDPIType.Normal)]
    [InlineData(2160, 1080, DeviceDPIType.AndroidNarrow)]
    [InlineData(2340, 1080, DeviceDPIType.iPhoneX)]
    [InlineData(2400, 1080, DeviceDPIType.SuperNarrow)]
    [InlineData(960, 640, DeviceDPIType.Normal)]
    [InlineData(1334, 750, DeviceDPIType.Normal)]
    // On a bound: no range takes it (the single-precision ratio equals the bound).
    [InlineData(1300, 1000, DeviceDPIType.Normal)]
    [InlineData(1400, 1000, DeviceDPIType.Normal)]
    [InlineData(1700, 1000, DeviceDPIType.Normal)]
    [InlineData(1800, 1000, DeviceDPIType.Normal)]
    [InlineData(2100, 1000, DeviceDPIType.Normal)]
    [InlineData(2200, 1000, DeviceDPIType.Normal)]
    // Just inside each bound.
    [InlineData(1301, 1000, DeviceDPIType.iPad)]
    [InlineData(1399, 1000, DeviceDPIType.iPad)]
    [InlineData(1801, 1000, DeviceDPIType.AndroidNarrow)]
    [InlineData(2099, 1000, DeviceDPIType.AndroidNarrow)]
    [InlineData(2101, 1000, DeviceDPIType.iPhoneX)]
    [InlineData(2201, 1000, DeviceDPIType.SuperNarrow)]
    [InlineData(1080, 1920, DeviceDPIType.Normal)]
    [InlineData(0, 0, DeviceDPIType.Normal)]
    public void TheScreenClassFollowsTheRatioTable(int height, int width, DeviceDPIType expected)
    {
        using var host = new ServiceTestHost();
        // Vector2 takes the width first, the reverse of the parameter order.
        Engine.Current.ScreenSize = new Vector2(width, height);
        Assert.Equal(expected, CurrentDeviceDpi);
        Assert.Equal(expected, DeviceManager.VInstance!.GetDeviceType());
    }

    [Fact]
    public void TheClassIsWorkedOutAgainAfterAResizeAndThisGameHasNoEditor()
    {
        using var host = new ServiceTestHost(1080, 2340);
        var manager = DeviceManager.VInstance!;
        Assert.Equal(DeviceDPIType.iPhoneX, manager.GetDeviceType());
        // The same manager must now answer by 2048 / 1536, about 1.33, so it may not keep its
        // first result.
        Engine.Current.ScreenSize = new Vector2(1536, 2048);
        Assert.Equal(DeviceDPIType.iPad, manager.GetDeviceType());
        Assert.Equal("DeviceManager", manager.SceneObject.Name);
        Assert.False(IsEditor);
    }
}
