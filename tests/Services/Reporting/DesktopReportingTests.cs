using System.Text.Json.Nodes;
using KVR;
using Tava.Platform.Services;

namespace Tava.Tests.Services;

/// <summary>The binding over the desktop library.</summary>
public sealed class DesktopReportingTests : IDisposable
{
    private readonly ServicesStage stage = ServicesStage.OnDesktop();
    private readonly IKelvaro kelvaro = IKelvaro.Instance;
    private readonly UploadObserver observer = new();

    public DesktopReportingTests()
    {
        KelvaroOberverManager.GetInstance().Pause = TimeSpan.FromMilliseconds(1);
        Assert.True(kelvaro.Initialize("app", "shop", isTest: false));
    }

    private JsonNode[] Spool => stage.ReadJournal("reporting/events.jsonl");

    public void Dispose()
    {
        stage.Dispose();
        TLog.Level = TLogPriority.Debug;
    }

    [Fact]
    public void Events_are_spooled_without_secrets_while_reporting_is_started_and_on()
    {
        string session = kelvaro.GetSessionID()!;
        kelvaro.ReportLogin(2, "ada");
        kelvaro.ReportEvent(1, "won", new CustomInfo(new() { ["hand"] = "牌", ["bonus"] = "", ["token"] = "abc" }));
        Assert.Equal(DesktopReporting.NoServer, kelvaro.RealTimeReportBinary(1, "raw", [1, 2, 3], 2, goOffline: true));
        kelvaro.EnableReport(false);
        kelvaro.ReportBinary(1, "off", [], 0);
        kelvaro.EnableReport(true);
        kelvaro.ReleaseInstance();
        kelvaro.ReportBinary(1, "released", [], 0);

        Assert.Equal(["login", "won", "raw"], Spool.Select(line => $"{line["event"]}"));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("""{"hand":"牌","bonus":"","token":"***"}"""), Spool[1]["data"]));
        Assert.Equal($"0102 {session} ada", $"{Spool[2]["data"]} {Spool[2]["session"]} {Spool[2]["context"]!["openId"]}");
    }

    [Fact]
    public void A_spooled_event_carries_what_a_sender_would_need_and_a_new_session_forgets_the_player()
    {
        string session = kelvaro.GetSessionID()!;
        Assert.True(kelvaro.Initialize("other", "elsewhere", isTest: true));
        Assert.False(kelvaro.Initialize("", "shop", isTest: false));
        kelvaro.SetRouterAddress(isTest: true, "https://test.example");
        kelvaro.SetRouterAddress(isTest: false, "https://live.example");
        kelvaro.EnableHTTPProxy(true);
        kelvaro.EnableDeviceInfo(false);
        kelvaro.ReportLoginV2(2, "ada", new CustomInfo(new() { ["level"] = "3" }));
        Assert.Equal(DesktopReporting.NoServer, kelvaro.RealTimeReportEvent(5, "bet", new CustomInfo([]), goOffline: false));
        kelvaro.ReleaseInstance();
        kelvaro.Initialize("app", "shop", isTest: false);
        kelvaro.ReportBinary(6, "raw", [0xAB, 0xCD], 1);
        kelvaro.ReportBinary(7, "empty", [], 0);

        (string uid, JsonNode[] lines) = (kelvaro.GetKVRUID(), Spool);
        Assert.Equal(session, $"{lines[0]["session"]}");
        Assert.NotEqual(session, $"{lines[^1]["session"]}");
        foreach (JsonNode line in lines)
            Assert.True(line.AsObject().Remove("time") && line.AsObject().Remove("session"));
        // The context is kept in no order, so the maps are compared as maps.
        const string Routes = """
            "testRouter":"https://test.example","router":"https://live.example","httpProxy":true
            """;
        const string Before = $$"""{"appId":"other","channel":"elsewhere","test":true,{{Routes}},"platform":2,"openId":"ada"}""";
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse($$"""
            [{"source":0,"event":"login","data":{"level":"3"},"uid":{{uid}},"context":{{Before}},"device":{} },
             {"source":5,"event":"bet","data":{},"uid":{{uid}},"context":{{Before}},"device":{} },
             {"source":6,"event":"raw","data":"AB","uid":{{uid}},
              "context":{"appId":"app","channel":"shop","test":false,{{Routes}},"platform":2},"device":{} },
             {"source":7,"event":"empty","data":"","uid":{{uid}},
              "context":{"appId":"app","channel":"shop","test":false,{{Routes}},"platform":2},"device":{} }]
            """), new JsonArray(lines)), string.Join('\n', lines.Select(line => line.ToJsonString())));
    }

    [Fact]
    public void The_uid_outlives_the_run_and_the_session_does_not()
    {
        (string uid, string? session) = (kelvaro.GetKVRUID(), kelvaro.GetSessionID());

        stage.Restart();
        kelvaro.Initialize("app", "shop", isTest: false);

        Assert.True(long.Parse(uid) > 0);
        Assert.Equal(uid, kelvaro.GetKVRUID());
        Assert.NotEqual(session, kelvaro.GetSessionID());
    }

    [Theory]
    [InlineData(TLogPriority.Info, 1)]
    [InlineData(TLogPriority.Warning, 1)]
    [InlineData(TLogPriority.Error, 0)]
    public void Warnings_are_logged_up_to_the_warning_level(TLogPriority level, int warnings)
    {
        kelvaro.SetLogLevel(level);
        kelvaro.ReleaseInstance();
        stage.ClearLog();

        kelvaro.ReportLogin(1, "ada");

        Assert.Equal(warnings, stage.Messages.Count(line => line.StartsWith("Data reporting: 'login' is dropped")));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-7")]
    [InlineData("seven")]
    public void A_stored_uid_that_is_no_positive_number_is_replaced(string stored)
    {
        string path = stage.Data.Write("reporting/uid.txt", stored);

        string uid = kelvaro.GetKVRUID();

        Assert.True(long.Parse(uid) > 0, uid);
        Assert.Equal(uid, File.ReadAllText(path));
    }

    [Fact]
    public void Device_information_is_kept_and_what_is_switched_off_stays_out_of_events()
    {
        kelvaro.SetStringDeviceInfo("text", "x");
        kelvaro.SetStringDeviceInfo("number", long.MaxValue);
        kelvaro.SetStringDeviceInfo("flag", true);
        Assert.Equal(DesktopReporting.Done, kelvaro.SetUserAgentInfo("Cards/2"));
        kelvaro.EnableDeviceInfoCollect("model", false);
        Assert.Equal(("x", long.MaxValue, true, ""), (kelvaro.GetStringDeviceInfo("text"), kelvaro.GetLongDeviceInfo("number"),
            kelvaro.GetBoolDeviceInfo("flag"), kelvaro.GetStringDeviceInfo("model")));
        // A value of another type, or none, answers the type's empty value.
        Assert.Equal(("", 0, false, false), (kelvaro.GetStringDeviceInfo("number"), kelvaro.GetLongDeviceInfo("text"),
            kelvaro.GetBoolDeviceInfo("text"), kelvaro.GetBoolDeviceInfo("absent")));

        kelvaro.ReportLogin(1, "ada");
        kelvaro.EnableDeviceInfo(false);
        kelvaro.ReportLogin(1, "ada");

        Assert.Equal(["flag", "memoryMegabytes", "number", "system", "text", "userAgent"],
            Spool[0]["device"]!.AsObject().Select(each => each.Key).Order());
        Assert.Equal(("Cards/2", "x", long.MaxValue, true), ($"{Spool[0]["device"]!["userAgent"]}",
            $"{Spool[0]["device"]!["text"]}", (long)Spool[0]["device"]!["number"]!, (bool)Spool[0]["device"]!["flag"]!));
        Assert.Empty(Spool[1]["device"]!.AsObject());
    }

    [Fact]
    public void A_thousand_uploads_from_several_threads_each_arrive_and_are_told_once()
    {
        string file = stage.Data.Write("source", "file");
        var observers = Enumerable.Range(0, 1000).Select(_ => new UploadObserver()).ToArray();

        Parallel.For(0, observers.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, at => Assert.Equal(0, at % 2 == 0
            ? kelvaro.UploadFileByZRB(1, "e", $"牌/{at % 100}", file, observers[at])
            : kelvaro.UploadBinaryByZRB(1, "e", $"牌/{at % 100}", "bytes!"u8.ToArray(), 5, observers[at])));
        stage.StepUntil(() => !KelvaroOberverManager.GetInstance().mThread!.IsAlive);

        Assert.All(observers, (each, at) => Assert.Equal([$"1 e 牌/{at % 100} 0"], each.Told));
        Assert.All(Enumerable.Range(0, 100), at =>
            Assert.Equal(at % 2 == 0 ? "file" : "bytes", File.ReadAllText(stage.Data.PathOf($"reporting/uploads/牌/{at}"))));
    }

    [Fact]
    public void A_name_that_leads_out_of_the_uploads_is_refused()
    {
        string[] names = ["../out", "a/../../../out", @"..\out", stage.Data.PathOf("out"), "."];
        foreach (string name in names)
        {
            kelvaro.UploadFile(1, "e", [1], 1, name, false);
            Assert.Equal(-1, kelvaro.UploadBinaryByZRB(1, "e", name, [1], 1, observer));
        }

        Assert.Equal(names.Select(name => $"1 e {name} {DesktopReporting.BadArgument}"), observer.Told);
        Assert.Empty(Directory.GetFiles(stage.Data.Path, "out", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_file_system_that_refuses_fails_the_upload_and_not_the_caller()
    {
        stage.Data.Write("reporting/uploads/taken/file", "");
        stage.Data.Write("reporting/events.jsonl/file", "");

        kelvaro.ReportLogin(1, "ada");
        kelvaro.UploadBinaryByZRB(1, "e", "taken", [1], 1, observer);
        stage.StepUntil(() => !observer.Told.IsEmpty);

        Assert.Equal([$"1 e taken {DesktopReporting.StorageFailed}"], observer.Told);
        Assert.Equal(2, stage.Messages.Count(line => line.StartsWith("Data reporting: ")));
        Assert.Empty(Directory.GetFiles(stage.Data.PathOf("reporting"), "*.draft"));
    }
}
