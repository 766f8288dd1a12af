/*
 * Runs the adapter's services against a RecordingStage, which keeps the native calls, log messages
 * and errors that they cause. A test opens its stage before it touches the adapter, then calls a
 * service or delivers an SDK answer, and finally compares what was recorded. Some tests pin exact
 * calls and ids, while two walk the service interfaces by reflection, so a newly added method is
 * covered without being listed. Those walks skip methods that do not fit their subject, so closing
 * checks make sure that enough was really compared.
 */
using System.Reflection;
using Quorix.ORBI;
using RYN;

namespace Tava.Tests.Services;

public sealed class AdapterTests
{
    /// <summary>
    /// Compared as a whole line, so it must match the logged text letter for letter.
    /// </summary>
    private const string Warning = "ORBI : Waring : function not support";

    private static IAccountService Account => UnionAdapterAPI.GetAccountService();

    /// <summary>
    /// The getters are static, hence the null receiver. The crash service is left out because its
    /// event expects a text in return, which the plain listeners used in the walks do not give; it
    /// has its own test below.
    /// </summary>
    private static IEnumerable<(object Service, Type Interface)> Services => typeof(UnionAdapterAPI).GetMethods()
        .Where(getter => getter.ReturnType.IsInterface && getter.ReturnType != typeof(ICrashService))
        .Select(getter => (getter.Invoke(null, null)!, getter.ReturnType));

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_SDK_starts_once_and_logs_by_the_debug_flag_of_that_moment(bool debug, int lines)
    {
        // The stage is not started here, since the test itself has to make the first Init call.
        using var stage = new RecordingStage(start: false);

        UnionAdapterAPI.SetDebug(debug);
        UnionAdapterAPI.Init();
        // Flipping the flag after the first Init must change nothing: with debug on at the start
        // both lines still appear once, and with debug off neither appears.
        UnionAdapterAPI.SetDebug(!debug);
        UnionAdapterAPI.Init();
        UnionAdapterAPI.UpdateSDK();

        // The callback is registered once although Init ran twice.
        Assert.Single(stage.Library.Calls, call => call.StartsWith("setEngineCallback"));
        Assert.Equal(lines, stage.Messages.Count(line => line == "ORBI : ORBI initialed !"));
        Assert.Equal(lines, stage.Messages.Count(line => line == Warning));
    }

    [Fact]
    public void Arguments_are_rearranged_for_the_SDK()
    {
        using var stage = new RecordingStage();

        Account.QueryRegisterStatus("a@b", "area", "{}", "ch", "en");
        Account.QueryReceiveEmail("555", "area", "{}", "ch", "en");
        Account.RequestVerifyCode("555", 9, "area", "{}", "ch", "en");
        Account.QueryVerifyCodeStatus("555", "42", 9, "area", "{}", "ch", "en");
        // The password form sends mode 2 with -1 in place of the old account's code. The code form
        // below sends mode 1 with code 41 and an empty password. In both, a@b goes out with 1 and
        // 555 with 2.
        Account.ModifyAccountWithPassword("a@b", "old", "pw", "555", "42", "new", "ch", "en", "{}");
        Account.ModifyAccountWithVerifyCode("a@b", "41", "old", "555", "42", "new", "ch", "en", "{}");
        Account.ResetPasswordWithOldPassword("a@b", "was", "area", "now", "ch", "en", "{}");
        Account.ResetPasswordWithVerifyCode("555", "42", "area", "now", "ch", "en", "{}");
        // The first argument has no place in the SDK call, so 5 does not appear in the recorded
        // line.
        Account.LaunchAccountUI(5, "{}");
        // Screen type 7 is outside the SDK's range of 1 to 3 and goes out as 1.
        UnionAdapterAPI.GetWebViewService().OpenUrl("url", 7, false, true, false, "{}");
        UnionAdapterAPI.GetNoticeService().LoadNoticeData("group", "en", "12", "part", "{}");
        // Level 6 is beyond the SDK's highest level, 5, and goes out as 0.
        UnionAdapterAPI.GetCrashService().LogInfo(6, "tag", "log");
        // Only the fields that were set reach the JSON, here type and desc.
        UnionAdapterAPI.GetFriendService().Share(new RYNFriendReqInfo { Type = 10001, Description = "d" }, "Zy");
        UnionAdapterAPI.GetFriendService().QueryFriends(3, 20, true, "ch", "sub", "{}");
        // A code that is not a number throws before the SDK is reached, so the list below holds no
        // entry for this call.
        Assert.Equal(
            "The text is not a decimal 32-bit integer.",
            Assert.Throws<FormatException>(() => Account.ResetPasswordWithVerifyCode("555", "4x", "area", "now", "ch", "en", "{}")).Message);

        Assert.Equal(
        [
            "getRegisterStatusAdapter(ch, a@b, 1, en, area, {})",
            "getReceiveEmailAdapter(ch, 555, 2, en, area, {})",
            "requestVerifyCodeAdapter(ch, 555, 9, 2, en, area, {})",
            "getVerifyCodeStatusAdapter(ch, 555, 2, 42, 9, en, area, {})",
            "modifyAdapter(ch, 2, a@b, 1, -1, 42, pw, 555, 2, new, en, old, {})",
            "modifyAdapter(ch, 1, a@b, 1, 41, 42, , 555, 2, new, en, old, {})",
            "resetPasswordAdapter(ch, 2, a@b, now, was, 1, -1, en, area, {})",
            "resetPasswordAdapter(ch, 1, 555, now, , 2, 42, en, area, {})",
            "loginUIAdapter({})",
            "openUrlAdapter(url, 1, False, True, {}, False)",
            "loadNoticeDataAdapter(group, en, 12, part, {})",
            "logInfoAdapter(0, tag, log)",
            """shareAdapter({"type":10001,"desc":"d"}, Zy)""",
            "queryFriendsAdapter(3, 20, True, ch, sub, {})",
        ], stage.Library.Calls);
    }

