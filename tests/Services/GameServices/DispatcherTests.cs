/*
 * Tests how ORBIMessageCenter turns a numeric id and a JSON text into a typed result and raises it
 * on the matching module's event. Results enter through OnORBIRet, through engine messages or
 * through the native callback. Ordinary ones wait in a queue that hands over one a frame, while
 * script calls, short links, wake-up logins and crash questions are dealt with inside the call.
 * The RecordingStage steps the frames and collects events and log lines; a test has to listen
 * before it delivers, since a result without a subscriber is dropped with an error.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using Brix;
using Quorix.ORBI;
using RYN;
using Sdk = Quorix.ORBI.ORBI;

namespace Tava.Tests.Services;

public sealed class DispatcherTests : IDisposable
{
    /// <summary>
    /// An id that takes the queued path, used where any ordinary result will do.
    /// </summary>
    private const int GroupId = 311;

    /// <summary>
    /// The ids of a row must ascend, because the test below sends them in counting order and
    /// compares the lists position by position. Ids in no row, such as 114 or 119, must raise none
    /// of these events.
    /// </summary>
    private static readonly (Type Module, string Event, int[] Ids)[] Routes =
    [
        (typeof(Sdk), "InitRetEvent", [101]),
        (typeof(ORBILogin), "LoginRetEvent", [111, 112, 113, 115, 116, 118, 123, 127, 132, 133, 134, 136, 138]),
        (typeof(ORBILogin), "LoginBaseRetEvent", [117, 119, 120, 121, 128, 131, 137]),
        (typeof(ORBILogin), "ConnectRetEvent", [124, 126]),
        (typeof(ORBIFriend), "FriendRetEvent", [211, 212, 214]),
        (typeof(ORBIFriend), "QuereyFriendEvent", [213]),
        (typeof(ORBIGroup), "GroupRetEvent", [311, 312, 313, 314, 315, 316, 317, 318, 319]),
        (typeof(ORBIWebView), "WebViewRetEvent", [411, 412, 413, 414, 415, 416]),
        (typeof(ORBIPush), "PushBaseRetEvent", [511, 512, 513, 514, 520, 521]),
        (typeof(ORBIPush), "PushNotificationEvent", [515, 516, 517, 518, 519]),
        (typeof(ORBINotice), "NoticeRetEvent", [611]),
        (typeof(ORBIGame), "GameBaseRetEvent", [711, 712, 713, 714, 715]),
        (typeof(ORBITools), "ToolsRetEvent", [911, 912, 914]),
        (typeof(ORBITools), "ToolsFreeFlowRetEvent", [913]),
        (typeof(ORBIExtend), "ExtendRetEvent", [1111]),
        (typeof(ORBILBS), "LBSLocationRetEvent", [1211]),
        (typeof(ORBILBS), "LBSRetEvent", [1212]),
        (typeof(ORBILBS), "LBSRelationRetEvent", [1213]),
        (typeof(ORBILBS), "LBSIPInfoRetEvent", [1214]),
        (typeof(ORBIAccount), "AccountEvent", [1311, 1312, 1313, 1315, 1316, 1317, 1318]),
        (typeof(ORBIVxView), "VxViewRetEvent", [1411, 1412, 1413, 1414, 1415, 1416, 1417]),
    ];

    private readonly RecordingStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Each_id_reaches_its_event_and_any_other_id_is_dropped()
    {
        var heard = Routes.Select(route => stage.Listen<ORBIBaseRet>(route.Module, route.Event)).ToList();

        // The range runs past both ends of the table, 101 and 1417. Each text repeats its id, so
        // the record that arrives tells which id brought it.
        for (int id = -1; id <= 1500; id++)
            stage.Deliver(id, $$"""{"methodNameID":{{id}}}""");

        Assert.Equal(
            Routes.Select(route => route.Ids), heard.Select(results => results.Select(ret => ret.MethodNameId).ToArray()));
    }

    [Fact]
    public void A_login_or_account_result_raised_by_a_script_reaches_its_own_event_alone()
    {
        // The listeners stand in the order of the four calls below, and each call has its own
        // RetCode. A result that also reached another event would lengthen that event's list.
        var heard = ((string[])["LoginBaseRetEvent", "LoginRetEvent", "ConnectRetEvent"])
            .Select(name => stage.Listen<ORBIBaseRet>(typeof(ORBILogin), name))
            .Append(stage.Listen<ORBIBaseRet>(typeof(ORBIAccount), "AccountEvent")).ToList();

        ORBILogin.onLoginBaseRetEvent(new ORBIBaseRet { RetCode = 1 });
        ORBILogin.onLoginRetEvent(new ORBILoginRet { RetCode = 2 });
        ORBILogin.onConnectRetEvent(new ORBILoginRet { RetCode = 3 });
        ORBIAccount.onAccountEvent(new ORBIAccountRet { RetCode = 4 });

        Assert.Equal([[1], [2], [3], [4]], heard.Select(each => each.Select(ret => ret.RetCode).ToArray()));
    }

    [Fact]
    public void Results_wait_for_their_frame_except_script_calls_and_short_links()
    {
        var queued = ListenToGroups();
        var calls = stage.Listen<ORBIBaseRet>(typeof(ORBIWebView), "WebViewRetEvent");
        var links = stage.Listen<ORBIBaseRet>(typeof(ORBITools), "ToolsRetEvent");

        foreach (int id in (int[])[311, 312, 413, 912])
            ORBIMessageCenter.OnORBIRet(id, "{}");

        // 413 and 912 have arrived without a frame, while 311 and 312 still wait. Each step then
        // releases just one of them.
        Assert.Equal((0, 1, 1), (queued.Count, calls.Count, links.Count));
        stage.Step();
        Assert.Single(queued);
        stage.Step();
        Assert.Equal(2, queued.Count);
    }

    [Fact]
    public void Results_from_eight_threads_are_handled_once_and_in_each_threads_order()
    {
        const int Each = 1250;
        // Handling a result writes log lines of its own, which would add up over ten thousand
        // results.
        ORBILog.SetLevel(ORBILog.Level.Error);
        var heard = ListenToGroups();
        var threads = Enumerable.Range(0, 8).Select(sender => new Thread(() =>
        {
            // The sender travels in "ret", read back as ThirdCode, and its running number in
            // "retCode".
            for (int number = 0; number < Each; number++)
                ORBIMessageCenter.OnORBIRet(GroupId, $$"""{"ret":{{sender}},"retCode":{{number}}}""");
        })).ToList();

        threads.ForEach(thread => thread.Start());
        // Stepping while the threads still send makes adding to the queue and taking from it
        // overlap.
        while (threads.Any(thread => thread.IsAlive))
            stage.Step();
        // With one result a frame, 10,001 frames empty the queue even if nothing was handled
        // before.
        stage.Step(8 * Each + 1);

        // A lookup keeps the order of arrival within each sender, so comparing with 0 to 1249
        // finds lost, doubled and swapped results at once. No order between senders is promised.
        var bySender = heard.ToLookup(ret => ret.ThirdCode, ret => ret.RetCode);
        Assert.All(Enumerable.Range(0, 8), sender => Assert.Equal(Enumerable.Range(0, Each), bySender[sender]));
        stage.AssertNoErrors();
    }

    [Fact]
    public void An_unheard_result_a_bad_text_and_a_failing_subscriber_each_cost_one_error_line()
    {
        // Nobody listens yet, so the missing callback is logged and the bad text is not complained
        // about.
        stage.Deliver(GroupId, "not even parsed");
        stage.Subscribe(typeof(ORBIGroup), "GroupRetEvent", (ORBIGroupRet ret) =>
            ArgumentOutOfRangeException.ThrowIfNegative(ret.Status));
        // Subscribed after the failing handler. For status -1 the exception ends the event before
        // this listener's turn, so it hears only status 1.
        var heard = ListenToGroups();

        stage.Deliver(GroupId, """{"status":""");
        stage.Deliver(GroupId, """{"status":-1}""");
        stage.Deliver(GroupId, """{"status":1}""");

        Assert.Equal(1, Assert.Single(heard).Status);
        Assert.Collection(stage.Errors,
            error => Assert.Equal("ORBI : No callback for GroupRet !", error),
            error => Assert.StartsWith("ORBI : json cannot be null   \n", error),
            error => Assert.StartsWith("ORBI :    at ", error));
    }

    [Theory]
    [InlineData("OnWakeLogin", false)]
    [InlineData("OnORBIMessage", true)]
    public void An_engine_message_splits_at_the_first_separator_and_a_bad_one_is_dropped(string entry, bool encoded)
    {
        var heard = ListenToGroups();

        // The first text has no separator, the second no numeric id, and the third an id too large
        // for an int. The fourth has a second separator inside its JSON, which must stay part of
        // the group name.
        foreach (string text in (string[])["311", "x@&@{}", "99999999999@&@{}", """311@&@{"groupName":"ä@&@b"}"""])
            SceneObject.SendMessage("ORBIMessageCenter", entry, encoded ? Base64(text) : text);
        stage.Step(4);

        Assert.Equal("ä@&@b", Assert.Single(heard).GroupName);
        Assert.Equal(3, stage.Errors.Count(error => error.StartsWith("ORBI : Error Result, resultJson=")));
    }

    /// <summary>
    /// The first text is not base64. The second is, but decodes to the single byte 0xFF, which is
    /// not valid UTF-8.
    /// </summary>
    [Theory]
    [InlineData("no base64!")]
    [InlineData("/w==")]
    public void An_undecodable_message_is_logged(string text)
    {
        ORBIMessageCenter.Instance.OnORBIMessage(text);
        Assert.Contains("cannot decode", Assert.Single(stage.Errors));
    }

    [Fact]
    public void A_wake_up_login_is_kept_until_it_is_cleared()
    {
        IAccountService account = UnionAdapterAPI.GetAccountService();
        Assert.Null(account.GetWakeUpAccountRet());

        // Read back without a step in between, so the record has to be kept inside the call.
        ORBIMessageCenter.OnORBIRet(119, """{"openid":"friend"}""");
        Assert.Equal("friend", account.GetWakeUpAccountRet()?.OpenId);

        account.ClearWakeUpAccountRet();
        Assert.Null(account.GetWakeUpAccountRet());
    }

    [Fact]
    public void Queued_results_outlive_a_destroyed_dispatcher()
    {
        var heard = ListenToGroups();
        ORBIMessageCenter.Instance.SceneObject.DestroyNow();
        // No dispatcher is alive to handle this, but the result stays queued. Asking for Instance
        // below brings a living one, which then hands it over.
        stage.Deliver(GroupId, "{}");
        Assert.Empty(heard);

        Assert.True(ORBIMessageCenter.Instance.IsAlive);
        stage.Step(2);
        Assert.Single(heard);
    }

    [Fact]
    public void The_dispatcher_survives_a_scene_load_and_goes_on_handing_results_over()
    {
        var heard = ListenToGroups();
        // Makes sure that the dispatcher exists before the load, as an object made afterwards
        // would prove nothing.
        _ = ORBIMessageCenter.Instance;
        stage.Data.Write("v1/empty.scene", """{ "objects": [] }""");
        ContentCatalogue.ResourceVersion = "v1";

        SceneManager.LoadSceneNow("empty");
        stage.Deliver(GroupId, "{}");

        Assert.Single(heard);
    }

    [Fact]
    public void The_library_gets_an_empty_answer_for_every_result_but_a_crash_question()
    {
        // The subscriber's return value becomes the answer to the library. Question 1011 reaches
        // it as 10703 and 1012 as 10701; the other ids must give an empty string, not null.
        stage.Subscribe(UnionAdapterAPI.GetCrashService(), "CrashBaseRetEvents", (RYNBaseResult ret) => $"asked {ret.MethodId}");

        Assert.Equal(
            ["asked 10703", "asked 10701", "", "", "", "", ""],
            ((int[])[1011, 1012, 311, 912, 413, 114, 119]).Select(id => ORBIMessageCenter.OnORBIRet(id, $$"""{"methodNameID":{{id}}}""")));

        // A question is handed over at once, and logged so.
        stage.ClearLog();
        ORBIMessageCenter.OnORBIRet(1012, "{}");
        Assert.Equal(
            ["ORBI : OnORBIRet, the methodId is ( 1012 )  ret=\n {}", "ORBI : the methodId is ( 1012 ) and json=\n {}"],
            stage.Messages.Take(2));

        // A short link that makes no record is handed over at once too, so its failure is logged at once.
        stage.ClearLog();
        Assert.Equal("", ORBIMessageCenter.OnORBIRet(912, "[]"));
        Assert.StartsWith("ORBI : we take Dictionary<string,object> only   \n", Assert.Single(stage.Errors));
    }

    [Fact]
    public unsafe void Native_code_asks_a_crash_question_in_UTF8_and_owns_the_answer()
    {
        // Init passes a delegate to the library's setEngineCallback. Its native address is caught
        // here so that the test can call it as C code would.
        nint address = 0;
        stage.Library.Answers["setEngineCallback"] = arguments =>
            address = Marshal.GetFunctionPointerForDelegate((Delegate)arguments[0]!);
        ORBIMessageCenter.Instance.Init();
        stage.Subscribe(UnionAdapterAPI.GetCrashService(), "CrashBaseRetEvents", (RYNBaseResult ret) => ret.RetMsg + "牌");
        // A function pointer does not keep its delegate alive. If the dispatcher held no
        // reference, the callback could be collected here and the call below would crash.
        GC.Collect();

        fixed (byte* json = "{\"retMsg\":\"é\"}\0"u8)
        {
            byte* answer = ((delegate* unmanaged[Cdecl]<int, byte*, byte*>)address)(1011, json);
            Assert.Equal("é牌", Marshal.PtrToStringUTF8((nint)answer));
            // The caller frees the answer, so it has to come from the allocator that belongs to
            // NativeMemory.Free.
            NativeMemory.Free(answer);
        }
    }

    [Fact]
    public void Mutated_results_crash_nothing()
    {
        UnionAdapterAPI.GetFriendService();
        UnionAdapterAPI.GetNoticeService();
        UnionAdapterAPI.GetWebViewService();
        var logins = stage.Listen<RYNLoginResult>(UnionAdapterAPI.GetAccountService(), "LoginResultEvents");
        // A fixed seed gives the same damage on every run, so a failing round can be repeated.
        var random = new Random(6);

        for (int round = 0; round < 10_000; round++)
        {
            (int id, string json) = DamagedResults.Next(random, round);
            stage.Deliver(id, json);

            // Damaged texts may log errors. Only an entry of kind Failure counts against the
            // round, and the log is cleared so that the next round is judged alone.
            Assert.DoesNotContain(stage.Log, entry => entry.Kind == LogKind.Failure);
            stage.ClearLog();
        }

        logins.Clear();
        // A sound result at the end shows that ten thousand damaged ones have not stopped the
        // dispatcher.
        stage.Deliver(112, """{"openid":"still here"}""");
        Assert.Equal("still here", Assert.Single(logins).OpenId);
    }

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    private ConcurrentQueue<ORBIGroupRet> ListenToGroups() => stage.Listen<ORBIGroupRet>(typeof(ORBIGroup), "GroupRetEvent");
}
