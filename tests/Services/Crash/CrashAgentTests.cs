/*
 * Follows crash reports from the game's side, through ORBICrash or FennixAgent, to the calls that
 * reach the Java half. RecordingStage stands in for the platform: it records calls on its Agent
 * and Library, holds the configuration and collects the log. The constructor scripts postException
 * so that each report lands in a list the tests compare. Most tests start the agent with
 * EnableExceptionHandler and then write to EngineConsole or report directly, because what is sent
 * before the start is dropped. Several also swap Console.Out, which the whole process shares, and
 * put it back in a finally block.
 */
using Brix;
using Quorix.ORBI;
using RYN;

namespace Tava.Tests.Services;

public sealed class CrashAgentTests : IDisposable
{
    private readonly RecordingStage stage = new(start: false);
    private readonly List<(string Name, string Reason, string Stack, bool Quit)> reports = [];

    public CrashAgentTests()
    {
        // Keeps values 1 to 4 of the call, which are the name, reason, stack and quit flag, in the
        // order of arrival. Casting here makes a change in the order of the values fail early.
        stage.Agent.Answers["postException"] = sent =>
        {
            reports.Add(((string)sent[1]!, (string)sent[2]!, (string)sent[3]!, (bool)sent[4]!));
            return null;
        };
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Crash_reporting_starts_only_when_configured_and_an_unknown_channel_costs_only_itself()
    {
        // With no configuration set, neither way of starting may touch the Java half or write a
        // line about crashes.
        UnionAdapterAPI.Init();
        ORBICrash.InitCrash();
        Assert.Empty(stage.Agent.Calls);
        Assert.DoesNotContain(stage.Messages, line => line.Contains("Crash", StringComparison.Ordinal));

        stage.Configuration["CRASH_REPORT_ENABLE"] = "1";
        // Only "Nobody" leads to an error, so a lower-case name and the empty entry between two
        // commas are accepted. The channel is named twice, yet setSdkConfig is sent once: the
        // second mention does not start the agent again.
        stage.Configuration["CRASH_REPORT_CHANNEL"] = "Nobody,fennix,,Fennix";
        UnionAdapterAPI.SetDebug(false);
        UnionAdapterAPI.GetCrashService().InitCrash();

        Assert.Equal(
            "ORBI : InitCrash failed because CRASH_REPORT_CHANNEL names \"Nobody\", and there is no class Quorix.ORBI.ORBINobodyCrash.",
            Assert.Single(stage.Errors));
        Assert.Equal(
        [
            "setGameType(2)", "setSdkPackageName(com.vantrel.fennix)", "setLogEnable(False)",
            $"setSdkConfig(EngineVersion, {Engine.Version})", "setLogEnable(False)",
        ], stage.Agent.Calls);
    }

    /// <summary>
    /// Type 2 selects the longer package name, and a later 1 does not undo it. The package must be
    /// sent before other calls, which is why the first two calls are compared by position.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "com.vantrel.fennix")]
    [InlineData(new[] { 2 }, "com.vantrel.fennix.orbi")]
    [InlineData(new[] { 2, 1 }, "com.vantrel.fennix.orbi")]
    public void The_reporter_type_chooses_the_package_that_the_Java_half_hears_first(int[] types, string package)
    {
        Array.ForEach(types, type => FennixAgent.ConfigCrashReporter(type, 0));
        FennixAgent.EnableExceptionHandler();
        // A type given after the start comes too late: the package name may still have been sent
        // only once.
        FennixAgent.ConfigCrashReporter(1, 0);
        FennixAgent.SetUserId("ada");

        Assert.Equal(["setGameType(2)", $"setSdkPackageName({package})"], stage.Agent.Calls.Take(2));
        Assert.Single(stage.Agent.Calls, call => call.StartsWith("setSdkPackageName", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_configuration_read_does_not_stop_start_up()
    {
        // Stands for a library that lacks the entry point. Init has to turn the exception into one
        // logged error and still reach its last message.
        stage.Library.Answers["getConfigAdapter"] = _ => throw new EntryPointNotFoundException();

        UnionAdapterAPI.Init();

        Assert.StartsWith("ORBI : InitCrash failed ", Assert.Single(stage.Errors));
        Assert.Equal("ORBI : ORBI initialed !", stage.Messages[^1]);
    }

    /// <summary>
    /// A thrown failure is reported at every level shown, even 0. Level 1 adds errors, 2 and 3 add
    /// warnings, 4 and 5 add plain lines, and 7 acts like 1. The names appear in the order in which
    /// the lines are written below.
    /// </summary>
    [Theory]
    [InlineData(0, "IOException")]
    [InlineData(1, "EngineLogError IOException")]
    [InlineData(2, "EngineLogWarning EngineLogError IOException")]
    [InlineData(3, "EngineLogWarning EngineLogError IOException")]
    [InlineData(4, "EngineLogDebug EngineLogWarning EngineLogError IOException")]
    [InlineData(5, "EngineLogDebug EngineLogWarning EngineLogError IOException")]
    [InlineData(7, "EngineLogError IOException")]
    public void The_level_chooses_which_engine_lines_are_reported(int level, string names)
    {
        stage.Configuration["CRASH_REPORT_ENABLE"] = "1";
        FennixAgent.EnableExceptionHandler();
        // The level is changed after the start and has to hold for the lines that follow.
        ORBICrash.SetAutoReportLogLevel(level);

        EngineConsole.Log("a");
        EngineConsole.Warn("b");
        EngineConsole.Error("c");
        EngineConsole.ReportFailure(new IOException("d"));

        Assert.Equal(names, string.Join(' ', reports.Select(report => report.Name)));
        Assert.Equal("d", reports[^1].Reason);
    }

    /// <summary>
    /// The type loses its namespace, and the reason ends where the frames begin. Each frame gets a
    /// dot for its colon and a line break, and loses the offset and file name. In the Lua line the
    /// reason ends before "stack traceback:" and keeps the space in front of it.
    /// </summary>
    [Theory]
    [InlineData(
        "Unhandled Exception: System.IO.IOException: disk full at Deck:Save () [0x00000] in <filename unknown>:0 at Main ()",
        "IOException", "disk full", "Deck.Save ()\nMain ()\n")]
    [InlineData("Unhandled Exception: LuaScriptException: a.lua:3: bad stack traceback: [a]:1 [b]:2",
        "LuaScriptException", "a.lua:3: bad ", "[a].1\n[b].2\n")]
    public void An_unhandled_line_gives_its_name_reason_and_frames(string line, string name, string reason, string stack)
    {
        FennixAgent.EnableExceptionHandler();
        EngineConsole.Error(line);
        Assert.Equal((name, reason, stack, false), Assert.Single(reports));
    }

    /// <summary>
    /// A warning is passed on whole, and so is an error whose marker is not at the very start. In
    /// these cases and the one above, the traceback is cut only when the type is LuaScriptException
    /// and the text also names a .lua file; one of the two is not enough.
    /// </summary>
    [Theory]
    [InlineData(LogKind.Warning, "Unhandled Exception: System.IO.IOException: lost", "EngineLogWarning",
        "Unhandled Exception: System.IO.IOException: lost")]
    [InlineData(LogKind.Error, "Unhandled Exception: System.IO.IOException: a.lua gone stack traceback: [a]:1", "IOException",
        "a.lua gone stack traceback: [a]:1")]
    [InlineData(LogKind.Error, "Unhandled Exception: LuaScriptException: no file stack traceback: [a]:1", "LuaScriptException",
        "no file stack traceback: [a]:1")]
    [InlineData(LogKind.Error, "Failed: Unhandled Exception: System.IO.IOException: lost", "EngineLogError",
        "Failed: Unhandled Exception: System.IO.IOException: lost")]
    public void Only_an_error_line_that_begins_so_is_read_as_unhandled_and_only_a_Lua_one_loses_its_traceback(
        LogKind kind, string line, string name, string reason)
    {
        FennixAgent.EnableExceptionHandler();
        // Lowers the threshold to warnings, as the warning case would otherwise yield no report to
        // compare.
        FennixAgent.ConfigAutoReportLogLevel(LogSeverity.LogWarning);

        (kind == LogKind.Error ? (Action<object?>)EngineConsole.Error : EngineConsole.Warn)(line);

        Assert.Equal((name, reason), (Assert.Single(reports).Name, reports[0].Reason));
    }

    /// <summary>
    /// A null and an empty name both count as none. The part before the colon then becomes the name
    /// only if the message contains "Exception", so "Deck: no failure named" stays whole under a
    /// general name. The reason is trimmed, and a given name is kept even with an empty message.
    /// </summary>
    [Theory]
    [InlineData(null, "NullReferenceException: no deck ", "NullReferenceException", "no deck")]
    [InlineData("", "Deck: an Exception in the shuffle", "Deck", "an Exception in the shuffle")]
    [InlineData(null, "Deck: no failure named", "EngineLogException", "Deck: no failure named")]
    [InlineData("Named", "", "Named", "")]
    public void A_failure_reported_as_text_takes_its_name_and_reason_from_the_message_unless_a_name_is_given(
        string? name, string message, string reportedName, string reason)
    {
        FennixAgent.EnableExceptionHandler();

        FennixAgent.ReportException(name, message, "Deck.Shuffle ()");

        // The stack was passed without a line break and arrives with one, since each frame is
        // ended by its own.
        Assert.Equal((reportedName, reason, "Deck.Shuffle ()\n", false), Assert.Single(reports));
    }

    [Fact]
    public void A_caught_failure_is_reported_with_its_frames_cleaned()
    {
        // These two come before the start and must leave no trace in the count of 3 below. The
        // second uses a plain Exception, a type that is reported once the agent runs.
        FennixAgent.ReportException("Early", "before the start", "");
        FennixAgent.OnUncaughtFailure(null, new(new Exception("early"), false));
        FennixAgent.EnableExceptionHandler();

        // Of these lines only the last survives: the agent's own frame, the constructor and the
        // blank line are dropped. The path is cut to begin at /Assets/. The type in front of the
        // message goes too, although a name is given.
        FennixAgent.ReportException(
            "Named", "TypeException: why", "Fennix.Own ()\n A..ctor ()\n\n B:Run () (at c:/x/Assets/b.cs:3)");
        // The exception is really thrown and caught, because one that was only created would carry
        // no frames. The note is joined to the reason after a line break and three asterisks.
        FennixAgent.ReportException(Record.Exception(() => Throw(1)), "while dealing");
        // A null exception is ignored, so the three reports are "Named", the IOException and
        // "Bare".
        FennixAgent.ReportException((Exception?)null, "no failure");
        FennixAgent.ReportException("Bare", "without frames", "");

        Assert.Equal(3, reports.Count);
        Assert.Equal(("Named", "why", "B.Run () (at /Assets/b.cs:3)\n", false), reports[0]);
        Assert.Equal(("IOException", "lost 1\n***while dealing"), (reports[1].Name, reports[1].Reason));
        Assert.StartsWith("CrashAgentTests.Throw (Int32 cards) (at ", reports[1].Stack);
        // A report without frames carries those of the place that reported it.
        Assert.Contains(nameof(A_caught_failure_is_reported_with_its_frames_cleaned), reports[2].Stack);
    }

    [Fact]
    public void A_game_s_lines_and_listeners_count_only_while_the_agent_runs_and_it_prints_only_in_debug_mode()
    {
        List<string> heard = [];
        FennixAgent.LogCallbackDelegate listener = (condition, _, _) => heard.Add(condition);
        FennixAgent.PrintLog(LogSeverity.LogError, "before {0}", 1);
        // Registering before the start has no effect, so "one" is not heard even though the agent
        // runs by then. The same listener is registered again further down.
        FennixAgent.RegisterLogCallback(listener);
        TextWriter console = Console.Out;
        using var printed = new StringWriter();
        Console.SetOut(printed);
        try
        {
            FennixAgent.EnableDebugMode(false);
            FennixAgent.EnableExceptionHandler();
            FennixAgent.PrintLog(LogSeverity.LogError, "{0} cards left in the {1}", 3, "deck");
            // Without arguments the text is not treated as a format, so the braces stay and
            // nothing is thrown. The empty text on the next line is not sent at all.
            FennixAgent.PrintLog(LogSeverity.LogInfo, "{0} stands as it is");
            FennixAgent.PrintLog(LogSeverity.LogError, "");
            EngineConsole.Error("one");
            FennixAgent.RegisterLogCallback(listener);
            EngineConsole.Error("two");
            FennixAgent.UnregisterLogCallback(listener);
            EngineConsole.Error("three");
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Equal(["two"], heard);
        Assert.Equal("", printed.ToString());
        // Leaves out the lines that the agent itself sends to printLog while it reports, which
        // mention ReportException.
        Assert.Equal(["printLog(<LogError> - 3 cards left in the deck)", "printLog(<LogInfo> - {0} stands as it is)"],
            stage.Agent.Calls.Where(call => call.StartsWith("printLog", StringComparison.Ordinal) && !call.Contains("ReportException")));
        // Listeners have no influence on reporting: all three errors are reported, whether or not
        // one was registered at the time.
        Assert.Equal(["one", "two", "three"], reports.Select(report => report.Reason));
    }

    [Fact]
    public void Before_its_start_the_agent_passes_nothing_on_and_a_second_start_changes_nothing()
    {
        List<string> heard = [];
        FennixAgent.SetUserId("ada");
        FennixAgent.SetScene(7);
        FennixAgent.AddSceneData("hand", "5 cards");
        FennixAgent.ReportException(new IOException("early"), "caught");
        FennixAgent.ReportException("Name", "reason", "stack");
        FennixAgent.RegisterLogCallback((line, _, _) => heard.Add(line));
        Assert.Empty(stage.Agent.Calls);

        FennixAgent.InitWithAppId("app");
        // The second id must not replace the first: one initCrashReport is expected, and it
        // carries "app".
        FennixAgent.InitWithAppId("other");
        // Shows two things: the listener given before the start was not kept for later, and a
        // plain line is not reported at the level the agent starts with.
        EngineConsole.Log("after the start");

        Assert.Single(stage.Agent.Calls, call => call.StartsWith("initCrashReport", StringComparison.Ordinal));
        // Channel, version and user were not configured and arrive empty, with a delay of 0.
        Assert.Contains("initCrashReport(app, , , , 0)", stage.Agent.Calls);
        Assert.Empty(heard);
        Assert.Empty(reports);
    }

    [Fact]
    public void Each_call_reaches_the_Java_half_with_its_values_and_in_debug_mode_prints_a_line_without_secrets()
    {
        TextWriter console = Console.Out;
        using var printed = new StringWriter();
        Console.SetOut(printed);
        try
        {
            // Has to come first, as the following calls print their lines only in debug mode.
            FennixAgent.ConfigDebugMode(true);
            FennixAgent.ConfigDefault("shop", "1.2", "bob", 5);
            FennixAgent.InitWithAppId("app");
            FennixAgent.SetUserId("ada");
            FennixAgent.SetScene(7);
            // The printed line shows *** for this value, while the Java half receives it as given.
            // The key decides, so "hand" is printed in full.
            FennixAgent.AddSceneData("token", "7654321");
            FennixAgent.AddSceneData("hand", "5 cards");
            FennixAgent.PrintLog(LogSeverity.LogInfo, "{0} left", 3);
            // Reaches the Java half but not the console, where only the LogInfo line appears even
            // in debug mode.
            FennixAgent.PrintLog(LogSeverity.LogWarning, "not printed");
            FennixAgent.ConfigDebugMode(false);
        }
        finally
        {
            Console.SetOut(console);
        }

        string[] lines =
        [
            "Enable the log message print to console", "Config default channel:shop, version:1.2, user:bob, delay:5",
            "Initialized with app id: app", $"Register the log callback in Engine {Engine.Version}", "Set user id: ada",
            "Set scene: 7", "Add scene data: [token, ***]", "Add scene data: [hand, 5 cards]",
        ];
        // The last, empty entry comes from splitting after the final line break. Leaving debug
        // mode prints no line of its own.
        Assert.Equal(
            [.. lines.Select(line => "[FennixAgent] <Debug> -  : " + line), "[FennixAgent] <Debug> - LogInfo : 3 left", ""],
            printed.ToString().Split(Environment.NewLine));
        Assert.Equal(
        [
            "setGameType(2)", "setSdkPackageName(com.vantrel.fennix)", "setLogEnable(True)",
            "initCrashReport(app, shop, 1.2, bob, 5)", $"setSdkConfig(EngineVersion, {Engine.Version})", "setUserId(ada)",
            "setUserSceneTag(7)", "putUserData(token, 7654321)", "putUserData(hand, 5 cards)", "printLog(<LogInfo> - 3 left)",
            "printLog(<LogWarning> - not printed)", "setLogEnable(False)",
        ], stage.Agent.Calls);
    }

    [Fact]
    public void What_either_half_gets_for_a_crash_report_is_masked_as_the_log_is()
    {
        const string Mark = "7654321";
        FennixAgent.EnableExceptionHandler();

        // Masking works in two ways here: "PUSH_TOKEN" is masked because of its key, and "detail"
        // because its text contains pwd=. The name, the reason and the stack go through the same
        // check for the other half below.
        ORBICrash.ReportException(4, "Failure", $"login failed: token={Mark}", $"Login password: {Mark}",
            new() { ["PUSH_TOKEN"] = Mark, ["detail"] = $"pwd={Mark}" });
        ORBICrash.LogInfo(ORBICrashLevel.FennixLogLevelError, "tag", $"token={Mark}");
        ORBICrash.SetUserValue("token", Mark);
        FennixAgent.ReportException($"token={Mark}", $"password: {Mark}", $"Login.Send (token={Mark})");

        Assert.Equal(
        [
            """reportExceptionAdapter(4, Failure, login failed: token=***, Login password: ***, {"PUSH_TOKEN":"***","detail":"pwd=***"})""",
            "logInfoAdapter(1, tag, token=***)", "setUserValueAdapter(token, ***)",
        ], stage.Library.Calls);
        Assert.Equal(("token=***", "password: ***"), (Assert.Single(reports).Name, reports[0].Reason));
        // Searches every recorded call, so it also covers the stack and the printLog lines, which
        // are not compared one by one.
        Assert.DoesNotContain(stage.Agent.Calls, call => call.Contains(Mark, StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_report_that_quits_nothing_more_is_reported()
    {
        FennixAgent.EnableExceptionHandler();
        // The quit flag is true only with this setting on; the other tests run without it and
        // expect false.
        FennixAgent.ConfigAutoQuitApplication(true);

        // The IOException leaves no report, and the plain Exception after it does. That one
        // carries the quit flag, and the two failures that follow are dropped.
        FennixAgent.OnUncaughtFailure(null, new(new IOException("derived"), true));
        FennixAgent.OnUncaughtFailure(null, new(new Exception("general"), true));
        FennixAgent.ReportException("Caught", "later", "");
        EngineConsole.Error("later still");

        Assert.Equal(("general", true), (Assert.Single(reports).Reason, reports[0].Quit));
    }

    [Fact]
    public void The_agent_reports_neither_its_own_lines_nor_a_failing_Java_half()
    {
        FennixAgent.EnableExceptionHandler();
        // Makes reporting fail in two ways at once: it writes an error line in the middle of a
        // report, which must not start another, and then throws, which must not stop the report
        // under way.
        stage.Agent.Answers["printLog"] = _ =>
        {
            EngineConsole.Error("written while reporting");
            throw new InvalidOperationException();
        };

        // The agent recognises its own lines by their beginning. Without that check a line it
        // prints could be reported and lead to further lines.
        EngineConsole.Error("[FennixAgent] <Log> - own");
        FennixAgent.ReportException("Only", "this", "");

        Assert.Equal("Only", Assert.Single(reports).Name);
    }

    [Fact]
    public void A_log_subscriber_that_fails_stops_neither_the_others_nor_the_report()
    {
        FennixAgent.EnableExceptionHandler();
        List<string> heard = [];
        // Registered ahead of the working listener, so an exception that got through would keep
        // that one from hearing the line. It must not show up as a logged failure either.
        FennixAgent.RegisterLogCallback((condition, _, _) => throw new InvalidOperationException(condition));
        FennixAgent.RegisterLogCallback((condition, _, type) => heard.Add($"{type} {condition}"));

        EngineConsole.Error("the deck is short");

        Assert.Equal(["Error the deck is short"], heard);
        Assert.Equal(("EngineLogError", "the deck is short"), (Assert.Single(reports).Name, reports[0].Reason));
        Assert.DoesNotContain(stage.Log, entry => entry.Kind == LogKind.Failure);
    }

    [Fact]
    public void A_registration_that_fails_is_logged_undone_and_can_be_tried_again()
    {
        TextWriter console = Console.Out;
        // Fails exactly on the line that the agent prints while it registers its handlers. Debug
        // mode has to be on, or that line would not be written and nothing would fail.
        Console.SetOut(new FailingConsole("Register the log callback"));
        try
        {
            FennixAgent.EnableDebugMode(true);
            FennixAgent.EnableExceptionHandler();
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.False(FennixAgent.IsInitialized);
        Assert.Equal("FennixAgent could not register its handlers, so no failure is reported: the console is gone",
            Assert.Single(stage.Errors));
        // A handler left over from the failed start would turn this line into a report.
        EngineConsole.Error("lost");
        Assert.Empty(reports);

        FennixAgent.EnableDebugMode(false);
        FennixAgent.EnableExceptionHandler();
        EngineConsole.Error("heard once");
        // Exactly one report also shows that the second start did not add a handler to one from
        // the first.
        Assert.Equal("heard once", Assert.Single(reports).Reason);
    }

    [Fact]
    public void The_start_component_uses_its_app_id_and_removes_itself()
    {
        // The holder is inactive at first so that the id can be set before the component starts;
        // switching it on then starts the agent with that id.
        var holder = new SceneObject { Active = false };
        FennixInit starter = holder.AddComponent<FennixInit>();
        starter.FennixAppID = "mine";

        holder.Active = true;
        stage.Step();

        Assert.Contains("initCrashReport(mine, , , , 0)", stage.Agent.Calls);
        Assert.True(FennixAgent.IsInitialized);
        Assert.False(starter.IsAlive);
    }

    [Fact]
    public void The_extra_data_tells_of_the_machine_in_its_order_and_is_logged_for_the_reports()
    {
        FennixAgent.EnableExceptionHandler();
        // Drops the calls of the start, so that the list at the end holds just what ExtraData
        // sends.
        stage.Agent.Calls.Clear();

        Dictionary<string, string> extras = FennixInit.ExtraData();

        // Compares the keys as a sequence, so adding, removing or moving one in ExtraData fails
        // here.
        Assert.Equal(
        [
            "ScreenSolution", "deviceModel", "deviceName", "deviceType", "deviceUId", "gDId", "gDName", "gDVdr", "gDVer",
            "gDVdrID", "graphicsMemorySize", "systemMemorySize", "EngineVersion",
        ], extras.Keys);
        Assert.Equal(($"{Screen.Width}x{Screen.Height}", "Desktop", Engine.Version),
            (extras["ScreenSolution"], extras["deviceType"], extras["EngineVersion"]));
        // The device id is either 32 lower-case hexadecimal digits or empty.
        Assert.Matches("^[0-9a-f]{32}$|^$", extras["deviceUId"]);
        Assert.Equal(["printLog(<Log> - extra handler)", "printLog(<LogInfo> - Package extra data)"], stage.Agent.Calls);
    }

    /// <summary>
    /// The method name, parameter type and parameter name are all part of the frame that the test
    /// of caught failures expects, so renaming any of them breaks it.
    /// </summary>
    private static void Throw(int cards) => throw new IOException($"lost {cards}");

    /// <summary>A console that fails on the line that holds the word, as a full disk would, and swallows the others.</summary>
    private sealed class FailingConsole(string word) : StringWriter
    {
        /// <summary>
        /// Replaces only the overload that takes a string. Lines without the word are not stored,
        /// so nothing can be read back from this writer.
        /// </summary>
        public override void WriteLine(string? value)
        {
            if (value?.Contains(word, StringComparison.Ordinal) == true)
                throw new IOException("the console is gone");
        }
    }
}
