/*
 * Refuses the calls for friends, groups, the game centre and location, without reading their
 * arguments beyond the channel. Friend and group calls go through RefusePlayer, so they read the
 * guest's login and answer NEED_LOGIN when it is missing. Game centre and location calls go
 * through Refuse, which does not touch the guest's file and so gives the same code with or without
 * a login.
 */
using static Quorix.ORBI.ORBIMethodNameID;

namespace Tava.Platform.Services;

// Friends, groups, the game centre and location, none of which a desktop can reach.
internal sealed partial class DesktopGameServices
{
    /// <summary>
    /// With a guest logged in, ORBIChannel.Lumio gives NEED_INSTALL_APP and an unlisted channel
    /// NOT_SUPPORT. The JSON is not parsed, so malformed text changes nothing.
    /// </summary>
    public void shareAdapter(string? infoJson, string? channel) => RefusePlayer(ORBI_FRIEND_SHARE, channel);

    public void sendMessageAdapter(string? infoJson, string? channel) => RefusePlayer(ORBI_FRIEND_SEND_MESSAGE, channel);

    public void queryFriendsAdapter(int page, int count, bool isInGame, string? channel, string? subChannel, string? extraJson) =>
        RefusePlayer(ORBI_FRIEND_QUERY_FRIEND, channel);

    public void addFriendAdapter(string? infoJson, string? channel) => RefusePlayer(ORBI_FRIEND_ADD_FRIEND, channel);

    /// <summary>
    /// Group calls name no channel, which leaves three codes: NEED_LOGIN, NOT_SUPPORT once logged
    /// in, and OPERATION_SYSTEM_ERROR when the guest's file fails.
    /// </summary>
    public void createGroupAdapter(
        string? unionID, string? unionName, string? roleName, string? zoneID, string? roleID, string? extraJson) =>
        RefusePlayer(ORBI_GROUP_CREATE);

    public void bindGroupAdapter(
        string? unionID, string? zoneID, string? roleID, string? groupID, string? groupName, string? extraJson) =>
        RefusePlayer(ORBI_GROUP_BIND);

    public void unbindGroupAdapter(string? unionID, string? unionName, string? zoneID, string? roleID, string? extraJson) =>
        RefusePlayer(ORBI_GROUP_UNBIND);

    public void remindToBindGroupAdapter(
        string? unionID, string? zoneID, string? roleID, string? roleName, string? leaderOpenID, string? leaderRoleID,
        string? extraJson) => RefusePlayer(ORBI_GROUP_REMIND_TO_BIND);

    /// <summary>
    /// RefusePlayer passes a null result, so the refusal comes with a code and no empty group list.
    /// </summary>
    public void getGroupListAdapter() => RefusePlayer(ORBI_GROUP_GET_GROUP_LIST);

    public void getGroupStateAdapter(string? unionID, string? zoneID, string? extraJson) =>
        RefusePlayer(ORBI_GROUP_GET_GROUP_STATE);

    public void getGroupRelationAdapter(string? targetID, string? extraJson) => RefusePlayer(ORBI_GROUP_GET_GROUP_RELATION);

    public void joinGroupAdapter(string? unionID, string? zoneID, string? roleID, string? groupID, string? extraJson) =>
        RefusePlayer(ORBI_GROUP_JOIN);

    public void sendGroupMessageAdapter(string? groupMessageJson, string? unionID) => RefusePlayer(ORBI_GROUP_SEND_GROUP_MESSAGE);

    /// <summary>
    /// The channel is not handed on in the game centre calls, so even ORBIChannel.Lumio gets
    /// NOT_SUPPORT here, not NEED_INSTALL_APP.
    /// </summary>
    public void setupAdapter(string? channel, string? extra) => Refuse(ORBI_GAME_SETUP);

    public void showLeaderBoardAdapter(string? board, string? channel, string? extra) => Refuse(ORBI_GAME_SHOW_LEADER_BOARD);

    public void setScoreAdapter(string? board, int score, string? channel, string? extra) => Refuse(ORBI_GAME_SET_SCORE);

    public void showAchievementAdapter(string? channel, string? extra) => Refuse(ORBI_GAME_SHOW_ACHIEVEMENT);

    public void unlockAchievementAdapter(string? achieve, double count, string? channel, string? extra) =>
        Refuse(ORBI_GAME_UNLOCK_ACHIEVE);

    public void getLocationAdapter() => Refuse(ORBI_LBS_GETLOCATION);

    /// <summary>
    /// Clearing is refused as well, with NOT_SUPPORT, though no location is ever held.
    /// </summary>
    public void clearLocationAdapter() => Refuse(ORBI_LBS_CLEARLOCATION);

    public void getNearbyAdapter() => Refuse(ORBI_LBS_GETNEARBY);

    public void getIPInfoAdapter() => Refuse(ORBI_LBS_GETIPINFO);
}
