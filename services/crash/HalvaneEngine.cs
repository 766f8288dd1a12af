namespace Quorix.ORBI;

/// <summary>The facade of a monitoring engine that this program does not carry. Every call is accepted and ignored.</summary>
public static class HalvaneEngine
{
    public static void StartEngine(string? appid, string? reportURL) { }
    public static void Stop() { }
    public static void SetUserId(string? userid) { }
    public static void SetAppVersion(string? version) { }
    public static void SetLMAppIdentify(string? identify) { }
}
