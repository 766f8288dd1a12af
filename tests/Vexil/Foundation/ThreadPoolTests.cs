using ThreadPool = com.vexil.ThreadPool;

namespace Tava.Tests.Vexil.Foundation;

public sealed class ThreadPoolTests : IDisposable
{
    public void Dispose() => ThreadPool.Clear();

    [Fact]
    public void Every_task_runs_and_completes_once_even_when_the_workers_are_stopped_under_it()
    {
        const int count = 5000;
        int[] runs = new int[count], completions = new int[count];
        int completed = 0, updates = 0;
        foreach (int i in Enumerable.Range(0, count))
        {
            ThreadPool.Execute(_ => Interlocked.Increment(ref runs[i]), null, _ =>
            {
                completions[i]++;
                completed++;
            });
        }

        UpdateUntil(() =>
        {
            if (++updates % 50 == 0)
                ThreadPool.Clear();
            return completed >= count;
        });

        Assert.All(runs.Concat(completions), times => Assert.Equal(1, times));
    }

    [Fact]
    public void A_failure_reaches_the_main_thread_before_the_completion()
    {
        List<(string, int)> calls = [];
        int main = Environment.CurrentManagedThreadId;
        var task = new ThreadPool.Task(
            _ => throw new IOException("full"),
            failed => calls.Add((((Exception)failed.error!).Message, Environment.CurrentManagedThreadId)),
            _ => calls.Add(("complete", Environment.CurrentManagedThreadId)));

        ThreadPool.Execute(task);
        UpdateUntil(() => task.IsComplete);

        Assert.Equal([("full", main), ("complete", main)], calls);
    }

    [Fact]
    public void A_fifth_task_waits_for_one_of_four_workers()
    {
        using var gate = new ManualResetEventSlim();
        var threads = new com.vexil.ConcurrentQueue<Thread>();
        int completed = 0;
        for (int i = 0; i < 5; i++)
        {
            ThreadPool.Execute(_ =>
            {
                threads.Enqueue(Thread.CurrentThread);
                gate.Wait();
            }, null, _ => completed++);
        }

        UpdateUntil(() => threads.Count >= 4);
        gate.Set();
        UpdateUntil(() => completed == 5);

        Assert.Equal(4, threads.Dump().Distinct().Count());
    }

    internal static void UpdateUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        ThreadPool.Update();
        return condition();
    }, TimeSpan.FromMinutes(2)));
}
