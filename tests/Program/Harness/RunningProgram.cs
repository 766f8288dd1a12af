using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tava.Tests.Program;

/// <summary>The real program in a process of its own, with an empty data folder unless the arguments name another.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();
    private readonly bool ownsData;

    /// <param name="display">Without one, the program finds no display at all.</param>
    /// <param name="data">A data folder that outlives the program, so that a later one can start on it.</param>
    public RunningProgram(
        string[] arguments, VirtualDisplay? display = null, Dictionary<string, string>? environment = null, TemporaryFolder? data = null)
    {
        (Data, ownsData) = (data ?? new(), data is null);

        // A shell that ran the tests in the background leaves Ctrl-C ignored, and children would inherit that.
        string program = Path.Combine(AppContext.BaseDirectory, "tava.dll");
        var start = new ProcessStartInfo("env", ["--default-signal=INT", "dotnet", program, "--data", Data.Path, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Data.Path,
            Environment =
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
            },
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(line.Data, output);
        process.ErrorDataReceived += (_, line) => Keep(line.Data, errors);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The data folder, which is also the program's working folder.</summary>
    public TemporaryFolder Data { get; }

    /// <summary>The lines on standard output so far.</summary>
    public IReadOnlyList<string> Output => [.. output];

    /// <summary>The lines on standard error so far.</summary>
    public IReadOnlyList<string> Errors => [.. errors.Where(line => !line.EndsWith(Stage.EarlyLoginLine))];

    /// <summary>The folder of the scenes that these tests start, for "--content".</summary>
    public static string TestContent => Repository.PathOf("tests/Program/content");

    public static RunningProgram Headless(params string[] arguments) => new(["--headless", .. arguments]);

    public bool HasExited => process.HasExited;

    /// <summary>Answers the exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil(() => process.HasExited, "end");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits for the program to end well, with nothing on standard error.</summary>
    public void AssertCleanExit() =>
        Assert.True(WaitForExit() == 0 && Errors.Count == 0, $"Exit code {process.ExitCode}.\n{Transcript()}");

    /// <summary>Waits for a line on standard output that holds the text.</summary>
    public void WaitForOutput(string text) => WaitUntil(() => output.Any(line => line.Contains(text)), $"write '{text}'");

    /// <summary>Fails, with all that the program wrote, when it ends or takes too long before the condition holds.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited)
                process.WaitForExit();
            if ((process.HasExited || waited.Elapsed > Tool.Patience) && !condition())
                Assert.Fail($"The program did not {what}.\n{Transcript()}");
            Thread.Sleep(10);
        }
    }

    /// <param name="name">Such as "INT" or "TERM".</param>
    public void Signal(string name) => Tool.Run(new ProcessStartInfo("sh", ["-c", $"kill -{name} {process.Id}"]));

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        if (ownsData)
            Data.Dispose();
    }

    private static void Keep(string? line, ConcurrentQueue<string> lines)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    private string Transcript() => string.Join('\n', ["Output:", .. output, "Errors:", .. errors]);
}
