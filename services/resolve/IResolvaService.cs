namespace Quorix.Resolva;

/// <summary>Name resolution: from a domain name to the address to connect to.</summary>
public interface IResolvaService
{
    void Init(string? appId, bool debug, int timeout);

    bool SetOpenId(string? openId);

    string? GetAddrByName(string? domain);

    string? GetAddrByNameInChannel(string? domain, string? netChannel);
}
