using System.Diagnostics;
using System.Runtime;
using Brix;
using com.vexil;
using TavaFramework;

namespace Tava.Bench.Endurance;

/// <summary>Launches the sample game and leaves it, again and again, and counts what is left behind.</summary>
internal static class EnduranceBenchmark
{
    private const int Rounds = 200;
    private const int RoundsBetweenSamples = 10;

    // Every fourth round starts in a fresh script environment: 50 resets in all.
    private const int RoundsBetweenResets = 4;
    private const double Bound = 0.05;

    // For a few hundred rounds the runtime goes on recompiling hot code and adding pool workers, and keeps the memory
    // that takes. Warming up lasts until a stretch of rounds compiles almost nothing new and takes almost no memory: a leak
    // that would break the bound takes more than that in every stretch.
    private const int WarmUpStretch = 20;
    private const double SettledGrowth = 0.005;
    private const int MostWarmUpRounds = 1000;

    [Benchmark("endurance", OnRequest = true)]
    public static void Endure()
    {
        using var stage = new AppStage("HostEmulator", width: 1280, height: 720);
        int warmUp = WarmUp(stage);

        var started = Stopwatch.StartNew();
        List<Census> samples = [Census.Take()];
        for (int round = 1; round <= Rounds; round++)
        {
            PlayRound(stage, round);
            if (round % RoundsBetweenSamples == 0)
            {
                samples.Add(Census.Take());
                Console.WriteLine($"after round {round}: {samples[^1]}");
            }
        }

        Measure.Report($"{Rounds} launch-and-leave rounds with a page each, {Rounds / RoundsBetweenResets} resets",
            $"{started.Elapsed.TotalSeconds:0} s, after {warmUp} rounds to warm up", "");
        if (!Census.Report(samples, Bound))
            Console.WriteLine("Something grows.");
    }

    private static int WarmUp(AppStage stage)
    {
        int rounds = 0;
        bool settled;
        do
        {
            (long compiled, Census before) = (JitInfo.GetCompiledMethodCount(), Census.Take());
            for (int round = 0; round < WarmUpStretch; round++)
                PlayRound(stage, ++rounds);
            settled = JitInfo.GetCompiledMethodCount() <= compiled * (1 + SettledGrowth)
                && Census.Take().ResidentKB <= before.ResidentKB * (1 + SettledGrowth);
        }
        while (!settled && rounds < MostWarmUpRounds);
        return rounds;
    }

    private static void PlayRound(AppStage stage, int round)
    {
        if (round % RoundsBetweenResets == 0)
            ResetScripts(stage);
        LaunchAndLeave(stage);
    }

    /// <summary>Launches from the host emulator, opens the game's page and closes it by its button, and leaves.</summary>
    private static void LaunchAndLeave(AppStage stage)
    {
        stage.Launch();
        stage.Click("How to play");
        stage.StepUntil(() => PageText("Back to the table") is not null || stage.Errors.Count > 0);
        stage.AssertNoErrors();

        // The button's click sends the message that makes the game close the page. Text pivots at its top left.
        Vector3 button = PageText("Back to the table")!.Transform.Position;
        stage.Click(button.X + 20, button.Y - 10);
        stage.StepUntil(() => Vexil.GetAllWindow().Count == 0 || stage.Errors.Count > 0);
        stage.Click("Leave");
        stage.AwaitContent();
        stage.AssertNoErrors();
        stage.ClearLog();
    }

    private static VxText? PageText(string content)
    {
        List<VxText> texts = [];
        foreach (VxWindow window in Vexil.GetAllWindow())
            Vexil.GetWindowRoot(window.Id)?.GetComponentsInChildren(texts);
        return texts.Find(text => text.GetText().Trim() == content);
    }

    // The script that asks for it is cut off at once; the next frame ticks the new environment.
    private static void ResetScripts(AppStage stage)
    {
        var old = AppStage.Env;
        stage.Run("setTimeout(() => csharp.TavaFramework.JsEnvManager.Instance.ResetJSEnv(null))");
        stage.StepUntil(() => JsEnvManager.Instance.IsEnvValid() && AppStage.Env != old);
        stage.Step(2);
        stage.AssertNoErrors();
    }
}
