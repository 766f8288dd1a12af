/*
 * Checks the core service, remote configuration, tracing and the two loggers through their public
 * instances, from the call down to what a library is sent or what lands on disk. Two tests plug in
 * a Recorder as ICloudCoreLibrary and script its answers, and the others use the desktop stage,
 * whose JSON settings are the remote configuration. xUnit builds a new object for each test, so
 * the stage and its data folder are created before the test body and disposed after it. Log and
 * trace assertions read the journals under cloudcore in that folder.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Quorix;
using Tava.Platform.Services;

namespace Tava.Tests.Services;

public sealed class CloudCoreTests : IDisposable
{
    private const string Refreshed = nameof(RemoteConfig.RemoteConfigRefreshedEvent);
    private const string Logs = "cloudcore/logs";

    /// <summary>
    /// With a closing zero these 1279 one-byte letters take 1280 bytes. This is the longest text
    /// the tests expect back, and "over" in the settings is one letter longer and comes back empty.
    /// </summary>
    private static readonly string Longest = new('x', 1279);

    /// <summary>
    /// The values are picked for their edges: "big" is beyond the int range, and "name" is one
    /// character but three bytes in UTF-8. The keys stand in the order in which a refresh lists
    /// them.
    /// </summary>
    private readonly ServicesStage stage = ServicesStage.OnDesktop($$"""
        {"RemoteConfig": {"big": 5000000000, "fits": "{{Longest}}", "name": "牌", "on": true,
          "over": "{{Longest}}x", "rate": 1.5} }
        """);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void The_core_is_started_once_and_later_calls_repeat_the_outcome(int outcome)
    {
        Recorder library = Recorder.PlugIn<ICloudCoreLibrary>();
        library.Answers["quorixcore_init"] = _ => outcome;

        Assert.Equal(outcome, QuorixCore.Instance.Initialize());
        QuorixCore.Instance.Quit();
        // The outcome is remembered across Quit: the call list below holds a single init, also
        // when the outcome is negative.
        Assert.Equal(outcome, QuorixCore.Instance.Initialize());

        Assert.Equal(["quorixcore_init(, 0)", "quorixcore_releaseInstance()"], library.Calls);
    }

    [Fact]
    public void A_buffer_that_is_left_empty_or_without_an_end_is_read_safely()
    {
        Recorder library = Recorder.PlugIn<ICloudCoreLibrary>();
        // Reports success but fills the whole buffer, so no zero marks the end. The reader has to
        // stop at the buffer's length, which gives 128 letters.
        library.Answers["quorixcore_pellum_GetTraceId"] = arguments =>
        {
            Array.Fill((byte[])arguments[0]!, (byte)'a');
            return true;
        };

        // No answer is scripted for these two calls. An empty text from the configuration comes
        // back as "" and not as the default, while an empty context becomes null.
        Assert.Equal("", RemoteConfig.Instance.GetString("key", "default"));
        Assert.Null(PellumService.Instance.CreateContext("parent", "type"));
        Assert.Equal(new string('a', 128), PellumService.Instance.GetTraceId());
    }

    [Fact]
    public void The_configuration_is_the_settings_and_a_text_that_does_not_fit_is_not_handed_over()
    {
        IRemoteConfig config = RemoteConfig.Instance;

        Assert.Equal((5000000000, 1.5, true),
            (config.GetLong("big", 0), config.GetDouble("rate", 0), config.GetBool("on", false)));
        // 5000000000 is above int.MaxValue (2147483647), so GetInt gives the fallback 7 and does
        // not cut the number. A null key and a text read as a bool end in the fallback too.
        Assert.Equal((7, 7, true), (config.GetInt("big", 7), config.GetInt(null, 7), config.GetBool("name", true)));
        // A value that is too long differs from one that is missing: "over" gives "", and only
        // "absent" gives the default.
        Assert.Equal(["牌", Longest, "", "default"],
            ((string[])["name", "fits", "over", "absent"]).Select(key => config.GetString(key, "default")));
        Assert.False(QuorixCore.Instance.SetRemoteConfigUrl("https://config.example"));
    }

    [Fact]
    public void A_refresh_is_raised_on_the_thread_of_the_library_also_past_a_failing_subscriber()
    {
        const string Keys = "big,fits,name,on,over,rate";
        ConcurrentQueue<(string Keys, Thread Thread)> heard = [];
        // The failing subscriber has to be added first, otherwise the second would be heard even
        // if the exception ended the round.
        stage.Subscribe(typeof(RemoteConfig), Refreshed, void (string _) => throw new FormatException("faulty"));
        stage.Subscribe(typeof(RemoteConfig), Refreshed, (string keys) => heard.Enqueue((keys, Thread.CurrentThread)));

        (string keys, Thread thread) = stage.Await(heard, () => QuorixCore.Instance.Initialize());

        Assert.Equal(Keys, keys);
        Assert.NotSame(Thread.CurrentThread, thread);
        Assert.Contains("OnConfigureRefreshed KeyList : " + Keys, stage.Messages);
        Assert.Contains("faulty", Assert.Single(stage.Errors));
        // Clearing the cache raises the event again, with the same keys and on the same thread as
        // the first time.
        Assert.Equal((Keys, thread), stage.Await(heard, () => QuorixCore.Instance.ClearRemoteConfigCache()));
    }

    [Fact]
    public void The_game_and_the_core_each_log_from_their_own_level_up()
    {
        QuorixGameLog log = QuorixGameLog.Instance;
        log.SetLogLevel(ALogPriority.Event);
        QuorixCore.Instance.SetSPID("heard");
        // The core's Info lines stop when Core is set to Error. Setting Tracing leaves them
        // silent, and setting Base to Info brings them back.
        QuorixSDKLog.Instance.SetLogLevel(SDKName.Core, ALogPriority.Error);
        QuorixCore.Instance.SetSPID("silenced");
        QuorixSDKLog.Instance.SetLogLevel(SDKName.Tracing, ALogPriority.Info);
        QuorixCore.Instance.SetSPID("still silenced");
        QuorixSDKLog.Instance.SetLogLevel(SDKName.Base, ALogPriority.Info);
        QuorixCore.Instance.SetSPID("heard again");
        // Logs once at every priority. Only Event and Error reach the level set above, and the
        // password in the text is masked on its way to the file.
        foreach (ALogPriority priority in Enum.GetValues<ALogPriority>())
            log.Log(priority, "pwd=abc", "a.js", 12, "deal", "cards");

        Assert.Equal(ALogPriority.Event, log.GetLogLevel());
        Assert.Equal(
            [
                "Info QuorixCore The SPID is heard ", "Info QuorixCore The SPID is heard again ",
                "Event cards pwd=*** a.js:12 deal", "Error cards pwd=*** a.js:12 deal",
            ],
            stage.ReadJournal(Directory.GetFiles(stage.Data.PathOf(Logs)).Single())
                .Select(line => $"{line["level"]} {line["tag"]} {line["text"]} {line["at"]}"));
    }

    [Fact]
    public void The_core_logs_its_start_its_user_and_its_release()
    {
        QuorixCore.Instance.Initialize();
        QuorixCore.Instance.SetUserInfo("Lumio", "ada");
        QuorixCore.Instance.Quit();

        Assert.Equal(
            ["Info Started", "Info The user is ada on channel Lumio", "Info Released"],
            stage.ReadJournal(Directory.GetFiles(stage.Data.PathOf(Logs)).Single())
                .Select(line => $"{line["level"]} {line["text"]}"));
    }

    /// <summary>
    /// The closing zero counts towards the length: "牌" needs 3 + 1 = 4 bytes and "deal" 4 + 1 = 5,
    /// so one byte less hands over nothing. A missing key without a fallback is an empty text,
    /// which still needs 1 byte.
    /// </summary>
    [Theory]
    [InlineData("name", null, 4, "牌")]
    [InlineData("name", null, 3, null)]
    [InlineData("absent", "deal", 5, "deal")]
    [InlineData("absent", "deal", 4, null)]
    [InlineData("absent", null, 1, "")]
    public void A_text_is_handed_over_with_its_closing_zero_only_within_the_length_given(
        string key, string? fallback, int length, string? text)
    {
        using var core = new DesktopCloudCore(stage.Data.Path, new() { ["name"] = "牌" });
        byte[] buffer = new byte[16];

        bool handed = core.plinth_remoteconfig_GetString(key, buffer, length, fallback);

        Assert.Equal(text, handed ? Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0)) : null);
        // The buffer is larger than any length given, so a write past that length would show up
        // here.
        Assert.All(buffer[length..], each => Assert.Equal(0, each));
    }

    /// <summary>
    /// The files are 0, 10, 20 and 30 hours old, and a zero switches its rule off. With 25 hours
    /// the oldest goes and 3 stay, a limit of 2 then removes one more, and with 1 hour only this
    /// run's file is left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(25, 0, 3)]
    [InlineData(25, 2, 2)]
    [InlineData(1, 9, 1)]
    public void Log_files_are_removed_by_age_and_number_oldest_first(int hoursAgo, int limit, int left)
    {
        QuorixCore.Instance.Initialize();
        List<string> newestFirst = [.. Directory.GetFiles(stage.Data.PathOf(Logs))];
        foreach (int hours in (int[])[10, 20, 30])
        {
            newestFirst.Add(stage.Data.Write($"{Logs}/{hours}.jsonl", ""));
            File.SetLastWriteTimeUtc(newestFirst[^1], DateTime.UtcNow.AddHours(-hours));
        }

        QuorixGameLog.Instance.RemoveLogFile(hoursAgo, limit);

        // Survivors must be the first entries of the list, so it has to be filled from newest to
        // oldest.
        Assert.Equal(newestFirst[..left], newestFirst.Where(File.Exists));
    }

    [Fact]
    public void This_runs_log_file_stays_even_when_it_is_not_among_the_newest()
    {
        QuorixCore.Instance.Initialize();
        string current = Directory.GetFiles(stage.Data.PathOf(Logs)).Single();
        // Makes the current file both too old and second newest, so age and number would each
        // remove it.
        File.SetLastWriteTimeUtc(current, DateTime.UtcNow.AddHours(-30));
        string later = stage.Data.Write($"{Logs}/later.jsonl", "");

        QuorixGameLog.Instance.RemoveLogFile(1, 1);

        Assert.Equal([current, later], Directory.GetFiles(stage.Data.PathOf(Logs)).Order());
    }

    [Fact]
    public void A_span_is_recorded_in_the_trace_of_its_parent()
    {
        PellumService tracing = PellumService.Instance;
        string trace = tracing.GetTraceId()!;
        string context = tracing.CreateContext(tracing.CreateContext(trace, "match"), "round")!;
        tracing.SpanStart(context, "deal", "table", "deck");
        tracing.SpanFlush(context, "token", "abc");
        tracing.SpanFinish(context, "0", "fine");

        Assert.StartsWith(trace + "-", context);
        // A child context is its trace, a hyphen and more, so it outgrows its trace. A parent of
        // 120 characters gets null and not a shortened context.
        Assert.Null(tracing.CreateContext(new string('a', 120), "too long"));
        // Filtering by the inner context leaves out the step that created "match". The parent is
        // shown as * because its value changes from run to run, and its start is checked
        // separately at the end.
        JsonNode[] steps = [.. stage.ReadJournal("cloudcore/traces.jsonl").Where(step => $"{step["context"]}" == context)];
        Assert.Equal(
            [
                "step=create parent=* type=round", "step=start name=deal caller=table callee=deck",
                "step=value key=token value=***", "step=finish code=0 message=fine",
            ],
            steps.Select(step => string.Join(' ', step.AsObject().Where(each => each.Key is not ("time" or "context"))
                .Select(each => $"{each.Key}={(each.Key == "parent" ? "*" : each.Value)}"))));
        Assert.StartsWith(trace + "-", $"{steps[0]["parent"]}");
    }
}
