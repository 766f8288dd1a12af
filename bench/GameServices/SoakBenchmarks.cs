/*
 * Floods the service bridges with work and counts what comes out. One benchmark sends results,
 * first from eight threads at once and then as damaged texts, one a frame; the other decodes
 * damaged records and then uploads from several threads. Random input comes from fixed seeds, so a
 * run can be repeated. The parts that need the engine share the stage that their benchmark opens,
 * and step it themselves so that results are delivered.
 */
using System.Collections.Concurrent;
using Brix;
using KVR;
using Quorix.ORBI;
using RYN;
using Tava.Platform.Services;
using Tava.Tests.Services;

namespace Tava.Bench;

/// <summary>Long counted runs over the service bridges and their desktop halves. Each figure is a count.</summary>
internal static class SoakBenchmarks
{
    private const int Senders = 8;
    private const int ResultsEach = 10_000;
    private const int Mutations = 100_000;
    private const int Uploads = 1_000;

    [Benchmark("service-soak", OnRequest = true)]
    public static void Results()
    {
        using var stage = new Stage(setup => setup with { StartUpHooks = [DesktopServices.Plug, UnionAdapterAPI.Init] });
        ORBILog.SetLevel(ORBILog.Level.Error);
        FromThreads(stage);
        Mutated(stage);
    }

    [Benchmark("report-soak", OnRequest = true)]
    public static void Reports()
    {
        DamagedRecords();
        using var stage = new Stage(setup => setup with { StartUpHooks = [DesktopServices.Plug] });
        UploadsFromThreads(stage);
    }

    private static void FromThreads(Stage stage)
    {
        ConcurrentQueue<ORBIGroupRet> heard = [];
        OnORBIRetEventHandler<ORBIGroupRet> listen = heard.Enqueue;
        ORBIGroup.GroupRetEvent += listen;
        var senders = Enumerable.Range(0, Senders).Select(sender => new Thread(() =>
        {
            // The sender travels as ret and the running number as retCode; they are read back
            // below as ThirdCode and RetCode.
            for (int number = 0; number < ResultsEach; number++)
                ORBIMessageCenter.OnORBIRet(311, $$"""{"ret":{{sender}},"retCode":{{number}}}""");
        })).ToList();

        double seconds = Measure.Seconds(() =>
        {
            senders.ForEach(thread => thread.Start());
            // An error ends the wait too, since the full count may then not be reached.
            while (heard.Count < Senders * ResultsEach && stage.Errors.Count == 0)
                stage.Step();
        });
        // Ten more frames let surplus results arrive before the handler is removed, so that a
        // result delivered twice shows as a count above 80,000.
        stage.Step(10);
        ORBIGroup.GroupRetEvent -= listen;

        var bySender = heard.ToLookup(ret => ret.ThirdCode, ret => ret.RetCode);
        // A thread passes only if its numbers are exactly 0 to 9,999 in order. A missing, doubled
        // or swapped one, such as 0, 2, 1, fails it. How the threads' results interleave does not
        // matter.
        int inOrder = Enumerable.Range(0, Senders).Count(sender => bySender[sender].SequenceEqual(Enumerable.Range(0, ResultsEach)));
        Measure.Report($"results from {Senders} threads, handled", $"{heard.Count} in {Measure.Duration(seconds)}",
            $"{Senders * ResultsEach}, once each");
        Measure.Report("threads whose results came in their order", $"{inOrder}", $"{Senders}");
    }

    private static void Mutated(Stage stage)
    {
        // One empty handler listens to all four services, so that a damaged result has a
        // subscriber to be delivered to.
        var subscribers = new OnResultHandler<RYNBaseResult>(_ => { });
        UnionAdapterAPI.GetAccountService().LoginResultEvents += subscribers.Invoke;
        UnionAdapterAPI.GetFriendService().QuereyFriendEvents += subscribers.Invoke;
        UnionAdapterAPI.GetNoticeService().NoticeResultEvents += subscribers.Invoke;
        UnionAdapterAPI.GetWebViewService().WebViewRetEvents += subscribers.Invoke;
        var random = new Random(6);
        int failures = 0;

        double seconds = Measure.Seconds(() =>
        {
            for (int round = 0; round < Mutations; round++)
            {
                (int id, string json) = DamagedResults.Next(random, round);
                ORBIMessageCenter.OnORBIRet(id, json);
                stage.Step();
                // The log is read and cleared after each mutation's frame, so that a failure is
                // counted once.
                failures += stage.Log.Count(entry => entry.Kind == LogKind.Failure);
                stage.ClearLog();
            }
        });

        Measure.Report($"seeded mutations of result texts, unhandled failures", $"{failures} in {Measure.Duration(seconds)}", "0");
    }

    private static void DamagedRecords()
    {
        var random = new Random(2);
        int decoded = 0;
        long worstBeyondInput = 0;
        for (int round = 0; round < Mutations; round++)
        {
            byte[] input = SampleRecord.Damaged(random, round);
            // Read after the input is made, so that only the record and its decoding are counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Decode may answer false for a damaged record, but an exception is not caught and
            // ends the benchmark.
            decoded += new SampleRecord().Decode(input) ? 1 : 0;
            // Allows 32 bytes for each input byte and keeps the largest excess: 5,000 bytes
            // allocated for an input of 100 leave 1,800. Starting from 0, the figure does not go
            // negative.
            worstBeyondInput = Math.Max(worstBeyondInput, GC.GetAllocatedBytesForCurrentThread() - before - 32L * input.Length);
        }

        Measure.Report("truncated and mutated records: decoded / failed", $"{decoded} / {Mutations - decoded}", "no crash");
        Measure.Report("most allocated by a decode, beyond 32 bytes an input byte", $"{worstBeyondInput} bytes", "bounded");
    }

    private static void UploadsFromThreads(Stage stage)
    {
        string file = stage.Data.Write("source", "file");
        IKelvaro kelvaro = IKelvaro.Instance;
        kelvaro.Initialize("app", "bench", isTest: true);
        var observers = Enumerable.Range(0, Uploads).Select(_ => new UploadObserver()).ToArray();

        double seconds = Measure.Seconds(() =>
        {
            // Even numbers upload the file and odd ones a byte array, each with its own observer,
            // so that a call that reaches the wrong observer shows in the count.
            Parallel.For(0, Uploads, new ParallelOptions { MaxDegreeOfParallelism = Senders }, at => _ = at % 2 == 0
                ? kelvaro.UploadFileByZRB(1, "e", $"soak/{at}", file, observers[at])
                : kelvaro.UploadBinaryByZRB(1, "e", $"soak/{at}", "bytes"u8.ToArray(), 5, observers[at]));
            stage.StepUntil(() => observers.All(observer => !observer.Told.IsEmpty));
        });
        // Disposes the stage here to time it. The caller's using disposes it again, so Dispose has
        // to bear a second call.
        double stopping = Measure.Seconds(stage.Dispose);

        // Counted after the stop, so that a second call made while stopping also shows.
        int once = observers.Count(observer => observer.Told.Count == 1 && observer.Told.Single().EndsWith(" 0"));
        Measure.Report($"uploads from {Senders} threads, observers told once", $"{once} in {Measure.Duration(seconds)}", $"{Uploads}");
        Measure.Report("the engine's stop, the observer thread still polling", Measure.Duration(stopping), "at once");
    }
}
