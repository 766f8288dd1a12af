using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Brix;

/// <summary>What the machine says about itself. Any thread may ask.</summary>
public static class SystemInformation
{
    private const string PowerSupplies = "/sys/class/power_supply";

    public static string DeviceModel => field ??=
        $"{ReadLine("/sys/class/dmi/id/sys_vendor")} {ReadLine("/sys/class/dmi/id/product_name")}".Trim() is { Length: > 0 } model
            ? model
            : $"{RuntimeInformation.OSArchitecture} computer";

    public static string DeviceName => Environment.MachineName;

    /// <summary>
    /// The same on this machine in every run, and known to this program alone: it is drawn from the system's machine id,
    /// which is never handed out itself. Empty when the system keeps none.
    /// </summary>
    public static string DeviceId => field ??= ReadLine("/etc/machine-id") is { Length: > 0 } machine
        ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("Brix device " + machine)))[..32]
        : "";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>From 0 to 1; -1 when the machine tells of no battery.</summary>
    public static float BatteryLevel => (Directory.Exists(PowerSupplies) ? Directory.GetDirectories(PowerSupplies) : [])
        .Where(supply => ReadLine($"{supply}/type") == "Battery" && ReadLine($"{supply}/scope") != "Device")
        .Select(supply => int.TryParse(ReadLine($"{supply}/capacity"), out int percent) ? Maths.ClampToUnit(percent / 100f) : -1)
        .FirstOrDefault(-1);

    /// <summary>Which kind of network is connected; not whether any server answers through it.</summary>
    public static Reachability Reachability => NetworkInterface.GetAllNetworkInterfaces()
        .Where(link => link.OperationalStatus == OperationalStatus.Up)
        .Select(link => link.NetworkInterfaceType switch
        {
            NetworkInterfaceType.Loopback => Reachability.NotReachable,
            NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 => Reachability.CarrierData,
            _ => Reachability.LocalAreaNetwork,
        })
        .DefaultIfEmpty().Max();

    private static string ReadLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            return "";
        }
    }
}
