using Quorix.ORBI;
using static RYN.ORBI.DataConverter;

namespace RYN.ORBI;

/// <summary>Provides <see cref="IExtendService"/> over the game services SDK.</summary>
public sealed class ORBIExtendService : IExtendService
{
    public static readonly ORBIExtendService Instance = new();

    private ORBIExtendService() => ORBIExtend.ExtendRetEvent += OnRYNExtendRet;

    public event OnResultHandler<RYNExtendResult>? ExtendRetEvents;

    public string? Invoke(string? channel, string? extendMethodName, string? paramsJson) =>
        ORBIExtend.Invoke(channel, extendMethodName, paramsJson);

    private void OnRYNExtendRet(ORBIExtendRet ret) =>
        Relay.Raise(ConvertToRYN(ret), ExtendRetEvents, "OnRYNExtendRet json= ", "No callback for RYNExtendRetEvent !");
}
