using System.Diagnostics;
using Microsoft.ClearScript.V8;
using Tava.Platform.Window;

namespace Tava.Bench.App;

/// <summary>The program's start, to its first frame and to the sample game's table, against a bare window and script engine.</summary>
internal static class StartUpBenchmarks
{
    private const int Rounds = 7;

    // Launches the sample game as soon as its content is ready.
    private const string Launcher = """
        import csharp from 'csharp';
        const launcher = csharp.TavaFramework.DefaultCardMatrixLauncher.Instance;
        const waiting = setInterval(() => {
          if (launcher.GetHotPublishComponent()?.IsReady()) {
            clearInterval(waiting);
            launcher.LaunchGame(511, true);
          }
        }, 50);
        """;

    [Benchmark("start-up")]
    public static void StartUp()
    {
        using var data = new TemporaryFolder();

        // Users start the program as ./run publishes it, compiled ahead of time; the bench's own copy is not.
        string published = Repository.PathOf("artifacts/publish/tava/tava.dll");
        string program = File.Exists(published) ? published : Path.Combine(AppContext.BaseDirectory, "tava.dll");
        Console.WriteLine($"program: {Path.GetRelativePath(Repository.PathOf(""), program)}");
        string bench = Path.Combine(AppContext.BaseDirectory, "Tava.Bench.dll");
        double[] tava = new double[Rounds], bare = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            tava[round] = Measure.Seconds(() => Run(program, "--headless", "--frames", "1", "--data", data.Path));
            bare[round] = Measure.Seconds(() => Run(bench, "bare-start"));
        }

        Measure.ReportRatio("process start to first frame", Measure.Percentile(tava, 50), Measure.Percentile(bare, 50), "at most 2");

        string script = data.Write("launch.mjs", Launcher);
        long resident = ResidentAtTheTable(program, "--headless", "--scene", "HostEmulator", "--script", script, "--data", data.Path);
        Measure.Report("resident memory at the sample game's table", $"{resident / (1 << 20)} MB", "under 400 MB");
    }

    /// <summary>The baseline, in a process of its own: a window's first frame and a script engine's first result.</summary>
    [Benchmark("bare-start", OnRequest = true)]
    public static void BareStart()
    {
        using GlContext context = GlContext.OffScreen();
        context.Plug();
        context.Api.Clear(Silk.NET.OpenGL.ClearBufferMask.ColorBufferBit);
        context.Api.Finish();
        using var engine = new V8ScriptEngine();
        _ = engine.Evaluate("1 + 1");
    }

    private static void Run(string dll, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [dll, .. arguments]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(dll)} ended with {process.ExitCode}: {process.StandardError.ReadToEnd()}");
    }

    // Waits for the player's first turn, when every card and picture of the table is loaded.
    private static long ResidentAtTheTable(string dll, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [dll, .. arguments]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        try
        {
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            while (process.StandardOutput.ReadLine() is { } line && !line.StartsWith("Your turn", StringComparison.Ordinal))
            {
            }

            Thread.Sleep(1000);
            string status = File.ReadAllText($"/proc/{process.Id}/status");
            string kilobytes = status.Split('\n').First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))[6..].Trim().Split(' ')[0];
            return long.Parse(kilobytes) * 1024;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
