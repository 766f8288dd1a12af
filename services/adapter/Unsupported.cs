using System.Runtime.CompilerServices;
using Quorix.ORBI;

namespace RYN.ORBI;

/// <summary>How every provider answers an operation that the SDK does not offer.</summary>
internal static class Unsupported
{
    public static void Warn() => ORBILog.Log("Waring : function not support");

    public static T Warn<T>(T neutral)
    {
        Warn();
        return neutral;
    }

    /// <summary>
    /// Warns, and tells the subscribers before returning. A subscriber's failure reaches the operation's caller.
    /// </summary>
    public static void Answer<T>(
        OnResultHandler<T>? subscribers, RYNMethodID method, string service, [CallerMemberName] string operation = "")
        where T : RYNBaseResult, new()
    {
        Warn();
        subscribers?.Invoke(new T
        {
            MethodId = (int)method,
            RetCode = RYNErrorCode.NOT_SUPPORT,
            RetMsg = $"{service}.{operation} is not support",
        });
    }
}
