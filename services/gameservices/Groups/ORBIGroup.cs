using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Chat groups that are tied to a guild (a "union") of the game.</summary>
public static class ORBIGroup
{
    public static event OnORBIRetEventHandler<ORBIGroupRet>? GroupRetEvent;

    public static void CreateGroup(
        string? unionID, string? unionName, string? roleName, string? zoneID, string? roleID, string? extraJson) =>
        Call(
            $"CreateGroup  unionID={unionID} unionName={unionName} roleName={roleName} zoneID={zoneID} roleID={roleID}" +
            $" extraJson={extraJson}",
            native => native.createGroupAdapter(unionID, unionName, roleName, zoneID, roleID, extraJson));

    public static void BindGroup(
        string? unionID, string? zoneID, string? roleID, string? groupID, string? groupName, string? extraJson) =>
        Call(
            $"BindGroup  unionID={unionID} zoneID={zoneID} roleID={roleID} groupID={groupID} groupName={groupName}" +
            $" extraJson={extraJson}",
            native => native.bindGroupAdapter(unionID, zoneID, roleID, groupID, groupName, extraJson));

    public static void UnbindGroup(string? unionID, string? unionName, string? zoneID, string? roleID, string? extraJson) => Call(
        $"UnbindGroup  unionID={unionID} unionName={unionName} zoneID={zoneID} roleID={roleID} extraJson={extraJson}",
        native => native.unbindGroupAdapter(unionID, unionName, zoneID, roleID, extraJson));

    public static void RemindToBindGroup(
        string? unionID, string? zoneID, string? roleID, string? roleName, string? leaderOpenID, string? leaderRoleID,
        string? extraJson) =>
        Call(
            $"RemindToBindGroup  unionID={unionID} zoneID={zoneID} roleID={roleID} roleName={roleName}" +
            $" leaderOpenID={leaderOpenID} leaderRoleID={leaderRoleID} extraJson={extraJson}",
            native => native.remindToBindGroupAdapter(unionID, zoneID, roleID, roleName, leaderOpenID, leaderRoleID, extraJson));

    public static void GetGroupList() => Call("GetGroupList", native => native.getGroupListAdapter());

    public static void GetGroupState(string? unionID, string? zoneID, string? extraJson) => Call(
        $"GetGroupState  unionID={unionID} zoneID={zoneID} extraJson={extraJson}",
        native => native.getGroupStateAdapter(unionID, zoneID, extraJson));

    public static void GetGroupRelation(string? targetID, string? extraJson) => Call(
        $"GetGroupRelation  targetID={targetID} extraJson={extraJson}",
        native => native.getGroupRelationAdapter(targetID, extraJson));

    public static void JoinGroup(string? unionID, string? zoneID, string? roleID, string? groupID, string? extraJson) => Call(
        $"JoinGroup  unionID={unionID} zoneID={zoneID} roleID={roleID} groupID={groupID} extraJson={extraJson}",
        native => native.joinGroupAdapter(unionID, zoneID, roleID, groupID, extraJson));

    public static void SendGroupMessage(ORBIGroupMessage? groupMessage, string? unionID) => Send(
        groupMessage,
        json => $"SendGroupMessage  groupMessageJson={json} unionID={unionID}",
        (native, json) => native.sendGroupMessageAdapter(json, unionID));

    internal static void OnGroupRet(string? json) =>
        Deliver(json, GroupRetEvent, "OnGroupRet json= ", "No callback for GroupRet !");
}
