/*
 * Measures the framework's pools, cache, hash, timers and thread pool under load. The garbage and
 * timing benchmarks pass closures to Measure, which warms them up and runs them many times, so
 * what they capture lives on from run to run. WheelOf fills the timer wheels for both. The thread
 * pool benchmark is a count instead: it queues numbered tasks, pumps the pool from this thread and
 * checks what became of each.
 */
using com.vexil;
using ThreadPool = com.vexil.ThreadPool;

namespace Tava.Bench.Foundation;

internal static class FoundationBenchmarks
{
    private const float Frame = 1 / 60f;

    [Benchmark("foundation-garbage")]
    public static void Garbage()
    {
        var objects = new ObjectPool<object>(() => new object(), null, null);
        var lists = new ListPool<int>();
        var cache = new LRUCache<int, string>(100);
        var random = new Random(1);
        VxTimer.TimerHelper wheel = WheelOf(10_000, () => { });
        float value = 0;

        Report("object and list pool, get and release", () =>
        {
            objects.Release(objects.Get());
            lists.Release(lists.Claim());
        });
        Report("LRU cache, hits and evictions", () =>
        {
            // Draws from 200 keys for a cache made for 100, so that lookups go on missing and Add
            // goes on evicting after the cache has filled.
            int key = random.Next(200);
            if (cache.Get(key) is null)
                cache.Add(key, "");
        });
        Report("timing wheel, a frame of 10,000 intervals", () => wheel.Tick(Frame));
        Report("hash of mixed values", () => VxHash.Get(value++, (short)1, DayOfWeek.Monday, "text", VxMatrix.Identity));

        static void Report(string work, Action action) =>
            Measure.Report(work, $"{Measure.AllocatedBytes(action, runs: 10_000)} bytes", "0");
    }

    [Benchmark("timing-wheel")]
    public static void TimingWheel()
    {
        const int operations = 200_000;
        int[] counts = [100_000, 10_000, 100];

        Compare("a timer fired and placed again", count =>
        {
            int fired = 0;
            VxTimer.TimerHelper wheel = WheelOf(count, () => fired++);
            return () =>
            {
                // Ticks until another 200,000 timers have fired. What a tick fires beyond zero is
                // credited to the next run: a run that ends at 37 makes the next start at
                // -199,963.
                for (fired -= operations; fired < 0;)
                    wheel.Tick(Frame);
            };
        });
        Compare("a timer set and cancelled", count =>
        {
            VxTimer.TimerHelper wheel = WheelOf(count, () => { });
            return () =>
            {
                // The wheel is not ticked here, so the timers placed beforehand stay put and only
                // add and del are timed, over delays spread from 0 to 9,999.
                for (int i = 0; i < operations; i++)
                    wheel.del(wheel.add(i % 10_000, 0, static _ => false));
            };
        });

        void Compare(string work, Func<int, Action> prepare)
        {
            // Each wheel is built once, before timing starts. The last count, 100, is the baseline
            // that the others are divided by.
            double[] times = Measure.Medians(21, [.. counts.Select(prepare)]);
            for (int i = 0; i < counts.Length - 1; i++)
                Measure.ReportRatio($"{work}, among {counts[i]:N0} / 100", times[i] / operations, times[^1] / operations, "flat");
        }
    }

    [Benchmark("pool-tasks", OnRequest = true)]
    public static void PoolTasks()
    {
        const int count = 100_000;
        int[] runs = new int[count], completions = new int[count];
        int completed = 0;
        // A foreach variable is new in each pass, so every task keeps its own index; the single
        // variable of a for loop would be shared by all the closures.
        foreach (int i in Enumerable.Range(0, count))
            ThreadPool.Execute(_ => Interlocked.Increment(ref runs[i]), null, _ => completions[i] = ++completed);

        double seconds = Measure.Seconds(() =>
        {
            for (int update = 1; completed < count; update++)
            {
                ThreadPool.Update();
                // Clearing in the midst of the work is part of the test: the loop ends only once
                // all completions have come.
                if (update % 1000 == 0)
                    ThreadPool.Clear();
                Thread.Yield();
            }
        });
        ThreadPool.Clear();

        // A completion stores its ordinal, counted from 1, so 0 marks a task that did not
        // complete. A task that ran twice gives (2, n) and is not counted.
        int once = runs.Zip(completions).Count(task => task is (1, > 0));
        Measure.Report("tasks that ran and completed once", $"{once} in {Measure.Duration(seconds)}", $"{count}");
    }

    /// <summary>Intervals of up to ten seconds, so that half of them pass through the second wheel.</summary>
    private static VxTimer.TimerHelper WheelOf(int timers, Action onTimer)
    {
        var wheel = new VxTimer.TimerHelper();
        var random = new Random(2);
        Func<int, bool> handler = _ =>
        {
            onTimer();
            return true;
        };
        for (int i = 0; i < timers; i++)
            wheel.add(random.Next(10_000), random.Next(20, 10_000), handler);
        return wheel;
    }
}
