namespace Quorix.Resolva;

/// <summary>An object of the Java class <see cref="Resolva.ServiceClass"/>.</summary>
public interface IResolver
{
    void init(object activity, string? appId, bool debug, int timeout);
    bool setOpenId(string? openId);
    string? getAddrByName(string? domain);
    string? getAddrByName(string? domain, string? netChannel);
}
