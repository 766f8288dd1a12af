using Brix.Native;

namespace Quorix.ORBI;

/// <summary>
/// The entry points of the game services library, by the module that calls them. Structured data crosses as JSON text. The
/// outcome of an operation comes back later, through the callback given to <see cref="setEngineCallback"/>.
/// </summary>
[SharedLibrary(ORBI.LibName)]
public interface IGameServicesLibrary
{
    // ORBIAccount
    void getReceiveEmailAdapter(
        string? channel, string? account, int accountType, string? langType, string? areaCode, string? extraJson);
    void getRegisterStatusAdapter(
        string? channel, string? account, int accountType, string? langType, string? areaCode, string? extraJson);
    void getVerifyCodeStatusAdapter(
        string? channel, string? account, int accountType, int verifyCode, int codeType, string? langType, string? areaCode,
        string? extraJson);
    void modifyAdapter(
        string? channel, int verifyType, string? account, int accountType, int verifyCode, int verifyCodeModify, string? password,
        string? accountModify, int accountTypeModify, string? areaCodeModify, string? langType, string? areaCode,
        string? extraJson);
    void requestVerifyCodeAdapter(
        string? channel, string? account, int codeType, int accountType, string? langType, string? areaCode, string? extraJson);
    void resetPasswordAdapter(
        string? channel, int verifyType, string? account, string? password, string? oldPassword, int accountType, int verifyCode,
        string? langType, string? areaCode, string? extraJson);
    void verifyPasswordAdapter(
        string? channel, string? account, string? password, int accountType, string? langType, string? areaCode,
        string? extraJson);

    // ORBICrash
    void closeCrashReportAdapter();
    void logInfoAdapter(int level, string? tag, string? log);
    void reportExceptionAdapter(
        int type, string? exceptionName, string? exceptionMsg, string? exceptionStack, string? paramsJson);
    void setUserIdAdapter(string? userId);
    void setUserValueAdapter(string? k, string? v);
    void engineCrashCallback();

    // ORBIExtend
    string? extendInvokeAdapter(string? channel, string? extendMethodName, string? paramsJson);

    // ORBIFriend
    void addFriendAdapter(string? infoJson, string? channel);
    void queryFriendsAdapter(int page, int count, bool isInGame, string? channel, string? subChannel, string? extraJson);
    void sendMessageAdapter(string? infoJson, string? channel);
    void shareAdapter(string? infoJson, string? channel);

    // ORBIGame
    void setScoreAdapter(string? board, int score, string? channel, string? extra);
    void setupAdapter(string? channel, string? extra);
    void showAchievementAdapter(string? channel, string? extra);
    void showLeaderBoardAdapter(string? board, string? channel, string? extra);
    void unlockAchievementAdapter(string? achieve, double count, string? channel, string? extra);

    // ORBIGroup
    void bindGroupAdapter(string? unionID, string? zoneID, string? roleID, string? groupID, string? groupName, string? extraJson);
    void createGroupAdapter(
        string? unionID, string? unionName, string? roleName, string? zoneID, string? roleID, string? extraJson);
    void getGroupListAdapter();
    void getGroupRelationAdapter(string? targetID, string? extraJson);
    void getGroupStateAdapter(string? unionID, string? zoneID, string? extraJson);
    void joinGroupAdapter(string? unionID, string? zoneID, string? roleID, string? groupID, string? extraJson);
    void remindToBindGroupAdapter(
        string? unionID, string? zoneID, string? roleID, string? roleName, string? leaderOpenID, string? leaderRoleID,
        string? extraJson);
    void sendGroupMessageAdapter(string? groupMessageJson, string? unionID);
    void unbindGroupAdapter(string? unionID, string? unionName, string? zoneID, string? roleID, string? extraJson);

    // ORBILBS
    void clearLocationAdapter();
    void getIPInfoAdapter();
    void getLocationAdapter();
    void getNearbyAdapter();

