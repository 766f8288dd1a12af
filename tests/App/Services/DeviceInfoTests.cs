/*
 * Checks the device values that scripts read, and how DeviceInfoManager reports network changes.
 * The second test passes in a function as the source of readings and calls Update by hand, so it
 * controls both the network state and the count of updates.
 */
using Brix;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class DeviceInfoTests
{
    [Fact]
    public void A_script_reads_the_screen_in_pixels_the_battery_in_per_cent_and_always_the_same_system()
    {
        using var stage = new Stage();
        Screen.Resize(640, 360, 96);

        Assert.Equal((640, 360, "Android"),
            (DeviceInfoManagerWrapper.GetScreenWidth(), DeviceInfoManagerWrapper.GetScreenHeight(), DeviceInfoManagerWrapper.GetOS()));
        Assert.Equal((SystemInformation.MemoryMegabytes, SystemInformation.DeviceModel),
            (DeviceInfoManagerWrapper.GetMemorySize(), DeviceInfoManagerWrapper.GetModel()));
        int battery = DeviceInfoManagerWrapper.GetBatteryLevel();
        // A negative battery level means unknown and comes out as -1 * 100 = -100; a known one
        // lies between 0 and 100.
        Assert.True(SystemInformation.BatteryLevel < 0 ? battery == -100 : battery is >= 0 and <= 100, $"{battery}");
    }

    [Fact]
    public void A_network_change_is_told_at_the_next_thirtieth_update_and_kept_back_until_someone_listens()
    {
        var reachability = Reachability.LocalAreaNetwork;
        var device = new DeviceInfoManager(() => reachability);
        List<(int, int)> changes = [];
        // The manager has already taken Wi-Fi as its starting state, so this is a change it has
        // yet to notice.
        reachability = Reachability.CarrierData;

        for (int update = 0; update < 60; update++)
            device.Update();
        Assert.Equal(CSNetworkType.NET_TYPE_WIFI, device.GetNetworkType());

        device.SetNetworkChangeOb((old, now) => changes.Add((old, now)));
        for (int update = 0; update < 29; update++)
            device.Update();
        // The 60 updates before were two full rounds, so 29 more stay silent and the next one
        // reports.
        Assert.Empty(changes);
        device.Update();

        Assert.Equal([(1, 2)], changes);
        Assert.Equal(CSNetworkType.NET_TYPE_4G, device.GetNetworkType());

        // A reading that finds no change tells nothing; losing the network is a change like any other.
        for (int update = 0; update < 30; update++)
            device.Update();
        reachability = Reachability.NotReachable;
        for (int update = 0; update < 30; update++)
            device.Update();
        // The idle round added no entry, and each change starts from the state last told: 1 to 2,
        // then 2 to 0.
        Assert.Equal([(1, 2), (2, 0)], changes);
    }
}
