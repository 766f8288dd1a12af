using System.Globalization;
using Brix;
using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Installed apps, links, free traffic and the SDK's configuration.</summary>
public static class ORBITools
{
    /// <summary>
    /// A short link is raised on the library's thread, possibly before <see cref="ConvertShortUrl"/> has returned.
    /// </summary>
    public static event OnORBIRetEventHandler<ORBIToolsRet>? ToolsRetEvent;

    public static event OnORBIRetEventHandler<ORBIToolsFreeFlowRet>? ToolsFreeFlowRetEvent;

    public static bool IsAppInstalled(string? channel, string? extra) =>
        Ask($"IsAppInstalled channel={channel}", native => native.isAppInstalledAdapter(channel, extra), false);

    public static void OpenDeepLink(string? link) =>
        Call($"OpenDeepLink link={link}", native => native.openDeepLinkAdapter(link));

    public static bool ConvertShortUrl(string? url, string? typeMark) =>
        Ask($"ConvertShortUrl url={url} typeMark={typeMark}", native => native.convertShortUrlAdapter(url, typeMark), false);

    public static bool GetFreeFlowInfo(string? key, string? extra) => Ask(
        $"getFreeFlowInfo key={key}",
        native => native.getFreeFlowInfoAdapter(key, extra),
        false,
        operation: "getFreeFlowInfo");

    public static void OpenMendraWebView(string? jsonStr) =>
        Call("OpenMendraWebView", native => native.openMendraWebViewAdapter(jsonStr));

    public static void ReportMendra(string? serialNumber) =>
        Call("ReportMendra", native => native.reportMendraAdapter(serialNumber));

    public static void ShowRatingAlert() => Call("ShowRatingAlert", native => native.showRatingAlertAdapter());

    public static void SetLanguage(string? lang) =>
        Call($"Set language, lang = {lang}", native => native.setLanguageAdapter(lang), operation: "Set language");

    public static void SetRegion(string? country, string? province, string? city) => Call(
        $"Set region, country = {country}, province = {province}, city = {city}",
        native => native.setRegionAdapter(country, province, city),
        operation: "Set region");

    public static string? GetConfigChannel()
    {
        return Ask(null, Read, "");

        static string? Read(IGameServicesLibrary native)
        {
            string? channel = native.getConfigChannelAdapter();
            ORBILog.Log("GetConfigChannel =" + channel);
            return channel;
        }
    }

    public static bool UpdateConfig(Dictionary<string, string>? configsDic)
    {
        string json = JsonText.Write(configsDic);
        return Ask("UpdateConfig config = " + json, native => native.updateConfigAdapter(json), false);
    }

    /// <summary>One configuration value, or the default when it is absent or empty. A boolean is true only for "1".</summary>
    /// <remarks>Unlike every other operation, this one lets a failing call or conversion reach its caller.</remarks>
    public static T GetConfig<T>(string? key, T defValue)
    {
        EngineConsole.Log($"GetConfig key={key} defValue={Secrets.HideValue(key, $"{defValue}")} typeof(T)={typeof(T)}");
        string? text = Library.getConfigAdapter(key);
        EngineConsole.Log("GetConfig string val=" + Secrets.HideValue(key, text));
        if (string.IsNullOrEmpty(text))
            return defValue;

        return (T)(typeof(T) == typeof(bool) ? text == "1" : Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture));
    }

    internal static void OnToolsRet(string? json) =>
        Deliver(json, ToolsRetEvent, "OnToolsRet  json= ", "No callback for OnToolsRet !");

    internal static void OnToolsFreeFlowRet(string? json) =>
        Deliver(json, ToolsFreeFlowRetEvent, "OnToolsFreeFlowRet  json= ", "No callback for OnToolsFreeFlowRet !");
}
