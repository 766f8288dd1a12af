using System.Diagnostics;
using Brix;
using Ivesta;

namespace Tava.Bench.Endurance;

/// <summary>What a long session may leak, counted at one moment.</summary>
internal readonly record struct Census(long ResidentKB, int SceneObjects, int PooledObjects, int Textures, int Materials, int Threads)
{
    private static readonly (string Name, Func<Census, long> Of)[] Figures =
    [
        ("resident memory (KB)", census => census.ResidentKB),
        ("scene objects", census => census.SceneObjects),
        ("pooled host objects", census => census.PooledObjects),
        ("textures", census => census.Textures),
        ("materials", census => census.Materials),
        ("threads", census => census.Threads),
    ];

    /// <summary>Collects what both heaps no longer hold first. As the application does now and then, it lets go of
    /// the script functions that the host dropped; what they held can go next, and that frees more host objects.</summary>
    public static Census Take(JsEnv env)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            env.ReleaseFunctionsAndObjects();
            (env.Backend as BackendV8)?.LowMemoryNotification();
            env.Tick();
        }

        using var process = Process.GetCurrentProcess();
        return new(process.WorkingSet64 / 1024, EngineObject.CountAlive<SceneObject>(), env.objectPool.CountObjects(),
            EngineObject.CountAlive<Texture>(), EngineObject.CountAlive<Material>(), process.Threads.Count);
    }

    /// <summary>Prints each figure at the start, at its highest and at the end, and answers whether all stayed within the bound.</summary>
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

        return flat;
    }
}
