using RYN;

namespace TavaFramework;

/// <summary>Which messaging apps the device has, and the channel through which the application was distributed.</summary>
public static class QuorixCommon
{
    public static bool IsLMInstalled() => UnionAdapterAPI.GetToolsService().IsAppInstalled("com.vantrel.lo", "");

    public static bool IsZyInstalled() => UnionAdapterAPI.GetToolsService().IsAppInstalled("com.vantrel.mobilezy", "");

    public static string? GetChannelID() => UnionAdapterAPI.GetToolsService().GetConfigChannel();
}
