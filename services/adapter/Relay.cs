using Quorix.ORBI;

namespace RYN.ORBI;

/// <summary>How every provider passes a converted result on: logged with its dump, then raised on the adapter's event.</summary>
internal static class Relay
{
    public static void Raise<T>(T result, OnResultHandler<T>? subscribers, string arrival, string unheard)
    {
        ORBILog.Log(arrival + result);
        if (subscribers is null)
            ORBILog.LogError(unheard);
        else
            Bridge.Raise(subscribers.Invoke, result);
    }

    /// <summary>Relays a question. The answer is empty when nobody subscribes or a subscriber fails.</summary>
    public static string Ask<T>(T question, OnStringRetEventHandler<T>? subscribers, string arrival, string unheard)
    {
        string? answer = null;
        Raise(question, subscribers is null ? null : asked => answer = subscribers(asked), arrival, unheard);
        return answer ?? "";
    }
}
