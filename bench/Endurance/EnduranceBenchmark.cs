using System.Diagnostics;
using System.Runtime;
using Brix;
using com.vexil;
using Tava.Tests.Support;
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

    // The runtime goes on recompiling hot code for a few hundred rounds, and keeps the memory that takes. Warming up
    // lasts until a stretch of rounds compiles almost nothing new.
    private const int WarmUpStretch = 20;
    private const double SettledGrowth = 0.005;
    private const int MostWarmUpRounds = 1000;

    private const string Page = """
        <body style="margin: 0"><button id="close" style="width: 1280px; height: 720px">Back</button>
        <script>document.getElementById('close').addEventListener('click', () => host.send('close'))</script></body>
        """;

    // What a game does to show a page of its own over its table. A new script environment starts the UI engine anew,
    // since the engine's hooks still lead into the old one.
    private const string OpenPage = """
        const { Vexil } = csharp.com.vexil, { Int32, String } = csharp.System;
        if (!globalThis.pagesStarted) {
          Vexil.Shutdown();
          const env = csharp.TavaFramework.JsEnvManager.Instance.GetJSEnv();
          ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingAction', Int32, String).call(env);
          ivesta.genericMethod(csharp.Ivesta.JsEnv, 'UsingAction', Int32, String, Int32).call(env);
          const options = new Vexil.Options();
          options.sendMessage = (window, message) => globalThis.pageHeard(window, message);
          options.onLoadComplete = (window, url, error) => globalThis.pageLoaded = error === 0;
          Vexil.Init(options);
          globalThis.pagesStarted = true;
        }
        globalThis.pageLoaded = false;
        const shown = Vexil.LoadUrl(csharp.Brix.SceneObject.Find('Stage'), 'PAGE');
        globalThis.pageHeard = (window, message) => window === shown && message === 'close' && Vexil.RemoveWindow(window);
        """;

    [Benchmark("endurance", OnRequest = true)]
    public static void Endure()
    {
        using var stage = new AppStage("HostEmulator", width: 1280, height: 720);
        string page = stage.Data.Write("page/index.html", Page);
        int warmUp = WarmUp(stage, page);

        var started = Stopwatch.StartNew();
        List<Census> samples = [Census.Take()];
        for (int round = 1; round <= Rounds; round++)
        {
            PlayRound(stage, page, round);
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

    private static int WarmUp(AppStage stage, string page)
    {
        int rounds = 0;
        long compiled;
        do
        {
            compiled = JitInfo.GetCompiledMethodCount();
            for (int round = 0; round < WarmUpStretch; round++)
                PlayRound(stage, page, ++rounds);
        }
        while (JitInfo.GetCompiledMethodCount() > compiled * (1 + SettledGrowth) && rounds < MostWarmUpRounds);
        return rounds;
    }

    private static void PlayRound(AppStage stage, string page, int round)
    {
        if (round % RoundsBetweenResets == 0)
            ResetScripts(stage);
        LaunchAndLeave(stage, page);
    }

    /// <summary>Launches from the host emulator, opens the page over the table and closes it by its message, and leaves.</summary>
    private static void LaunchAndLeave(AppStage stage, string page)
    {
        stage.Launch();
        stage.StepUntil(() => SceneObject.Find("Cards") is not null || stage.Errors.Count > 0);
        stage.AssertNoErrors();
        stage.Run(OpenPage.Replace("PAGE", page));
        stage.StepUntil("pageLoaded");
        stage.AssertNoErrors();

        // The page is one button, whose click sends the message that makes the game close it.
        stage.Click(640, 360);
        stage.StepUntil(() => Vexil.GetAllWindow().Count == 0 || stage.Errors.Count > 0);
        stage.Click("Leave");
        stage.AwaitContent();
        stage.AssertNoErrors();
        stage.ClearLog();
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
