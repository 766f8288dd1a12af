using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using KVR;

namespace Tava.Tests.Services;

/// <summary>The binding over a recording library.</summary>
public sealed class ReportingTests : IDisposable
{
    private const string Fetch = "kvr_get_upload_file_result";
    private const string Upload = "kvr_upload_binary_by_zrb";

    private readonly ServicesStage stage = new();
    private readonly Recorder library = Recorder.PlugIn<IReportingLibrary>();
    private readonly ConcurrentQueue<Func<nint>> results = [];
    private readonly IKelvaro kelvaro = IKelvaro.Instance;
    private readonly KelvaroOberverManager manager = KelvaroOberverManager.GetInstance();
    private readonly UploadObserver observer = new();

    public ReportingTests()
    {
        manager.Pause = TimeSpan.FromMilliseconds(1);
        library.Answers[Fetch] = _ => results.TryDequeue(out Func<nint>? next) ? next() : 0;
        library.Answers[Upload] = _ => 0;
    }

    public void Dispose()
    {
        stage.Dispose();
        manager.mThread?.Join();
        TLog.Level = TLogPriority.Debug;
    }

    [Fact]
    public void Reports_cross_encoded_and_real_time_ones_may_always_go_offline()
    {
        var info = new CustomInfo(new() { ["a"] = "b" });

        kelvaro.ReportEvent(1, "e", info);
        kelvaro.ReportEvent(1, "e", new CustomInfo([]));
        Assert.Equal(7, kelvaro.RealTimeReportEvent(2, "e", new CustomInfo([]), goOffline: false));
        kelvaro.ReportBinary(3, "e", [1, 2], 1);
        Assert.Equal(7, kelvaro.RealTimeReportBinary(4, "e", [1], 1, goOffline: false));
        kelvaro.ReportLoginV2(5, "id", null);
        kelvaro.ReportLoginV2(5, "id", new CustomInfo([]));
        kelvaro.UploadFile(6, "e", [1], 1, "f", true);

        Assert.Equal(
        [
            "kvr_report_event(1, e, 0000000100000001610000000162, 14, False)",
            "kvr_report_event(1, e, 00000000, 4, False)",
            "kvr_real_time_report_kv_event(2, e, 00000000, 4, True)",
            "kvr_report_event(3, e, 0102, 1, True)",
            "kvr_real_time_report_bin_event(4, e, 01, 1, True)",
            "kvr_report_login(5, id)",
            "kvr_report_loginV2(5, id, 00000000, 4)",
            "kvr_upload_file(6, e, 01, 1, f, True)",
        ], library.Calls);
    }

    [Fact]
    public void Refused_arguments_reach_neither_the_library_nor_an_observer()
    {
        var unencodable = new CustomInfo(new() { ["a"] = null });
        string file = stage.Data.Write("file", "x");
        List<int> answers =
        [
            kelvaro.RealTimeReportEvent(1, "e", null, true),
            kelvaro.RealTimeReportEvent(1, "e", unencodable, true),
            kelvaro.UploadFileByZRB(1, "e", "f", file + ".absent", observer),
            kelvaro.UploadFileByZRB(0, "e", "f", file, observer),
            kelvaro.UploadFileByZRB(1, "", "f", file, observer),
            kelvaro.UploadBinaryByZRB(1, "e", null, [1], 1, observer),
            kelvaro.UploadBinaryByZRB(1, "e", "f", [1], 0, observer),
        ];
        kelvaro.ReportEvent(1, "e", unencodable);
        kelvaro.ReportLoginV2(1, "id", unencodable);
        foreach ((byte[]? data, int length) in new (byte[]?, int)[] { (null, 0), ([1], -1), ([1], 2) })
        {
            kelvaro.ReportBinary(1, "e", data, length);
            kelvaro.UploadFile(1, "e", data, length, "f", false);
            answers.Add(kelvaro.RealTimeReportBinary(1, "e", data, length, true));
            answers.Add(kelvaro.UploadBinaryByZRB(1, "e", "f", data, length, observer));
        }

        Assert.All(answers, answer => Assert.Equal(-1, answer));
        Assert.Empty(library.Calls);
        Assert.Empty(observer.Told);
    }

