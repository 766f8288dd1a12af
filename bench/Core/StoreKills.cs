/*
 * Starts its own executable again as a writer that saves one store for ever, kills it at a random
 * moment, and opens what is left to see whether it holds one whole save. The folder's path reaches
 * the writer through an environment variable, and its "saved" lines come back through standard
 * output. Each save gives all keys the same round number, so a mixture of two saves shows as
 * unequal values.
 */
using System.Diagnostics;
using Brix;

namespace Tava.Bench;

/// <summary>Kills a process that does nothing but save, and checks what it leaves behind.</summary>
internal static class StoreKills
{
    private const string DataVariable = "TAVA_BENCH_DATA";
    private const int Keys = 2000;

    [Benchmark("store-kills", OnRequest = true)]
    public static void KillWhileSaving()
    {
        using var data = new TemporaryFolder();
        var random = new Random(1);
        int damaged = 0, interrupted = 0;
        for (int kill = 0; kill < 100; kill++)
        {
            using var writer = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["store-writer"])
            {
                Environment = { [DataVariable] = data.Path },
                RedirectStandardOutput = true,
            })!;
            // Waits for one finished save before the kill; null means that the writer ended by
            // itself.
            while (writer.StandardOutput.ReadLine() is not ("saved" or null))
                continue;
            Thread.Sleep(random.Next(40));
            writer.Kill();
            writer.WaitForExit();

            using var stage = new Stage(setup => setup with { DataPath = data.Path });
            int round = KeyValueStore.GetInt("0");
            // Each writer resumes at the stored round plus one and saves at least once, so the
            // round must outgrow the kills: at least 1 after kill 0, at least 100 after kill 99.
            bool isWhole = round > kill && Enumerable.Range(0, Keys).All(key => KeyValueStore.GetInt($"{key}") == round);
            damaged += isWhole && stage.Errors.Count == 0 ? 0 : 1;
            interrupted += Directory.GetFiles(data.Path, "*.new").Length;
        }

        Measure.Report("damaged stores after 100 kills", $"{damaged} ({interrupted} kills hit a write)", "0");
    }

    [Benchmark("store-writer", OnRequest = true)]
    public static void SaveForEver()
    {
        using var stage = new Stage(setup => setup with { DataPath = Environment.GetEnvironmentVariable(DataVariable)! });
        stage.Data.Dispose();
        for (int round = KeyValueStore.GetInt("0") + 1; ; round++)
        {
            for (int key = 0; key < Keys; key++)
                KeyValueStore.SetInt($"{key}", round);
            if (KeyValueStore.Save())
                Console.WriteLine("saved");
        }
    }
}
