using Brix;
using com.vexil;
using ThreadPool = com.vexil.ThreadPool;

namespace Tava.Tests.Vexil.Foundation;

public sealed class LoggerTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly string folder;

    public LoggerTests() => (VxConfig.logPath, VxProxy.writeLog) = (folder = stage.Data.PathOf("logs"), null);

    private string[] Lines => [.. Directory.GetFiles(folder).SelectMany(File.ReadAllLines)];

    public void Dispose()
    {
        (VxLogger.level, VxProxy.writeLog) = (VxLogger.Level.Info, null);
        ThreadPool.Clear();
        stage.Dispose();
    }

    [Fact]
    public void Lines_at_the_level_reach_the_file_in_the_background_and_the_console_on_request()
    {
        VxLogger.Init(VxLogger.Level.Warning);

        VxLogger.Info(() => throw new InvalidOperationException("The text of a dropped line is never made."));
        VxLogger.Warn("quiet \ud800");
        VxLogger.Error("loud at https://bob:s3cret@host/", isConsole: true);
        VxLogger.Warn("heard", isConsole: true);
        Assert.Empty(Directory.GetFiles(folder));
        VxLogger.Update();
        ThreadPoolTests.UpdateUntil(() => Directory.GetFiles(folder) is [var file] && new FileInfo(file).Length > 0);
        VxLogger.Flush();

        Assert.Collection(Lines,
            line => Assert.Matches(@"^\[\d{4}-\d\d-\d\d \d\d:\d\d:\d\d \d{3}\]\[W\] quiet .$", line),
            line => Assert.EndsWith("][E] loud at https://***@host/", line),
            line => Assert.EndsWith("][W] heard", line));
        Assert.True(stage.Log is
            [{ Kind: LogKind.Error, Message: "<b>[Vexil]</b> loud at https://***@host/" }, { Kind: LogKind.Warning, Message: "<b>[Vexil]</b> heard" }]);
    }

    [Fact]
    public void Lines_of_many_threads_are_written_once_and_in_order_whenever_a_flush_comes()
    {
        VxLogger.Init(VxLogger.Level.Info);
        Thread[] threads = [.. Enumerable.Range(0, 4).Select(thread => new Thread(() =>
            Enumerable.Range(0, 5000).ForEach(line => VxLogger.Info($"{thread} {line}"))))];
        int frame = 0;

        Array.ForEach(threads, thread => thread.Start());
        ThreadPoolTests.UpdateUntil(() =>
        {
            VxLogger.Update();
            if (++frame % 3 == 0)
                VxLogger.Flush();
            return !threads.Any(thread => thread.IsAlive);
        });
        VxLogger.Update();
        ThreadPool.Clear();
        VxLogger.Flush();

        // However quickly the threads ran, a line after them and two more flushes show that no batch goes out twice.
        VxLogger.Info("last 0");
        VxLogger.Flush();
        VxLogger.Flush();

        var byThread = Lines.Select(line => line.Split(' ')).ToLookup(words => words[^2], words => int.Parse(words[^1]));
        Assert.All(["0", "1", "2", "3"], thread => Assert.Equal(Enumerable.Range(0, 5000), byThread[thread]));
        Assert.Equal([0], byThread["last"]);
    }

    [Fact]
    public void Start_up_keeps_the_four_newest_logs_and_every_other_file()
    {
        string[] logs = [.. Enumerable.Range(1, 7).Select(day => $"log-2020-01-0{day}-00-00-00-000.txt")];
        string[] others = ["log-of-voyage.txt", "save.dat"];
        foreach ((int age, string name) in logs.Concat(others).Index())
            File.SetLastWriteTimeUtc(stage.Data.Write("logs/" + name, ""), DateTime.UtcNow.AddDays(-age));

        VxLogger.Init(VxLogger.Level.Info);

        Assert.Equal([.. logs[..4], .. others], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void The_hosts_hook_takes_the_lines_from_both_file_and_console()
    {
        List<(VxLogger.Level, string)> taken = [];
        VxProxy.writeLog = (level, text) => taken.Add((level, text));
        VxLogger.Init(VxLogger.Level.Warning);

        VxLogger.Info("dropped");
        VxLogger.Warn("taken from http://bob:s3cret@host", isConsole: true);
        VxLogger.Flush();

        Assert.Equal([(VxLogger.Level.Warning, "taken from http://***@host")], taken);
        Assert.False(Directory.Exists(folder));
        Assert.Empty(stage.Log);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_only_its_batch()
    {
        File.WriteAllText(folder, "a file in the folder's place");
        VxLogger.Init(VxLogger.Level.Info);
        VxLogger.Info("lost");
        VxLogger.Flush();

        File.Delete(folder);
        Directory.CreateDirectory(folder);
        VxLogger.Info("kept");
        VxLogger.Flush();

        Assert.EndsWith("kept", Assert.Single(Lines));
        Assert.Empty(stage.Log);
    }
}
