namespace TavaFramework;

/// <summary>The static twin of <see cref="DeviceInfoManager"/>.</summary>
public static class DeviceInfoManagerWrapper
{
    private static DeviceInfoManager Manager => DeviceInfoManager.Instance;

    public static void SetNetworkChangeOb(Action<int, int>? cb) => Manager.SetNetworkChangeOb(cb);

    public static int GetScreenWidth() => Manager.GetScreenWidth();

    public static int GetScreenHeight() => Manager.GetScreenHeight();

    public static int GetBatteryLevel() => Manager.GetBatteryLevel();

    public static int GetMemorySize() => Manager.GetMemorySize();

    public static string GetModel() => Manager.GetModel();

    public static CSNetworkType GetNetworkType() => Manager.GetNetworkType();

    public static string GetOS() => Manager.GetOS();
}