    [Fact]
    public void Every_pass_through_hands_the_SDK_its_arguments_in_the_order_the_SDK_call_takes_them()
    {
        using var stage = new RecordingStage();
        // A type that is both abstract and sealed is how reflection shows a static class.
        Type[] sdkClasses =
        [
            .. typeof(ORBIFriend).Assembly.GetExportedTypes()
                .Where(type => type.IsAbstract && type.IsSealed && type.Namespace == typeof(ORBIFriend).Namespace),
        ];
        List<string> compared = [];

        foreach ((object service, Type face) in Services)
        {
            // Event accessors are special names and are not operations. An open generic method
            // cannot be invoked without type arguments.
            foreach (MethodInfo operation in face.GetMethods().Where(method => !method.IsSpecialName && !method.IsGenericMethod))
            {
                // A pass-through is an SDK call of the same name over parameters of the same names and types; where the
                // adapter converts a record or an enum on the way, the types differ and the method is not one of these.
                ParameterInfo[] parameters = operation.GetParameters();
                // SingleOrDefault also throws if two SDK classes offer the same signature, so the
                // partner is never picked by chance.
                MethodInfo? direct = sdkClasses
                    .Select(type => type.GetMethod(operation.Name, BindingFlags.Public | BindingFlags.Static, [.. parameters.Select(each => each.ParameterType)]))
                    .SingleOrDefault(method => method is not null && method.GetParameters().Select(each => each.Name).SequenceEqual(parameters.Select(each => each.Name)));
                if (direct is null)
                    continue;

                object?[] arguments = Samples.ArgumentsOf(operation);
                stage.Library.Calls.Clear();
                operation.Invoke(service, arguments);
                // Copied, because the same list is cleared and filled again by the direct call.
                string[] throughAdapter = [.. stage.Library.Calls];
                stage.Library.Calls.Clear();
                direct.Invoke(null, arguments);
                // Two empty lists would compare as equal, so the direct call must have recorded
                // something.
                Assert.NotEmpty(stage.Library.Calls);

                Assert.True(
                    throughAdapter.SequenceEqual(stage.Library.Calls),
                    $"{face.Name}.{operation.Name} sent [{string.Join("; ", throughAdapter)}], {direct.DeclaringType!.Name} sends [{string.Join("; ", stage.Library.Calls)}]");
                compared.Add(operation.Name);
            }
        }

        // If names or types drifted apart, every method would be skipped and the loop would pass
        // without checking anything. QueryFriends is a known pass-through that must be among those
        // found.
        Assert.NotEmpty(compared);
        Assert.Contains("QueryFriends", compared);
    }

    [Fact]
    public void Whatever_the_SDK_lacks_warns_and_answers_code_7_under_its_own_name_before_returning()
    {
        using var stage = new RecordingStage();
        List<RYNBaseResult> answers = [];
        Dictionary<string, int> answered = [];

        foreach ((object service, Type face) in Services)
        {
            // All events of the service feed one list, so an answer is seen whichever event
            // carries it.
            foreach (EventInfo each in face.GetEvents())
                stage.Subscribe(service, each.Name, answers.Add);

            foreach (MethodInfo operation in face.GetMethods().Where(method => !method.IsSpecialName && !method.IsGenericMethod))
            {
                answers.Clear();
                stage.ClearLog();
                // Texts become "1" because some operations parse a verify code and would throw on
                // any text that is not a number.
                operation.Invoke(service, [.. Samples.ArgumentsOf(operation).Select(value => value is string ? "1" : value)]);
                // Exactly one answer right after the call marks an operation that the SDK lacks.
                // Operations that reach the recorded SDK are only noted there and answer nothing
                // by themselves.
                if (answers is not [var answer])
                    continue;

                Assert.Equal([Warning], stage.Messages);
                Assert.Equal((7, $"{face.Name}.{operation.Name} is not support"), (answer.RetCode, answer.RetMsg));
                answered[operation.Name] = answer.MethodId;
            }
        }

        // An operation that stopped answering would be skipped silently above, and this count
        // reveals it. It counts distinct method names, so change it together with the set of
        // unsupported operations.
        Assert.Equal(25, answered.Count);

        // What the SDK lacks and returns a value warns too, and gives a value that means nothing.
        (Func<object?> Call, object? Neutral)[] valued =
        [
            (() => UnionAdapterAPI.GetToolsService().GetIpByHost("host"), ""),
            (() => UnionAdapterAPI.GetToolsService().GetSDKVersion(), ""),
            (() => UnionAdapterAPI.GetReportService().StopTraceRoute(), ""),
            (() => UnionAdapterAPI.GetReportService().GetDeviceInfo("{}"), ""),
            (() => UnionAdapterAPI.GetReportService().GetDeviceLevel(), 0),
        ];
        Assert.All(valued, each =>
        {
            // Cleared for each call, so the single warning must come from that call.
            stage.ClearLog();
            Assert.Equal(each.Neutral, each.Call());
            Assert.Equal([Warning], stage.Messages);
        });
        Assert.Equal(
            (10130, 10102, 10702), (answered["QueryIDToken"], answered["LoginWithPassword"], answered["QueryDeviceLevel"]));
    }