    // ORBILogin
    void autoLoginAdapter();
    void bindAdapter(string? channel, string? permissions, string? subChannel, string? extraJson);
    void bindUIAdapter(string? extraJson);
    void bindWithConfirmCodeAdapter(string? confirmCode, int channelID, string? extraJson);
    void canBindAdapter(string? channel, string? channelInfo, string? extraJson);
    void channelPermissionAuthAdapter(string? channel, string? permissions, string? subChannel, string? extraJson);
    void checkAdapter(string? channel, string? permissions, string? subChannel, string? extraJson);
    void checkLoginAdapter(string? channel, string? permissions, string? subChannel, string? extraJson);
    void checkUniversalLinkAdapter(string? channel, string? subChannel, string? extraJson);
    void connectAdapter(string? channel, string? permissions, string? subChannel, string? extraJson);
    string? getConnectRetAdapter();
    string? getLoginRetAdapter();
    void loginAdapter(string? channel, string? permissions, string? subChannel, string? extraJson);
    void loginUIAdapter(string? extraJson);
    void loginWithConfirmcodeAdapter(int actionType, string? confirmcode, string? extraJson);
    void logoutAdapter(string? channel, string? subChannel, bool channelOnly);
    void queryUserInfoAdapter();
    void resetGuestAdapter();
    bool switchUserAdapter(bool useLaunchUser);
    void unconnectAdapter(string? channel);

    // ORBIMessageCenter
    void setEngineCallback(ORBIMessageCenter.ORBIRetJsonEventHandler eventHandler);

    // ORBINotice
    string? loadNoticeDataAdapter(string? noticeGroup, string? language, int region, string? partition, string? extra);

    // ORBIPush
    void addLocalNotificationAdapter(string? channel, string? localNotificationJson);
    void clearLocalNotificationsAdapter(string? channel);
    void deleteAccountAdapter(string? channel, string? account);
    void deleteTagAdapter(string? channel, string? tag);
    void registerPushAdapter(string? channel, string? account);
    void setAccountAdapter(string? channel, string? account);
    void setTagAdapter(string? channel, string? tag);
    void unregisterPushAdapter(string? channel);

    // ORBIVxView
    void addViewAdapter(int viewId);
    int createViewAdapter();
    bool isVisibleAdapter(int viewId);
    void loadUrlAdapter(int viewId, string? url);
    void removeViewAdapter(int viewId);
    void setPositionAdapter(int viewId, int left, int top);
    void setSizeAdapter(int viewId, int width, int height);
    void setVisibilityAdapter(int viewId, bool visible);

    // ORBIReport
    void enablePluginReportAdapter(string? channels, bool enable);
    string? getInstanceIDAdapter(string? channel);
    void reportEventAdapter(string? eventName, string? paramsJson, string? eventNspChannelsame, bool isRealTime);
    bool reportInitAdapter(string? channels);
    void reportSetPushTokenAdapter(string? pushToken);

    // ORBISensitive
    void setCollectSensitiveInfoAdapter(string? jsonInfo);
    void setCouldCollectSensitiveInfoAdapter(bool couldCollect);
    void setSensitiveInfoAdapter(string? jsonInfo);

    // ORBITools
    bool convertShortUrlAdapter(string? url, string? typeMark);
    string? getConfigAdapter(string? key);
    string? getConfigChannelAdapter();
    bool getFreeFlowInfoAdapter(string? key, string? extra);
    bool isAppInstalledAdapter(string? channels, string? extra);
    void openDeepLinkAdapter(string? link);
    void openMendraWebViewAdapter(string? jsonStr);
    void reportMendraAdapter(string? serialNumber);
    void setLanguageAdapter(string? lang);
    void setRegionAdapter(string? country, string? province, string? city);
    void showRatingAlertAdapter();
    bool updateConfigAdapter(string? configs);

    // ORBIWebView
    void callJSAdapter(string? jsonJsPara);
    void closeAdapter();
    string? getEncodeUrlAdapter(string? url);
    void openOvkCenterAdapter(
        string? gameName, string? actChannelId, string? zoneId, string? platformId, string? partitionId, string? roleId,
        int screenType, string? extraJson);
    void openDeleteAccountUrlAdapter(string? url, int screenType, bool isFullScreen, string? extraJson);
    void openGameDataAuthCenterAdapter(string? url, int screenType, bool isFullScreen, string? extraJson);
    void openUrlAdapter(string? url, int screenType, bool isFullScreen, bool isUseURLEcode, string? extraJson, bool isBrowser);
    void setWebViewPositionAdapter(int x, int y, int width, int height);
    void setWebViewVisibilityAdapter(bool visibility);
}
