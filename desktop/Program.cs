/*
 * Carries the program from its arguments to its exit code. Main parses the options and turns the
 * outcome, or an expected exception, into the code. The outer Run warms up libraries in the
 * background, while the inner one opens the display, plugs the implementations in, starts the
 * engine, loads the scenes and steps the frames.
 */
using System.Text.Json;
using Brix;
using Brix.Native;
using Ivesta;
using Tava.Platform.Ivesta;

namespace Tava.Desktop;

internal static class Program
{
    private const int Succeeded = 0;
    private const int Failed = 1;
    private const int BadOption = 2;

    private static int Main(string[] arguments)
    {
        try
        {
            return Run(Options.Parse(arguments)) ? Succeeded : Failed;
        }
        catch (Exception failure) when (failure is OptionException or StartUpException)
        {
            Console.Error.WriteLine($"tava: {LoggedUrl.Of(failure.Message)}");
            return failure is OptionException ? BadOption : Failed;
        }
    }

    private static bool Run(Options options)
    {
        // Half of what the first script engine costs is paid by the process once, and can be paid while the window opens.
        // So is most of what the first JSON document costs, and the settings file and every scene are JSON.
        Task warming = Task.WhenAll(V8Library.WarmUp(), Task.Run(() => JsonDocument.Parse("{\"a\": [1, \"b\"]}").Dispose()));
        try
        {
            return Run(options, new Terminal());
        }
        finally
        {
            // Also reached when the run throws, so Main does not return while the warm-up is still
            // at work.
            warming.Wait();
        }
    }

    private static bool Run(Options options, Terminal terminal)
    {
        // Declared first and so disposed last, after the engine has stopped.
        using var display = new Display(options);
        Plugs.PlugAll();

        Engine.Start(new EngineSetup
        {
            DataPath = options.DataPath,
            ContentPath = options.ContentPath,
            Output = terminal.Write,
            StartUpHooks = Plugs.StartUpHooks,
        });
        // Scripts is looked up when a signal acts, not here; with a native script library it is
        // null and both actions do nothing.
        using var signals = new QuitSignals(() => Scripts?.InterruptScripts(), () => Scripts?.CancelInterrupts());
        try
        {
            StartUp.Run(options);
            RunFrames(display, options.Frames);
            // The picture is taken before the engine stops. Failing to save it fails the run,
            // attended or not.
            if (options.Screenshot is { } file && !TrySaveScreenshot(file))
                return false;
        }
        finally
        {
            // This must precede Engine.Stop, or an interruption could cut off scripts that run
            // during the shutdown.
            signals.EndFrames();
            Engine.Stop();
        }

        return !(options.IsUnattended && terminal.SawFailure);
    }

    /// <summary>The script library, unless a native one lies beside the program.</summary>
    private static V8Library? Scripts => Seam<IIvestaLibrary>.Current as V8Library;

    private static void RunFrames(Display display, int? lastFrame)
    {
        var pacer = new FramePacer();
        // A null lastFrame never equals the count, so then only a quit ends the loop.
        while (!Application.IsQuitRequested && Time.FrameCount != lastFrame)
        {
            pacer.WaitForNextFrame();
            display.PumpEvents();
            Engine.Step();
        }
    }

    private static bool TrySaveScreenshot(string file)
    {
        try
        {
            File.WriteAllBytes(file, Screen.Capture().EncodePng());
            return true;
        }
        catch (Exception failure) when (Files.IsFailure(failure))
        {
            EngineConsole.Error($"tava: The screenshot cannot be written: {failure.Message}");
            return false;
        }
    }
}