    /// <summary>
    /// Each row gives the id the SDK sends, the event that must carry it and the id listeners must
    /// see. 1318 has no counterpart in the adapter and arrives as 0, yet it is still raised.
    /// </summary>
    [Theory]
    [InlineData(112, "LoginResultEvents", 10102)]
    [InlineData(117, "LoginBaseResultEvents", 10107)]
    [InlineData(124, "ConnectRetEvents", 10141)]
    [InlineData(1318, "AccountEvents", 0)]
    [InlineData(211, "FriendBaseEvents", 10201)]
    [InlineData(213, "QuereyFriendEvents", 10203)]
    [InlineData(411, "WebViewRetEvents", 10301)]
    [InlineData(513, "PushBaseResultEvents", 10403)]
    [InlineData(516, "PushNotificationEvents", 10406)]
    [InlineData(611, "NoticeResultEvents", 10501)]
    [InlineData(911, "ToolsResultEvents", 10601)]
    [InlineData(913, "ToolsFreeFlowResultEvents", 10604)]
    [InlineData(1111, "ExtendRetEvents", 11301)]
    public void A_bare_failure_is_relayed_with_the_adapters_id(int sdkId, string eventName, int adapterId)
    {
        using var stage = new RecordingStage();
        // Single requires that exactly one service interface declares the event.
        object service = Services.Single(each => each.Interface.GetEvent(eventName) is not null).Service;
        var heard = stage.Listen<RYNBaseResult>(service, eventName);

        // Only the id and the code are sent, so conversion has to cope with every other field
        // being absent. With two dollar signs, single braces are literal JSON and double ones
        // insert the id.
        stage.Deliver(sdkId, $$"""{"methodNameID":{{sdkId}},"retCode":1001}""");

        Assert.Equal((adapterId, 1001), (Assert.Single(heard).MethodId, heard.Single().RetCode));
        stage.AssertNoErrors();
    }

    [Fact]
    public void A_crash_question_is_raised_once_and_gets_the_last_answer_or_none()
    {
        using var stage = new RecordingStage();
        ICrashService crash = UnionAdapterAPI.GetCrashService();
        List<int> asked = [];
        // With no listener the answer is an empty text and an error is logged. Tuple items are
        // evaluated from left to right, which fixes the order of the errors below.
        Assert.Equal(("", ""), (Ask(1011), Ask(1012)));
        Assert.Equal(
            ["ORBI : No callback for OnRYNCrashCallbackData !", "ORBI : No callback for OnRYNCrashCallbackMessage !"],
            stage.Errors);
        // The logged dump already shows the adapter's ids: 1011 became 10703 and 1012 became
        // 10701.
        Assert.Contains(stage.Messages, line => line.StartsWith("ORBI : OnRYNCrashCallbackData  json= {\n methodId:10703,"));
        Assert.Contains(stage.Messages, line => line.StartsWith("ORBI : OnRYNCrashCallbackMessage  json= {\n methodId:10701,"));

        stage.Subscribe(crash, "CrashBaseRetEvents", (RYNBaseResult ret) =>
        {
            asked.Add(ret.MethodId);
            return "first";
        });
        // Answers 10703 and throws for anything else, so one pair of listeners covers both a later
        // answer and a failing listener.
        stage.Subscribe(crash, "CrashBaseRetEvents", (RYNBaseResult ret) =>
            ret.MethodId == 10703 ? "last" : throw new IOException());

        // The later listener's "last" replaces "first". When that listener throws, the result is
        // empty and does not fall back to "first".
        Assert.Equal(("last", ""), (Ask(1011), Ask(1012)));
        // The first listener heard each question once, including the one where the second listener
        // threw.
        Assert.Equal([10703, 10701], asked);

        static string Ask(int id) => ORBIMessageCenter.OnORBIRet(id, $$"""{"methodNameID":{{id}}}""");
    }
}
