namespace RYN;

/// <summary>How capable the device is.</summary>
public sealed class RYNDeviceLevelResult : RYNBaseResult
{
    public int DeviceLevel { get; set; }

    public override string ToString() => new Dump().Base(base.ToString()).Field("device_level", DeviceLevel).End();
}
