using System.Net;
using System.Net.Sockets;
using System.Reflection;
using Quorix.Resolva;
using Tava.Platform.Services;

namespace Tava.Tests.Services;

public sealed class ResolverTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own stage and service. Disposing
    /// the stage also unplugs the resolver host, so a recorder does not reach the next test.
    /// </summary>
    private readonly ServicesStage stage = ServicesStage.OnDesktop();
    private readonly ResolvaService service = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_worker_is_attached_for_its_call_and_detached_also_when_the_call_fails()
    {
        (Recorder host, Recorder resolver) = Record();
        service.Init("app", true, 500);
        // Drops what Init asked of the host, so that only the calls made by the lookups are
        // compared below.
        host.Calls.Clear();

        Assert.Equal("address", service.GetAddrByName("main"));
        // The thread that ran Init needs no attaching.
        Assert.Empty(host.Calls);
        Assert.Equal("address", OnWorker(() => service.GetAddrByNameInChannel("worker", "wifi")));
        resolver.Answers["getAddrByName"] = _ => throw new FormatException();
        Assert.Throws<FormatException>(() => OnWorker(() => service.GetAddrByName("failing")));
        // A negative answer means that attaching failed: the lookup gives null, the resolver is
        // not asked, and nothing is detached. Hence the fifth host call has no partner, and
        // "unattached" is missing from the resolver's calls.
        host.Answers["AttachThread"] = _ => -1;
        Assert.Null(OnWorker(() => service.GetAddrByName("unattached")));

        Assert.Equal(["AttachThread()", "DetachThread()", "AttachThread()", "DetachThread()", "AttachThread()"], host.Calls);
        Assert.Equal(
            ["init(activity, app, True, 500)", "getAddrByName(main)", "getAddrByName(worker, wifi)", "getAddrByName(failing)"],
            resolver.Calls);
    }

    [Theory]
    [InlineData("get_currentActivity", "currentActivityObj == null")]
    [InlineData("Create", "mResolvaObj == null")]
    public void A_start_that_lacks_an_object_says_which_and_calls_nothing(string lacking, string line)
    {
        (Recorder host, Recorder resolver) = Record();
        // Overrides the answer that Record has set, so each case lacks just one object.
        host.Answers[lacking] = _ => null;

        service.Init("app", false, 0);

        Assert.Equal(line, stage.Messages[^1]);
        Assert.Empty(resolver.Calls);
    }

    [Fact]
    public void The_desktop_resolves_through_the_system()
    {
        // Record is not called here, so the desktop host from the stage answers. The long time-out
        // keeps a slow system lookup from ending as an empty address.
        service.Init("app", false, 60_000);

        Assert.Equal("127.0.0.1", OnWorker(() => service.GetAddrByName("localhost")));
        // Null, blank and a name longer than DNS allows all give an empty text instead of an
        // exception.
        Assert.All([null, " ", new string('a', 300)], name => Assert.Equal("", service.GetAddrByName(name)));
    }

    [Theory]
    [InlineData("both", "192.0.2.1")]
    [InlineData("unknown", "")]
    [InlineData("silent", "")]
    public void The_desktop_prefers_IPv4_and_waits_no_longer_than_its_time_out(string name, string address)
    {
        // "both" lists IPv6 first, so taking the first address would fail. "silent" returns a task
        // that never completes, so only the 20 ms time-out can end that wait.
        var resolver = new DesktopResolver((asked, _) => asked switch
        {
            "both" => Task.FromResult<IPAddress[]>([IPAddress.IPv6Loopback, IPAddress.Parse("192.0.2.1")]),
            "unknown" => Task.FromException<IPAddress[]>(new SocketException((int)SocketError.HostNotFound)),
            _ => new TaskCompletionSource<IPAddress[]>().Task,
        });
        resolver.init(this, "app", false, 20);

        Assert.Equal(address, resolver.getAddrByName(name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_time_out_of_none_stands_for_the_usual_five_seconds(int timeout)
    {
        // The answer comes a twentieth of the usual time-out late, and would be lost to a wait of nothing.
        var resolver = new DesktopResolver((_, _) => Task.Run(async () =>
        {
            await Task.Delay(250);
            return new[] { IPAddress.Parse("192.0.2.1") };
        }));
        resolver.init(this, "app", false, timeout);

        Assert.Equal("192.0.2.1", resolver.getAddrByName("late"));
    }

    private static (Recorder Host, Recorder Resolver) Record()
    {
        // Only the host is plugged into a seam. The resolver is reached through the host's Create,
        // as the service reaches it.
        Recorder host = Recorder.PlugIn<IResolverHost>(), resolver = (Recorder)DispatchProxy.Create<IResolver, Recorder>();
        host.Answers["get_currentActivity"] = _ => "activity";
        host.Answers["Create"] = _ => resolver;
        host.Answers["AttachThread"] = _ => 0;
        resolver.Answers["getAddrByName"] = _ => "address";
        return (host, resolver);
    }

    /// <summary>
    /// LongRunning asks the default scheduler for a thread outside the pool. GetResult rethrows the
    /// call's own exception, where Wait would wrap it in an AggregateException and break the check
    /// for FormatException.
    /// </summary>
    private static string? OnWorker(Func<string?> call) =>
        Task.Factory.StartNew(call, default, TaskCreationOptions.LongRunning, TaskScheduler.Default).GetAwaiter().GetResult();
}
