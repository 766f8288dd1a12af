using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Push registration, tags and accounts, and local notifications.</summary>
public static class ORBIPush
{
    /// <summary>The results of registration, tag and account operations.</summary>
    public static event OnORBIRetEventHandler<ORBIBaseRet>? PushBaseRetEvent;

    /// <summary>Incoming notifications, and the results of adding and clearing local ones.</summary>
    public static event OnORBIRetEventHandler<ORBIPushRet>? PushNotificationEvent;

    public static void RegisterPush(string? channel, string? account) =>
        Call($"RegisterPush channel={channel} account={account}", native => native.registerPushAdapter(channel, account));

    public static void UnregisterPush(string? channel) =>
        Call($"UnregisterPush channel={channel}", native => native.unregisterPushAdapter(channel));

    public static void SetTag(string? channel, string? tag) =>
        Call($"SetTag channel={channel} tag={tag}", native => native.setTagAdapter(channel, tag));

    public static void DeleteTag(string? channel, string? tag) =>
        Call($"DeleteTag channel={channel} tag={tag}", native => native.deleteTagAdapter(channel, tag));

    public static void SetAccount(string? channel, string? account) =>
        Call($"SetAccount channel={channel} account={account}", native => native.setAccountAdapter(channel, account));

    public static void DeleteAccount(string? channel, string? account) =>
        Call($"DeleteAccount channel={channel} account={account}", native => native.deleteAccountAdapter(channel, account));

    public static void AddLocalNotification(string? channel, ORBILocalNotification? localNotification) => Send(
        localNotification,
        json => $"AddLocalNotification channel={channel} localNotificationJson={json}",
        (native, json) => native.addLocalNotificationAdapter(channel, json));

    public static void ClearLocalNotifications(string? channel) =>
        Call($"ClearLocalNotifications channel={channel}", native => native.clearLocalNotificationsAdapter(channel));

    internal static void OnPushBaseRet(string? json) =>
        Deliver(json, PushBaseRetEvent, "OnPushBaseRet json= ", "No callback for PushBaseRetEvent !");

    internal static void OnPushRet(string? json) =>
        Deliver(json, PushNotificationEvent, "OnPushRet json= ", "No callback for PushNotificationEvent !");
}
