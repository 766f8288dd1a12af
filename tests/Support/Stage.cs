using System.Collections.Concurrent;
using System.Diagnostics;
using Brix;
using Tava.Platform.Window;
using Xunit;

namespace Tava.Tests.Support;

/// <summary>A running engine for one test: an empty data folder, a clock that moves only with the frames, and the log.</summary>
public class Stage : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>Every start logs this as an error: the account service writes to the scripts' log before they run.</summary>
    public const string EarlyLoginLine = "Application is not ready,[login] register OnLoginRetEvent not write to file";

    // Ten times the longest real time limit that a test waits out, the image fetch's ten seconds, so that a loaded machine
    // still sees it through.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(100);

    private readonly SteppedClock clock = new();
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly EngineSetup setup;

    /// <param name="adjust">Changes the setup, as in <c>setup => setup with { Platform = PlatformKind.Mobile }</c>.</param>
    /// <param name="settings">The text of the data folder's settings file.</param>
    public Stage(Func<EngineSetup, EngineSetup>? adjust = null, string? settings = null)
    {
        if (settings is not null)
            Data.Write("appsettings.json", settings);

        var usual = new EngineSetup
        {
            DataPath = Data.Path,
            ProgramPath = Repository.PathOf("desktop"),
            ContentPath = Repository.PathOf("content"),
            ResourcesPath = Repository.PathOf("resources"),
            Clock = clock,
            Output = log.Enqueue,
        };
        setup = adjust?.Invoke(usual) ?? usual;
        Skia.Plug();
        Engine.Start(setup);
    }

    public TemporaryFolder Data { get; } = new();

    public IReadOnlyList<LogEntry> Log => [.. log];

    public IReadOnlyList<string> Messages => [.. log.Select(entry => entry.Message)];

    /// <summary>The error lines and unhandled failures so far, but for <see cref="EarlyLoginLine"/>.</summary>
    public IReadOnlyList<string> Errors =>
        [.. log.Where(entry => entry is { Kind: >= LogKind.Error, Message: not EarlyLoginLine }).Select(entry => entry.ToString())];

    public void ClearLog() => log.Clear();

    public void AssertNoErrors() => Assert.True(Errors.Count == 0, string.Join('\n', Errors));

    public void Step(int frames = 1, double secondsEach = FrameSeconds)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            clock.Seconds += secondsEach;
            Engine.Step();
        }
    }

    /// <summary>Steps as many frames as fill that time.</summary>
    public void StepFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, giving other threads time between frames; fails when it never does.</summary>
    public void StepUntil(Func<bool> condition, double secondsEach = FrameSeconds)
    {
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; !condition(); frame++)
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                Assert.Fail($"The condition never held. The log ends with:\n{string.Join('\n', log.TakeLast(20))}");
            Thread.Sleep(frame < 20 ? 0 : 1);
            Step(1, secondsEach);
        }
    }

    /// <summary>Stops the engine and starts it again on the same data folder.</summary>
    public void Restart()
    {
        Engine.Stop();
        Engine.Start(setup);
    }

    public virtual void Dispose()
    {
        Engine.Stop();
        Data.Dispose();
    }

    private sealed class SteppedClock : IClock
    {
        public double Seconds { get; set; }
    }
}
