using System.Diagnostics;
using Brix;

namespace Tava.Bench.Endurance;

/// <summary>What a long session may leak, counted at one moment.</summary>
internal readonly record struct Census(
    long ResidentKB, int SceneObjects, int PooledObjects, int Textures, int Materials, int OwnThreads, int PoolThreads)
{
    // The runtime's thread pool grows and shrinks by its own rules, within its own bounds: its workers are counted apart.
    private const string PoolThreadName = ".NET TP Worker";

    private static readonly (string Name, Func<Census, long> Of)[] Figures =
    [
        ("resident memory (KB)", census => census.ResidentKB),
        ("scene objects", census => census.SceneObjects),
        ("pooled host objects", census => census.PooledObjects),
        ("textures", census => census.Textures),
        ("materials", census => census.Materials),
        ("threads, but for the runtime's pool workers", census => census.OwnThreads),
    ];

    /// <summary>Counts once both heaps have collected what nobody holds.</summary>
    public static Census Take()
    {
        AppStage.CollectGarbage();
        using var process = Process.GetCurrentProcess();
        int poolThreads = Directory.GetDirectories("/proc/self/task")
            .Count(thread => File.ReadAllText(Path.Combine(thread, "comm")).TrimEnd() == PoolThreadName);
        return new(process.WorkingSet64 / 1024, EngineObject.CountAlive<SceneObject>(), AppStage.PooledObjects,
            EngineObject.CountAlive<Texture>(), EngineObject.CountAlive<Material>(),
            process.Threads.Count - poolThreads, poolThreads);
    }

    /// <summary>Prints each figure at the start, at its highest and at the end; answers whether all kept in bounds.</summary>
    public static bool Report(IReadOnlyList<Census> samples, double bound)
    {
        bool flat = true;
        foreach (var (name, of) in Figures)
        {
            long first = of(samples[0]), last = of(samples[^1]), highest = samples.Max(of);
            double growth = first == 0 ? (highest == 0 ? 0 : double.PositiveInfinity) : (double)(highest - first) / first;
            flat &= growth <= bound;
            Measure.Report(name, $"{first} → {last}, at most {highest} ({growth:+0.0%;-0.0%;0%})", $"within {bound:0%}");
        }

        var workers = samples.Select(census => census.PoolThreads).ToList();
        Measure.Report("the runtime's pool workers", $"{workers.Min()} to {workers.Max()}", "bounded");
        return flat;
    }
}
