/*
 * Runs the harness's helper commands, and holds the time limit that RunningProgram.WaitUntil
 * shares.
 */
using System.Diagnostics;

namespace Tava.Tests.Program;

internal static class Tool
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Runs a short command to its end, and answers what it wrote.</summary>
    public static string Run(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = true;
        using var process = Process.Start(command)!;
        if (!process.WaitForExit(Patience))
        {
            // Assert.Fail throws, so the kill comes first: disposing a Process does not end the
            // command.
            process.Kill();
            Assert.Fail($"'{command.FileName} {string.Join(' ', command.ArgumentList)}' did not end.");
        }

        return process.StandardOutput.ReadToEnd().Trim();
    }
}
