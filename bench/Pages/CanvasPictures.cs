/*
 * Runs each canvas script twice, in an installed Chromium and in a page stage, and reports how
 * closely their pixels agree. The browser's picture is written to the drawings folder first and
 * read back for the comparison, so a run overwrites the pictures recorded there.
 */
using Tava.Tests.Pages;

namespace Tava.Bench;

/// <summary>Draws the test canvases in a browser, records its pictures for the tests, and compares them with ours.</summary>
internal static class CanvasPictures
{
    [Benchmark("canvas-pictures", OnRequest = true)]
    public static void Record()
    {
        if (!Chromium.IsInstalled)
            throw new InvalidOperationException("This needs Debian's chromium.");
        using var folder = new TemporaryFolder();
        foreach ((string name, string script) in CanvasDrawings.All)
        {
            string page = folder.Write($"{name}.html", CanvasDrawings.Page(script));
            string address = Chromium.Evaluate(page, CanvasDrawings.Width, CanvasDrawings.Height, CanvasDrawings.BrowserScript);
            // The browser returns a data address: the Base64 of the PNG follows the first comma.
            // With no comma IndexOf gives -1, and the whole text is decoded.
            byte[] png = Convert.FromBase64String(address[(address.IndexOf(',') + 1)..]);
            File.WriteAllBytes(Path.Combine(CanvasDrawings.Folder, $"{name}.png"), png);

            using var stage = new PageStage();
            stage.Open(CanvasDrawings.Page(script));
            stage.Step(3);
            var ours = Snapshot.Of(CanvasDrawings.Images().First());
            double agreement = CanvasDrawings.Agreement(ours, Snapshot.Load(Path.Combine(CanvasDrawings.Folder, $"{name}.png")));
            Measure.Report($"canvas '{name}': pixels within 16 of the browser's", $"{agreement:P2}", "at least 98%");
        }
    }
}
