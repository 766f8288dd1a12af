namespace RYN;

/// <summary>Calls a channel's method by name. It answers a text at once, and a result later.</summary>
public interface IExtendService
{
    event OnResultHandler<RYNExtendResult>? ExtendRetEvents;

    string? Invoke(string? channel, string? extendMethodName, string? paramsJson);
}
