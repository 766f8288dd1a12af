using System.Net;
using System.Net.Sockets;
using Brix;
using Quorix.Resolva;

namespace Tava.Platform.Services;

/// <summary>
/// Resolves through the system's DNS. The answer is one address, IPv4 where there is one; it is the empty text for a name
/// that has none, or none within the time-out.
/// </summary>
internal sealed class DesktopResolver(Func<string, CancellationToken, Task<IPAddress[]>> lookUp) : IResolver
{
    private const int UsualTimeout = 5000;

    private volatile int milliseconds = UsualTimeout;
    private volatile bool isDebug;
    private volatile string? user;

    /// <param name="debug">Writes a console line for each name.</param>
    /// <param name="timeout">In milliseconds; 0 or less stands for five seconds.</param>
    public void init(object activity, string? appId, bool debug, int timeout) =>
        (isDebug, milliseconds) = (debug, timeout > 0 ? timeout : UsualTimeout);

    public bool setOpenId(string? openId) => !string.IsNullOrEmpty(user = openId);

    public string getAddrByName(string? domain)
    {
        // To the system, an empty name means this machine.
        string address = string.IsNullOrWhiteSpace(domain) ? "" : Resolve(domain);
        if (isDebug)
            EngineConsole.Log($"Resolved '{domain}' to '{address}'{(string.IsNullOrEmpty(user) ? "" : $" for {user}")}");
        return address;
    }

    /// <summary>The system chooses the network to ask through.</summary>
    public string getAddrByName(string? domain, string? netChannel) => getAddrByName(domain);

    private string Resolve(string domain)
    {
        using var abandon = new CancellationTokenSource();
        try
        {
            // Not every system can cancel a lookup, so the wait has a limit of its own, and a quit ends it too.
            Task<IPAddress[]> lookup = lookUp(domain, abandon.Token);
            if (Task.WaitAny([lookup], milliseconds, Application.QuitToken) == 0)
                return $"{lookup.GetAwaiter().GetResult().MinBy(found => found.AddressFamily != AddressFamily.InterNetwork)}";

            abandon.Cancel();
            return "";
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException or OperationCanceledException)
        {
            abandon.Cancel();
            return "";
        }
    }
}
