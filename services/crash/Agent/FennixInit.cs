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
        Destroy();
    }
}
