/*
 * Adds a device level to the base result; an unsupported answer leaves it 0, so check RetCode
 * first.
 */
namespace RYN;

/// <summary>How capable the device is.</summary>
public sealed class RYNDeviceLevelResult : RYNBaseResult
{
    private int device_level;

    public int DeviceLevel { get => device_level; set => device_level = value; }

    public override string ToString() => new Dump().Base(base.ToString()).Field("device_level", device_level).End();
}
