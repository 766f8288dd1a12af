/*
 * Runs the desktop game services end to end: a test calls a service from UnionAdapterAPI, or
 * FennixAgent and ORBIMessageCenter directly, and checks the events that come back and the files
 * left in the stage's data folder. Each test opens its own ServicesStage and disposes it at the
 * end. Login results arrive on events, so a test first listens to LoginResultEvents and then hands
 * the call to Await, which returns the result. Crash reports are read back from the single file in
 * the crashes folder, one JSON object to a line.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix;
using Quorix.ORBI;
using RYN;

namespace Tava.Tests.Services;

/// <summary>The whole road: from the adapter to the desktop halves, and back through the dispatcher.</summary>
public sealed class DesktopServicesTests
{
    /// <summary>
    /// Relative to the stage's data folder. Tests write it before the first login to plant a stored
    /// identity.
    /// </summary>
    private const string GuestFile = "services/guest.json";

    /// <summary>
    /// Asked for anew at each use, so no test holds on to a service it got before a restart.
    /// </summary>
    private static IAccountService Account => UnionAdapterAPI.GetAccountService();

    [Fact]
    public void A_guest_keeps_the_open_id_over_a_restart_but_not_the_token()
    {
        using var stage = ServicesStage.OnDesktop();
        var logins = stage.Listen<RYNLoginResult>(Account, "LoginResultEvents");
        Assert.Null(Account.GetAccountResult());

        RYNLoginResult first = stage.Await(logins, LogIn);
        // An explicit login answers with method id 10102, the automatic one below with 10101.
        // FirstLogin is 1 here because the identity has just been made, and 0 after the restart.
        Assert.Equal((10102, 0, "Guest", 1), (first.MethodId, first.RetCode, first.Channel, first.FirstLogin));
        Assert.Equal(("Guest", 3, "", "", ""), (first.UserName, first.ChannelID, first.PictureUrl, first.Pf, first.PfKey));
        Assert.Equal((first.OpenId, first.Token), (Account.GetAccountResult()!.OpenId, Account.GetAccountResult()!.Token));

        // The listener from before the restart is awaited again after it, so subscriptions have to
        // outlive a restart.
        stage.Restart();
        RYNLoginResult again = stage.Await(logins, Account.AutoLogin);

        Assert.Equal((10101, 0, first.OpenId, 0), (again.MethodId, again.RetCode, again.OpenId, again.FirstLogin));
        Assert.NotEqual(first.Token, again.Token);
        // The token may live in memory only. Once it reached a file or a log message, this search
        // would find it.
        Assert.DoesNotContain(first.Token!, EverythingWritten(stage));
        stage.AssertNoErrors();
    }

    [Fact]
    public void Logout_keeps_the_identity_and_a_reset_replaces_it()
    {
        using var stage = ServicesStage.OnDesktop();
        var logins = stage.Listen<RYNLoginResult>(Account, "LoginResultEvents");
        // Logout and ResetGuest answer on the base result event, so they need a listener apart
        // from the one for logins.
        var others = stage.Listen<RYNBaseResult>(Account, "LoginBaseResultEvents");
        RYNLoginResult first = stage.Await(logins, LogIn);

        Assert.Equal(0, stage.Await(others, () => Account.Logout("", "", false)).RetCode);
        Assert.Null(Account.GetAccountResult());
        // The identity is still stored at this point, but logging out also ends the automatic
        // login. Only an explicit login brings the same id and token back.
        Assert.Equal(RYNErrorCode.LOGIN_NO_CACHED_DATA, stage.Await(logins, Account.AutoLogin).RetCode);
        // A channel other than Guest is refused, and the refusal must leave the stored guest
        // alone, as the next login shows.
        Assert.Equal(RYNErrorCode.NEED_INSTALL_APP, stage.Await(logins, () => Account.Login("Lumio", "", "", "{}")).RetCode);
        RYNLoginResult again = stage.Await(logins, LogIn);
        Assert.Equal((first.OpenId, first.Token), (again.OpenId, again.Token));

        // The token belongs to the identity, so a new identity gets a new one too.
        Assert.Equal(0, stage.Await(others, Account.ResetGuest).RetCode);
        RYNLoginResult renewed = stage.Await(logins, LogIn);
        Assert.NotEqual(first.OpenId, renewed.OpenId);
        Assert.NotEqual(first.Token, renewed.Token);
    }

    [Fact]
    public void A_damaged_identity_fails_the_login_and_is_left_as_it_is()
    {
        using var stage = ServicesStage.OnDesktop();
        // The text stops before its closing quote and brace, so it cannot be parsed. A login that
        // answered by making a new identity would overwrite an id that can still be read by eye.
        string path = stage.Data.Write(GuestFile, """{"openid":"precious""");

        RYNLoginResult result = stage.Await(stage.Listen<RYNLoginResult>(Account, "LoginResultEvents"), LogIn);

        Assert.Equal(RYNErrorCode.OPERATION_SYSTEM_ERROR, result.RetCode);
        Assert.Contains("guest.json", result.RetMsg);
        Assert.Contains("precious", File.ReadAllText(path));
    }

    /// <summary>
    /// A missing flag and a flag of the wrong type both count as logged out. Neither counts as
    /// damage, so the explicit login goes on with the stored id.
    /// </summary>
    [Theory]
    [InlineData("""{"openid":"kept"}""")]
    [InlineData("""{"openid":"kept","loggedIn":"yes"}""")]
    public void A_stored_identity_that_does_not_say_it_is_logged_in_is_not_but_keeps_its_id(string stored)
    {
        using var stage = ServicesStage.OnDesktop();
        stage.Data.Write(GuestFile, stored);
        var logins = stage.Listen<RYNLoginResult>(Account, "LoginResultEvents");

        Assert.Equal(RYNErrorCode.LOGIN_NO_CACHED_DATA, stage.Await(logins, Account.AutoLogin).RetCode);
        Assert.Equal("kept", stage.Await(logins, LogIn).OpenId);
    }

    [Fact]
    public void Configuration_comes_from_the_settings_and_can_be_updated()
    {
        using var stage = ServicesStage.OnDesktop(
            """{"GameServices":{"ON":true,"WORD":"yes","COUNT":12,"CONFIG_CHANNEL":"shop"}}""");
        IToolsService tools = UnionAdapterAPI.GetToolsService();

        // The type of the default decides how a setting is read. WORD holds "yes", which is no
        // truth value, and gives false although the default is true.
        Assert.Equal((true, false), (tools.GetConfig("ON", false, ""), tools.GetConfig("WORD", true, "")));
        Assert.Equal((12, "none"), (tools.GetConfig("COUNT", 0, ""), tools.GetConfig("ABSENT", "none", "")));
        // The default stands in for an absent key only. A value that is there but is no number
        // throws instead of giving 0.
        Assert.Throws<FormatException>(() => tools.GetConfig("WORD", 0, ""));

        // Updates arrive as strings and are converted when read: "13" comes back as the number 13
        // below. A null map is refused with false.
        Assert.True(tools.UpdateConfig(new() { ["COUNT"] = "13" }, "any"));
        Assert.False(tools.UpdateConfig(null, "any"));
        Assert.Equal((13, "shop"), (tools.GetConfig("COUNT", 0, ""), tools.GetConfigChannel()));
    }

    [Fact]
    public void Reports_from_many_threads_are_on_disk_when_the_calls_return()
    {
        using var stage = ServicesStage.OnDesktop();
        ICrashService crash = UnionAdapterAPI.GetCrashService();
        FennixAgent.EnableExceptionHandler();
        crash.SetUserId("ada");
        // Clears what the setup logged, so that the check for an empty log covers the forty
        // reports alone.
        stage.ClearLog();

        // Every report has its own name, E0 to E39, so a lost one lowers the count of distinct
        // names below 40.
        Parallel.For(0, 40, number => FennixAgent.ReportException($"E{number}", "why", "Deck.Deal"));
        Assert.Empty(stage.Log);
        crash.CloseCrashReport();
        // Sent after closing, so it must not be written. Its name would be the forty-first.
        crash.ReportException(4, "Closed", "", "", null);

        // Each line is parsed by itself, so two threads writing into each other's lines would fail
        // here.
        var reports = File.ReadAllLines(Directory.GetFiles(stage.Data.PathOf("crashes")).Single())
            .Select(line => JsonElement.Parse(line)).ToList();
        Assert.Equal(40, reports.DistinctBy(report => report.GetProperty("name").GetString()).Count());
        Assert.All(reports, report => Assert.Equal("ada", report.GetProperty("context").GetProperty("user").GetString()));
        // A stack trace given to FennixAgent comes back with a line break added; one given to
        // ICrashService, in a later test, does not.
        Assert.All(reports[..40], report => Assert.Equal(("why", "Deck.Deal\n", true), (report.GetProperty("reason").GetString(),
            report.GetProperty("stackTrace").GetString(), report.GetProperty("time").TryGetDateTime(out _))));
    }

    [Fact]
    public void A_report_that_quits_is_on_disk_and_quits()
    {
        using var stage = ServicesStage.OnDesktop();
        FennixAgent.ConfigAutoQuitApplication(true);
        FennixAgent.EnableExceptionHandler();
        // Quitting is configured, yet a failure that is merely reported must not trigger it.
        FennixAgent.ReportException("Caught", "goes on", "");
        Assert.False(Application.IsQuitRequested);

        // Only the uncaught failure requests the quit. Its report has to be in the file when the
        // call returns, as a quitting program may get no later chance to write it.
        FennixAgent.OnUncaughtFailure(null, new(new Exception("the end"), true));

        Assert.True(Application.IsQuitRequested);
        Assert.Equal(["goes on", "the end"], stage.ReadJournal(Directory.GetFiles(stage.Data.PathOf("crashes")).Single())
            .Select(report => $"{report["reason"]}"));
    }

    [Fact]
    public void A_report_carries_the_last_fifty_log_lines_since_the_report_before()
    {
        using var stage = ServicesStage.OnDesktop();
        ICrashService crash = UnionAdapterAPI.GetCrashService();

        for (int line = 0; line < 60; line++)
            crash.LogInfo(1, "deal", $"{line}");
        crash.ReportException(4, "First", "", "", null);
        crash.LogInfo(2, "deal", "after");
        crash.ReportException(4, "Second", "", "", null);

        JsonNode[] reports = stage.ReadJournal(Directory.GetFiles(stage.Data.PathOf("crashes")).Single());
        Assert.Equal(Enumerable.Range(10, 50).Select(line => $"<FennixLogLevelError> - deal: {line}"),
            reports[0]["log"]!.AsArray().Select(line => $"{line}"));
        // The first report used up the lines before it, so the second carries only the one logged
        // since. Level 1 is written as Error and level 2 as Warn.
        Assert.Equal(["<FennixLogLevelWarn> - deal: after"], reports[1]["log"]!.AsArray().Select(line => $"{line}"));
    }

    [Fact]
    public void A_crash_report_is_one_line_with_the_failure_and_all_that_is_known_of_the_game_and_the_user()
    {
        using var stage = ServicesStage.OnDesktop();
        ICrashService crash = UnionAdapterAPI.GetCrashService();
        FennixAgent.ConfigDefault("shop", "1.2", "bob", 0);
        FennixAgent.InitWithAppId("app");
        FennixAgent.SetScene(7);
        FennixAgent.AddSceneData("hand", "5 cards");
        // Takes the place of "bob" from ConfigDefault: the context below names "ada".
        crash.SetUserId("ada");
        // User values and scene data end up together in the report's userData map.
        crash.SetUserValue("seat", "north");
        crash.LogInfo(2, "deal", "first");
        crash.ReportException(4, "Failure", "why", "Deck.Deal", new() { ["round"] = "3" });

        JsonNode report = stage.ReadJournal(Directory.GetFiles(stage.Data.PathOf("crashes")).Single()).Single();
        // The time differs on every run and cannot be compared. Remove returns true only if the
        // key was there, so its presence is still checked.
        Assert.True(report.AsObject().Remove("time"));
        // The context is kept in no order, so the maps are compared as maps.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse($$"""
            {"type":4,"name":"Failure","reason":"why","stackTrace":"Deck.Deal","extra":{"round":"3"},
             "context":{"package":"com.vantrel.fennix","gameType":2,"appId":"app","channel":"shop","version":"1.2",
               "user":"ada","EngineVersion":"{{Engine.Version}}","scene":7},
             "userData":{"hand":"5 cards","seat":"north"},"log":["<FennixLogLevelWarn> - deal: first"]}
            """), report), report.ToJsonString());
    }

    [Fact]
    public void A_crash_report_before_any_user_is_set_names_the_configured_one()
    {
        using var stage = ServicesStage.OnDesktop();
        FennixAgent.ConfigDefault("shop", "1.2", "bob", 0);
        FennixAgent.InitWithAppId("app");

        // SetUserId has not been called, so the user falls back to "bob" from ConfigDefault.
        UnionAdapterAPI.GetCrashService().ReportException(4, "Failure", "why", "", null);

        JsonNode context = stage.ReadJournal(Directory.GetFiles(stage.Data.PathOf("crashes")).Single()).Single()["context"]!;
        Assert.Equal("app shop 1.2 bob", $"{context["appId"]} {context["channel"]} {context["version"]} {context["user"]}");
    }

    [Fact]
    public void No_log_or_file_holds_a_secret()
    {
        // Digits only, so that the word boundaries in the final pattern find it between quotes,
        // brackets or equals signs.
        const string Mark = "7654321";
        // Holds the mark twice: as a plain value, and inside JSON that is itself carried as a
        // string with escaped quotes. Masking has to reach both.
        const string Extra = $$"""{"password":"{{Mark}}","inner":"{\"transferCode\":\"{{Mark}}\"}"}""";
        using var stage = ServicesStage.OnDesktop("""{"GameServices":{"CRASH_REPORT_ENABLE":true}}""");
        FennixAgent.EnableDebugMode(false);
        var logins = stage.Listen<RYNLoginResult>(Account, "LoginResultEvents");
        (ICrashService crash, IToolsService tools) = (UnionAdapterAPI.GetCrashService(), UnionAdapterAPI.GetToolsService());
        Dictionary<string, string> secrets = new() { ["PUSH_TOKEN"] = Mark, ["extra"] = Extra };

        string token = stage.Await(logins, () => Account.Login("Guest", "", "", Extra)).Token!;
        Account.GetAccountResult();
        stage.Await(logins, () => Account.LoginWithConfirmCode(1, Mark, Extra));
        Account.ResetPasswordWithVerifyCode("a@b", Mark, "", Mark, "ch", "en", Extra);
        Account.TransferAccount(Mark, Mark);
        UnionAdapterAPI.GetPushService().AddLocalNotification("ch", new RYNLocalNotification { CustomContent = Extra });
        UnionAdapterAPI.GetReportService().SetPushToken(Mark);
        UnionAdapterAPI.GetReportService().ReportEvent("won", secrets, "", true);
        tools.UpdateConfig(secrets, "");
        // Masking applies to what is written, not to what callers get. "extra" is read with an
        // empty default, so its full text must come from the update.
        Assert.Equal((Mark, Extra), (tools.GetConfig("PUSH_TOKEN", Mark, ""), tools.GetConfig("extra", "", "")));
        crash.SetUserValue("token", Mark);
        crash.LogInfo(1, "tag", $"token={Mark}");
        crash.ReportException(4, "Failure", Extra, "", secrets);
        // No report call is made for this line, yet its text must turn up below as the reason of a
        // report.
        EngineConsole.Error("a script failed");
        ORBIMessageCenter.Instance.OnWakeLogin($$"""119@&@{"pfKey":"{{Mark}}","confirm_code":"{{Mark}}"}""");
        // This text has no separator and the next is broken JSON. Neither can be masked key by key
        // after parsing, so the raw text has to be masked as well.
        ORBIMessageCenter.Instance.OnWakeLogin($$"""no separator {"token":"{{Mark}}""");
        ORBIMessageCenter.OnORBIRet(112, $$"""{"token":"{{Mark}}",,""");
        Assert.Equal(Mark, Account.GetWakeUpAccountRet()!.PfKey);
        stage.Await(logins, Account.QueryUserInfo);

        string written = EverythingWritten(stage);
        // Shows that the event and the console error were really written. Without these two checks
        // the last one could pass on empty output.
        Assert.Contains("\"event\":\"won\"", written);
        Assert.Contains("\"reason\":\"a script failed\"", written);
        Assert.DoesNotMatch($@"\b{Mark}\b|{token}", written);
    }

    private static void LogIn() => Account.Login("Guest", "", "", "{}");

    /// <summary>
    /// Reads the files at every depth of the data folder and adds the log messages, so one search
    /// covers both places where a secret could leak.
    /// </summary>
    private static string EverythingWritten(Stage stage) => string.Join('\n',
        Directory.GetFiles(stage.Data.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText).Concat(stage.Messages));
}
