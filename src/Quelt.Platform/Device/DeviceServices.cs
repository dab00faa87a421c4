namespace Quelt.Platform.Device;

/// <summary>The device services in use: the desktop's unless a host or a test puts others in place.</summary>
public static class DeviceServices
{
    public static IDeviceServices Current { get; set; } = new DesktopDevice();
}
