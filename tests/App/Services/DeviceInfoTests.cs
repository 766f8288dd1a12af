using Brix;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class DeviceInfoTests
{
    [Fact]
    public void A_network_change_is_told_at_the_next_thirtieth_update_and_kept_back_until_someone_listens()
    {
        var reachability = Reachability.LocalAreaNetwork;
        var device = new DeviceInfoManager(() => reachability);
        List<(int, int)> changes = [];
        reachability = Reachability.CarrierData;

        for (int update = 0; update < 60; update++)
            device.Update();
        Assert.Equal(CSNetworkType.NET_TYPE_WIFI, device.GetNetworkType());

        device.SetNetworkChangeOb((old, now) => changes.Add((old, now)));
        for (int update = 0; update < 29; update++)
            device.Update();
        Assert.Empty(changes);
        device.Update();

        Assert.Equal([(1, 2)], changes);
        Assert.Equal(CSNetworkType.NET_TYPE_4G, device.GetNetworkType());

        // A reading that finds the same network tells nobody.
        for (int update = 0; update < 60; update++)
            device.Update();
        Assert.Single(changes);
    }
}