    [Fact]
    public void An_upload_that_does_not_start_ends_at_once_and_leaves_its_namesake_pending()
    {
        UploadObserver refused = new(), failed = new();
        Assert.Equal(0, Start(observer));

        library.Answers[Upload] = _ => 9;
        Assert.Equal(-1, Start(refused));
        library.Answers[Upload] = _ => throw new EntryPointNotFoundException();
        Assert.Throws<EntryPointNotFoundException>(() => Start(failed));

        Assert.Equal(("5 e f 9", Thread.CurrentThread), (Assert.Single(refused.Told), refused.Teller));
        Assert.Equal((0, -1), (manager.NotifyUploadResult(5, "e", "f", 0), manager.NotifyUploadResult(5, "e", "f", 0)));
        Assert.Equal(["5 e f 0"], observer.Told);
        Assert.Empty(failed.Told);
    }

    [Fact]
    public void Namesake_uploads_meet_their_results_in_the_order_they_were_started()
    {
        UploadObserver second = new();
        Start(observer);
        Start(second);

        manager.NotifyUploadResult(5, "e", "f", 1);
        manager.NotifyUploadResult(5, "e", "f", 2);

        Assert.Equal(["5 e f 1"], observer.Told);
        Assert.Equal(["5 e f 2"], second.Told);
    }

    [Fact]
    public void The_observer_thread_outlives_bad_results_and_a_failing_library_and_frees_every_record()
    {
        const string Good = """{"kvr_srcID":5,"kvr_eventName":"e","kvr_fileName":"f"}""";
        int freed = 0;
        library.Answers["kvr_free_upload_file_result"] = arguments =>
        {
            Marshal.FreeHGlobal((nint)arguments[0]!);
            return Interlocked.Increment(ref freed);
        };
        results.Enqueue(() => throw new InvalidOperationException("broken"));
        results.Enqueue(() => throw new InvalidOperationException("broken"));
        foreach (string text in (string[])["", "{", """{"kvr_result":3,"kvr_eventName":"e","kvr_fileName":"f"}""", Good, Good])
            results.Enqueue(() => Packed(text));

        Start(observer);
        Assert.True(manager.mThread is { IsBackground: true, Name: "KVR_File_Observer" });
        stage.StepUntil(() => !manager.mThread.IsAlive);

        Assert.Equal(("5 e f -1", manager.mThread, 5), (Assert.Single(observer.Told), observer.Teller, freed));
        Assert.Collection(stage.Errors,
            line => Assert.Contains("broken", line), line => Assert.Contains("json serila error, ", line));
        Assert.Equal(7 + 60, library.Calls.Count(call => call.StartsWith(Fetch)));
    }

    [Fact]
    public void The_observer_thread_stays_while_an_upload_is_pending_and_comes_back_for_the_next()
    {
        for (int round = 1; round <= 2; round++)
        {
            library.Calls.Clear();
            Start(observer);
            stage.StepUntil(() => library.Calls.Count > 70);

            manager.NotifyUploadResult(5, "e", "f", 0);
            stage.StepUntil(() => !manager.mThread!.IsAlive);
        }
    }

    [Fact]
    public void At_most_1001_uploads_are_pending()
    {
        for (int source = 1; source <= 1002; source++)
            manager.Add(source, "e", "f", observer);

        Assert.NotNull(manager.PopZRBFileData(1001, "e", "f"));
        Assert.Null(manager.PopZRBFileData(1002, "e", "f"));
    }

    [Fact]
    public void The_log_level_holds_for_the_console_and_the_library()
    {
        kelvaro.SetLogLevel(TLogPriority.Warning);
        TLog.TInfo("quiet");
        TLog.TWarning("loud");

        Assert.Equal(["loud"], stage.Messages);
        Assert.Equal(["kvr_set_log(2)"], library.Calls);
    }

    // Laid out by hand, so that a change to the record's layout shows.
    private static nint Packed(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        nint record = Marshal.AllocHGlobal(16 + bytes.Length);
        Marshal.WriteInt32(record, bytes.Length);
        Marshal.WriteIntPtr(record, 4, record + 16);
        Marshal.Copy(bytes, 0, record + 16, bytes.Length);
        return record;
    }

    private int Start(UploadObserver told) => kelvaro.UploadBinaryByZRB(5, "e", "f", [1], 1, told);
}
