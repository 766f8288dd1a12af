/*
 * Calls the entry points of DesktopGameServices directly and checks what comes back through the
 * engine callback. An entry point returns at once, and its result follows as an id and a JSON text
 * on another thread. The tests therefore set the callback, make their calls and then dispose the
 * library, which delivers what is still waiting, before they read the results. Browse replaces the
 * system's browser, and Collect is the usual callback.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Quorix.ORBI;
using Tava.Platform.Services;

namespace Tava.Tests.Services;

/// <summary>The desktop library alone, through its entry points and its callback.</summary>
public sealed class DesktopLibraryTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    /// <summary>
    /// Filled on the library's thread while the test runs on its own, hence the concurrent queue.
    /// It also keeps the order of delivery, which the tests compare.
    /// </summary>
    private readonly ConcurrentQueue<(int Id, ORBIWebViewRet Result, Thread Thread)> results = [];
    private readonly List<string> opened = [];
    private readonly DesktopGameServices library;

    public DesktopLibraryTests() => library = new(data.Path, [], new DesktopCrashAgent(data.Path)) { Browser = Browse };

    /// <summary>
    /// Removes only the folder. Each test disposes the library itself, because it needs the results
    /// before its assertions.
    /// </summary>
    public void Dispose() => data.Dispose();

    [Fact]
    public void Each_operation_delivers_its_one_result_in_order_from_a_worker_and_claims_no_success()
    {
        library.setEngineCallback(Collect);

        foreach (Operation operation in Operation.All)
        {
            MethodInfo entry = typeof(IGameServicesLibrary).GetMethod(operation.EntryPoint)!;
            object? answer = entry.Invoke(library, Samples.ArgumentsOf(entry));
            // An immediate answer must not look like a success, so it is nothing, false, an empty
            // text or -1. Two entry points are exempt; one of them returns the id of its request,
            // which the next test finds again in the result.
            Assert.True(
                answer is null or false or "" or -1 || entry.Name is "reportInitAdapter" or "loadNoticeDataAdapter", entry.Name);
        }

        library.Dispose();
        // Operations with the result id 0 deliver nothing and are left out. The comparison by
        // position proves one result per operation, in the order of the calls.
        Assert.Equal(Operation.All.Select(operation => operation.ResultId).Where(id => id != 0), results.Select(each => each.Id));
        Assert.All(results, each =>
        {
            Assert.Equal(each.Id, each.Result.MethodNameId);
            // 111 finds no stored login and 121 succeeds. The others are refused as not supported
            // (7), needing a login (10) or lacking the app (15).
            Assert.Contains(each.Result.RetCode, (int[])(each.Id switch { 111 => [1001], 121 => [0], _ => [7, 10, 15] }));
            Assert.Null(each.Result.MsgJsonData);
            Assert.NotSame(Thread.CurrentThread, each.Thread);
        });

        // Without a login, what is done in the player's name asks for one first.
        Assert.Equal([113, 116, 117, 124, 125, 127, 128, 134, 211, 212, 213, 214, .. Enumerable.Range(311, 9)],
            results.Where(each => each.Result.RetCode == ORBIError.NEED_LOGIN).Select(each => each.Id).Order());
    }

    [Fact]
    public void A_refusal_names_the_request_it_answers_and_one_in_the_players_name_tells_first_of_a_missing_login()
    {
        ConcurrentQueue<string> sent = [];
        // Keeps the raw JSON, because the results are read below as different types.
        library.setEngineCallback((_, json) =>
        {
            sent.Enqueue(json!);
            return "";
        });

        string request = library.loadNoticeDataAdapter("group", "en", 1, "part", "");
        library.extendInvokeAdapter("shop", "buy", "{}");
        library.addViewAdapter(5);
        library.openDeepLinkAdapter("lumio://chat");
        // The same share is refused with 10 before the login and with 15 after it. The failed
        // login to "Mail" further down does not log the guest out, or the calls after it would
        // give 10 again.
        library.shareAdapter("{}", "Lumio");
        library.loginAdapter("Guest", "", "", "{}");
        library.shareAdapter("{}", "Lumio");
        library.bindAdapter("Mail", "", "", "{}");
        library.loginAdapter("Mail", "", "", "{}");
        // A logged-in player is refused by the channel that each asks for.
        library.bindAdapter("Zy", "", "", "{}");
        library.canBindAdapter("Zy", "", "{}");
        library.connectAdapter("Zy", "", "", "{}");
        library.unconnectAdapter("Zy");
        library.sendMessageAdapter("{}", "Zy");
        library.queryFriendsAdapter(1, 10, true, "Zy", "", "{}");
        library.addFriendAdapter("{}", "Zy");
        library.joinGroupAdapter("u", "z", "r", "g", "{}");
        library.Dispose();

        string[] json = [.. sent];
        Assert.Equal((request, "shop", "buy", 5, "lumio://chat"), (new ORBINoticeRet(json[0]).ReqID,
            new ORBIExtendRet(json[1]).Channel, new ORBIExtendRet(json[1]).ExtendMethodName, new ORBIVxViewRet(json[2]).ViewId,
            new ORBIToolsRet(json[3]).Link));
        // The first four texts were checked above, so the 13 codes here belong to the calls from
        // the first share on, one each and in order.
        Assert.Equal([10, 0, 15, 7, 7, 15, 15, 15, 15, 15, 15, 15, 7], json[4..].Select(each => new ORBIBaseRet(each).RetCode));
    }

    [Fact]
    public void Each_answer_carries_the_message_of_its_code()
    {
        library.setEngineCallback(Collect);

        // The order matters: the first share must run before the guest login to be refused for the
        // missing login, and the later two after it.
        library.autoLoginAdapter();
        library.loginAdapter("", "", "", "{}");
        library.shareAdapter("{}", "Lumio");
        library.loginAdapter("Guest", "", "", "{}");
        library.shareAdapter("{}", "Lumio");
        library.shareAdapter("{}", "Mail");
        library.openUrlAdapter("http://no-browser.example/", 1, false, false, "{}", true);
        library.Dispose();

        Assert.Equal(
            [
                "1001 No login is stored", "18 No channel was named", "10 Needs a login", "0 Success",
                "15 The app is not installed", "7 Not supported on this device", "8 The system could not do it",
            ],
            results.Select(each => $"{each.Result.RetCode} {each.Result.RetMsg}"));
    }

    [Fact]
    public void An_entry_point_does_not_wait_for_a_callback_that_is_missing_or_blocked()
    {
        using var release = new ManualResetEventSlim();
        // Called before a callback exists. Its result is not lost but arrives first, as 1211, once
        // the callback is set and released.
        library.getLocationAdapter();
        // Blocks the library's thread until the test releases it. The limit of one minute keeps a
        // failing test from hanging, and the result is then not collected.
        library.setEngineCallback((id, json) => release.Wait(TimeSpan.FromMinutes(1)) ? Collect(id, json) : "");
        library.getNearbyAdapter();
        // Getting here at all shows that the entry point did not wait for the blocked callback.
        Assert.Empty(results);

        release.Set();
        library.Dispose();
        Assert.Equal([1211, 1213], results.Select(each => each.Id));
    }

    /// <summary>
    /// Code 8 with one visit means that the browser was asked and failed, while 7 with no visit
    /// means that the link was refused before that. A null link counts as refused.
    /// </summary>
    [Theory]
    [InlineData("https://cards.example/rules", 0, 1)]
    [InlineData("http://no-browser.example/", 8, 1)]
    [InlineData("file:///etc/passwd", 7, 0)]
    [InlineData("lumio://chat", 7, 0)]
    [InlineData(null, 7, 0)]
    public void Only_web_links_reach_the_browser(string? link, int code, int visits)
    {
        library.setEngineCallback(Collect);
        library.openDeepLinkAdapter(link);
        library.Dispose();

        Assert.Equal((code, visits), (Assert.Single(results).Result.RetCode, opened.Count));
    }

    private bool Browse(string link)
    {
        // Counts the visit before answering, so a failed attempt is counted too.
        opened.Add(link);
        return !link.Contains("no-browser");
    }

    private string Collect(int id, string? json)
    {
        // Every result is read as a web view result, which is enough for the id, code, message and
        // data compared here. The thread is stored to show that the callback does not run on the
        // caller's.
        results.Enqueue((id, new ORBIWebViewRet(json), Thread.CurrentThread));
        return "";
    }
}
