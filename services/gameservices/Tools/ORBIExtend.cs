using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Calls a channel's method by name. It answers a text at once, and a result later.</summary>
public static class ORBIExtend
{
    public static event OnORBIRetEventHandler<ORBIExtendRet>? ExtendRetEvent;

    public static string? Invoke(string? channel, string? extendMethodName, string? paramsJson) => Ask(
        $"Extend Invoke channel={channel} extendMethodName={extendMethodName} paramsJson={paramsJson}",
        native => native.extendInvokeAdapter(channel, extendMethodName, paramsJson),
        "",
        operation: "ORBIExtend Invoke");

    internal static void OnExtendRet(string? json) =>
        Deliver(json, ExtendRetEvent, "OnExtendRet json= ", "No callback for ExtendRetEvent !");
}
