namespace RYN;

/// <summary>Push registration, tags and accounts, and local notifications.</summary>
public interface IPushService
{
    event OnResultHandler<RYNBaseResult>? PushBaseResultEvents;
    event OnResultHandler<RYNPushResult>? PushNotificationEvents;

    void RegisterPush(string? channel, string? account);
    void UnregisterPush(string? channel);
    void SetTag(string? channel, string? tag);
    void DeleteTag(string? channel, string? tag);
    void AddLocalNotification(string? channel, RYNLocalNotification? localNotification);
    void ClearLocalNotifications(string? channel);
    void SetAccount(string? channel, string? account);
    void DeleteAccount(string? channel, string? account);
}
