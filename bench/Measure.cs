using System.Diagnostics;

namespace Tava.Bench;

/// <summary>Timing and allocation counting, and the one form in which results are printed.</summary>
internal static class Measure
{
    // Long enough for the runtime to have recompiled the hot code with full optimisation.
    private static readonly TimeSpan WarmUp = TimeSpan.FromMilliseconds(600);

    /// <summary>The median seconds of each action. They take turns, so that a busy machine slows them all alike.</summary>
    public static double[] Medians(int rounds, params Action[] actions)
    {
        Array.ForEach(actions, Warm);
        double[][] samples = [.. actions.Select(_ => new double[rounds])];
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < actions.Length; i++)
                samples[i][round] = Seconds(actions[i]);
        }

        return [.. samples.Select(times => Percentile(times, 50))];
    }

    public static double Seconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
    }

    public static double Percentile(IReadOnlyCollection<double> samples, double percent) =>
        samples.Order().ElementAt((int)Math.Min(samples.Count - 1, samples.Count * percent / 100));

    /// <summary>The managed bytes that one warm run of the action allocates on this thread.</summary>
    public static double AllocatedBytes(Action action, int runs = 100)
    {
        Warm(action);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < runs; run++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    public static void Report(string work, string figure, string target) =>
        Console.WriteLine($"{work,-64} {figure,-40} target: {target}");

    public static void ReportRatio(string work, double seconds, double baselineSeconds, string target) =>
        Report(work, $"{Duration(seconds)} / {Duration(baselineSeconds)} = {seconds / baselineSeconds:0.00}", target);

    public static string Duration(double seconds) => seconds switch
    {
        < 1e-6 => $"{seconds * 1e9:0} ns",
        < 1e-3 => $"{seconds * 1e6:0.0} µs",
        _ => $"{seconds * 1e3:0.00} ms",
    };

    private static void Warm(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        do
            action();
        while (Stopwatch.GetElapsedTime(start) < WarmUp);
    }
}
