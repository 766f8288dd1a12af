using System.Diagnostics;
using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tava.Tests.Support;

/// <summary>Asks a headless Chromium about a page, to record test data and to time against. No test run needs it.</summary>
public static class Chromium
{
    private const string Command = "chromium";

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, Command)));

    /// <summary>Loads a page file in a viewport of this size, and writes what it shows as a PNG.</summary>
    public static void Screenshot(string pagePath, int width, int height, string picturePath)
    {
        using var folder = new TemporaryFolder();
        string[] arguments =
        [
            "--headless", "--no-sandbox", "--disable-gpu", "--hide-scrollbars", $"--user-data-dir={folder.PathOf("profile")}",
            $"--window-size={width},{height}", $"--screenshot={picturePath}", new Uri(pagePath).AbsoluteUri,
        ];
        var start = new ProcessStartInfo(Command, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process browser = Process.Start(start)!;
        Task<string> errors = browser.StandardError.ReadToEndAsync();
        browser.StandardOutput.ReadToEnd();
        browser.WaitForExit();
        if (!File.Exists(picturePath))
            throw new InvalidOperationException($"Chromium drew nothing for {pagePath}:\n{errors.Result}");
    }

    /// <summary>Loads a page file in a viewport of this size, and answers the value of a script as text.</summary>
    public static string Evaluate(string pagePath, int width, int height, string script)
    {
        // A frame has exactly the size that it is given, which a window does not.
        using var folder = new TemporaryFolder();
        string outer = folder.Write("outer.html", $$"""
            <!doctype html><meta charset=utf-8><pre></pre>
            <script>const question = {{JsonSerializer.Serialize(script)}};</script>
            <iframe width={{width}} height={{height}} src="{{new Uri(pagePath).AbsoluteUri}}"
              onload="document.querySelector('pre').textContent = contentWindow.eval(question)"></iframe>
            """);
        string[] arguments =
        [
            "--headless", "--no-sandbox", "--disable-gpu", "--hide-scrollbars", "--font-render-hinting=none",
            "--allow-file-access-from-files", $"--user-data-dir={folder.PathOf("profile")}", "--dump-dom", outer,
        ];
        var start = new ProcessStartInfo(Command, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process browser = Process.Start(start)!;
        Task<string> errors = browser.StandardError.ReadToEndAsync();
        Match answer = Regex.Match(browser.StandardOutput.ReadToEnd(), "<pre>([^<]+)</pre>");
        browser.WaitForExit();
        return answer.Success
            ? WebUtility.HtmlDecode(answer.Groups[1].Value)
            : throw new InvalidOperationException($"Chromium gave no answer for {pagePath}:\n{errors.Result}");
    }
}
