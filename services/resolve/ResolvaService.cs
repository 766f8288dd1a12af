namespace Quorix.Resolva;

/// <summary>The operations of <see cref="Resolva"/>, for callers that want an object.</summary>
public sealed class ResolvaService : IResolvaService
{
    public void Init(string? appId, bool debug, int timeout) => Resolva.Init(appId, debug, timeout);

    public bool SetOpenId(string? openId) => Resolva.SetOpenId(openId);

    public string? GetAddrByName(string? domain) => Resolva.GetAddrByName(domain);

    public string? GetAddrByNameInChannel(string? domain, string? netChannel) =>
        Resolva.GetAddrByNameInChannel(domain, netChannel);
}
