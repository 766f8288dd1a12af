using System.Globalization;
using Brix;

namespace Quorix.ORBI;

/// <summary>Starts the crash agent from a scene, without the game services SDK, and then destroys itself.</summary>
public sealed class FennixInit : ScriptComponent
{
    public string FennixAppID { get; set; } = "YOUR APP ID GOES HERE";

    protected override void OnCreate()
    {
        FennixAgent.ConfigDebugMode(false);
        FennixAgent.ConfigDefault(null, null, null, 0);
        FennixAgent.ConfigAutoReportLogLevel(LogSeverity.LogError);
        FennixAgent.ConfigAutoQuitApplication(false);
        FennixAgent.InitWithAppId(FennixAppID);
        FennixAgent.EnableExceptionHandler();
        FennixAgent.SetLogCallbackExtrasHandler(ExtraData);
        Destroy();
    }

    /// <summary>What a report could tell of the machine, for whoever asks the agent's extra-data handler. Any thread may ask.</summary>
    internal static Dictionary<string, string> ExtraData()
    {
        FennixAgent.PrintLog(LogSeverity.Log, "extra handler");
        GpuDescription? gpu = Gpu.Device?.Description;

        // OpenGL tells neither the device's ids nor its memory.
        Dictionary<string, string> extras = new()
        {
            ["ScreenSolution"] = $"{Screen.Width}x{Screen.Height}",
            ["deviceModel"] = SystemInformation.DeviceModel,
            ["deviceName"] = SystemInformation.DeviceName,
            ["deviceType"] = Application.Platform.ToString(),
            ["deviceUId"] = SystemInformation.DeviceId,
            ["gDId"] = "0",
            ["gDName"] = gpu?.Name ?? "",
            ["gDVdr"] = gpu?.Vendor ?? "",
            ["gDVer"] = gpu?.Version ?? "",
            ["gDVdrID"] = "0",
            ["graphicsMemorySize"] = "0",
            ["systemMemorySize"] = SystemInformation.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
            ["EngineVersion"] = Engine.Version,
        };
        FennixAgent.PrintLog(LogSeverity.LogInfo, "Package extra data");
        return extras;
    }
}
