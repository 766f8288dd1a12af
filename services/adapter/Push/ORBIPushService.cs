using Quorix.ORBI;
using static RYN.ORBI.DataConverter;

namespace RYN.ORBI;

/// <summary>Provides <see cref="IPushService"/> over the game services SDK.</summary>
public sealed class ORBIPushService : IPushService
{
    public static readonly ORBIPushService Instance = new();

    private ORBIPushService()
    {
        ORBIPush.PushBaseRetEvent += OnRYNPushBaseRet;
        ORBIPush.PushNotificationEvent += OnRYNPushRet;
    }

    public event OnResultHandler<RYNBaseResult>? PushBaseResultEvents;
    public event OnResultHandler<RYNPushResult>? PushNotificationEvents;

    public void RegisterPush(string? channel, string? account) => ORBIPush.RegisterPush(channel, account);

    public void UnregisterPush(string? channel) => ORBIPush.UnregisterPush(channel);

    public void SetTag(string? channel, string? tag) => ORBIPush.SetTag(channel, tag);

    public void DeleteTag(string? channel, string? tag) => ORBIPush.DeleteTag(channel, tag);

    public void AddLocalNotification(string? channel, RYNLocalNotification? localNotification) =>
        ORBIPush.AddLocalNotification(channel, ConvertToORBI(localNotification));

    public void ClearLocalNotifications(string? channel) => ORBIPush.ClearLocalNotifications(channel);

    public void SetAccount(string? channel, string? account) => ORBIPush.SetAccount(channel, account);

    public void DeleteAccount(string? channel, string? account) => ORBIPush.DeleteAccount(channel, account);

    private void OnRYNPushBaseRet(ORBIBaseRet ret) =>
        Relay.Raise(ConvertToRYN(ret), PushBaseResultEvents, "OnRYNPushBaseRet json= ", "No callback for RYNPushBaseRetEvent !");

    private void OnRYNPushRet(ORBIPushRet ret) => Relay.Raise(
        ConvertToRYN(ret), PushNotificationEvents, "OnRYNPushRet json= ", "No callback for RYNPushNotificationEvent !");
}
