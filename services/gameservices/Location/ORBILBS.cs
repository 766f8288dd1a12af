using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>The device's location and region, and the players nearby.</summary>
public static class ORBILBS
{
    public static event OnORBIRetEventHandler<ORBILBSLocationRet>? LBSLocationRetEvent;
    public static event OnORBIRetEventHandler<ORBILBSRelationRet>? LBSRelationRetEvent;
    public static event OnORBIRetEventHandler<ORBILBSIPInfoRet>? LBSIPInfoRetEvent;

    /// <summary>The result of clearing the location.</summary>
    public static event OnORBIRetEventHandler<ORBIBaseRet>? LBSRetEvent;

    public static void GetLocation() =>
        Call("GetLocation", native => native.getLocationAdapter(), operation: "getLocationAdapter");

    public static void ClearLocation() => Call("ClearLocation ", native => native.clearLocationAdapter());

    public static void GetNearby() => Call("GetNearby ", native => native.getNearbyAdapter());

    public static void GetIPInfo() => Call("GetIPInfo", native => native.getIPInfoAdapter());

    internal static void OnLBSLocationRet(string? json) =>
        Deliver(json, LBSLocationRetEvent, "OnLBSLocationRet  json= ", "No callback for OnLBSLocationRet !");

    internal static void OnLBSBaseRet(string? json) =>
        Deliver(json, LBSRetEvent, "OnLBSBaseRet  json= ", "No callback for OnLBSBaseRet !");

    internal static void OnLBSRelationRet(string? json) =>
        Deliver(json, LBSRelationRetEvent, "OnLBSRelationRet  json= ", "No callback for OnLBSRelationRet !");

    internal static void OnLBSIPInfoRet(string? json) =>
        Deliver(json, LBSIPInfoRetEvent, "OnLBSIPInfoRet  json= ", "No callback for OnLBSIPInfoRet !");
}
