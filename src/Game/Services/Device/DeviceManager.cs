namespace VeskFramework;

/// <summary>The screen class, reached as a manager by the panels.</summary>
public class DeviceManager : MonoSingleton<DeviceManager>
{
    public DeviceManager()
    {
    }

    public DeviceInfo.DeviceDPIType GetDeviceType() => DeviceInfo.CurrentDeviceDpi;
}
