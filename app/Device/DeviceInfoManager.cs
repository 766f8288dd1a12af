using Brix;

namespace TavaFramework;

/// <summary>What scripts may know of the device. One that wants to hear of network changes calls <see cref="Update"/> every frame.</summary>
public class DeviceInfoManager : Singleton<DeviceInfoManager>
{
    private const int UpdatesPerReading = 30;

    private readonly Func<Reachability> readReachability;
    private int m_Count;
    private CSNetworkType m_netWorkType = CSNetworkType.NET_TYPE_UNKWON;
    private Action<int, int>? m_networkChangeOb;

    public DeviceInfoManager() : this(() => SystemInformation.Reachability)
    {
    }

    internal DeviceInfoManager(Func<Reachability> readReachability)
    {
        this.readReachability = readReachability;
        UpdateNetwork();
    }

    /// <param name="cb">Takes the old and the new <see cref="CSNetworkType"/>.</param>
    public void SetNetworkChangeOb(Action<int, int>? cb) => m_networkChangeOb = cb;

    public void Update()
    {
        if (++m_Count % UpdatesPerReading == 0)
            UpdateNetwork();
    }

    /// <summary>Reads the network type. A change is stored only once an observer has been told, so none misses it.</summary>
    public void UpdateNetwork()
    {
        CSNetworkType current = readReachability() switch
        {
            Reachability.NotReachable => CSNetworkType.NET_TYPE_UNREACH,
            Reachability.CarrierData => CSNetworkType.NET_TYPE_4G,
            Reachability.LocalAreaNetwork => CSNetworkType.NET_TYPE_WIFI,
            _ => CSNetworkType.NET_TYPE_UNKWON,
        };

        if (m_netWorkType != CSNetworkType.NET_TYPE_UNKWON)
        {
            if (current == m_netWorkType || m_networkChangeOb.IfLive() is not { } observer)
                return;
            observer((int)m_netWorkType, (int)current);
        }

        m_netWorkType = current;
    }

    public int GetScreenWidth() => Screen.Width;

    public int GetScreenHeight() => Screen.Height;

    /// <summary>In per cent; -100 when there is no battery.</summary>
    public int GetBatteryLevel() => (int)(SystemInformation.BatteryLevel * 100);

    /// <summary>In megabytes.</summary>
    public int GetMemorySize() => SystemInformation.MemoryMegabytes;

    public string GetModel() => SystemInformation.DeviceModel;

    /// <summary>The stored type; this takes no new reading.</summary>
    public CSNetworkType GetNetworkType() => m_netWorkType;

    /// <summary>The system that scripts are to behave as if they ran on, whichever they do.</summary>
    public string GetOS() => "Android";
}
