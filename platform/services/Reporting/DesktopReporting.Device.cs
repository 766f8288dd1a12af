using System.Collections.Concurrent;
using Brix;

namespace Tava.Platform.Services;

// Device information. A value whose collection is switched off is neither answered nor spooled.
internal sealed partial class DesktopReporting
{
    private readonly ConcurrentDictionary<string, object?> device = new()
    {
        ["model"] = SystemInformation.DeviceModel,
        ["system"] = SystemInformation.OperatingSystem,
        ["memoryMegabytes"] = (long)SystemInformation.MemoryMegabytes,
    };

    private readonly ConcurrentDictionary<string, bool> collectedKeys = [];
    private volatile bool isDeviceCollected = true;

    public void kvr_enable_device_info(bool enable) => isDeviceCollected = enable;

    public int kvr_enable_device_info_collect(string? value, bool enable) => Keep(collectedKeys, value, enable);

    public string kvr_get_string_device_info(string? key) => DeviceValue(key) as string ?? "";

    public long kvr_get_long_device_info(string? key) => DeviceValue(key) as long? ?? 0;

    public bool kvr_get_bool_device_info(string? key) => DeviceValue(key) is true;

    public int kvr_set_string_device_info(string? key, string? value) => Keep(device, key, value);

    public int kvr_set_long_device_info(string? key, long value) => Keep(device, key, value);

    public int kvr_set_bool_device_info(string? key, bool value) => Keep(device, key, value);

    public int kvr_set_user_agent_info(string? value) => Keep(device, "userAgent", value);

    private static int Keep<T>(ConcurrentDictionary<string, T> values, string? key, T value)
    {
        if (string.IsNullOrEmpty(key))
            return BadArgument;

        values[key] = value;
        return Done;
    }

    private bool IsCollected(string key) => isDeviceCollected && collectedKeys.GetValueOrDefault(key, true);

    private object? DeviceValue(string? key) => key is not null && IsCollected(key) ? device.GetValueOrDefault(key) : null;
}
