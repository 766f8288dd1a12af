using System.Net;
using Quorix.Resolva;

namespace Tava.Platform.Services;

/// <summary>On a desktop the program is its own activity, and every thread may call the resolver as it is.</summary>
internal sealed class DesktopResolverHost : IResolverHost
{
    public object currentActivity => this;

    public IResolver? Create(string className) =>
        className == Resolva.ServiceClass ? new DesktopResolver(Dns.GetHostAddressesAsync) : null;

    public int AttachThread() => 0;

    public void DetachThread() { }
}
