using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Core;

/// <summary>A screen of 200 by 100 pixels on the real renderer, with the UI engine not yet started.</summary>
public abstract class PageFixture : IDisposable
{
    protected PageFixture(Func<EngineSetup, EngineSetup>? adjust = null)
    {
        Stage = new GpuStage(200, 100, adjust);
        Pages = new ScriptedPages(Stage);
    }

    protected GpuStage Stage { get; }

    protected ScriptedPages Pages { get; }

    protected ScriptedLibrary Library => Pages.Library;

    /// <summary>A window that fills the screen, opened on first use.</summary>
    protected int Window => field == 0 ? field = Pages.Open() : field;

    /// <summary>The callbacks, of which there are none until the UI engine has started.</summary>
    protected VxInterface Table => Window > 0 ? Library.Table : default;

    public void Dispose()
    {
        Pages.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static nint Text(string text) => PaintScript.Pin(text).ptr;

    protected void Paint(PaintScript script) => Pages.Paint(Window, script);

    /// <summary>Probes the latest frame in page pixels.</summary>
    protected void AssertPage(params (int X, int Y, Colour Colour)[] probes)
    {
        foreach ((int x, int y, Colour colour) in probes)
            Stage.AssertPixel(x, Screen.Height - 1 - y, colour, tolerance: 12);
    }

    /// <summary>Checks that this was the only error so far, and forgets it.</summary>
    protected void AssertError(string text)
    {
        Assert.Contains(text, Assert.Single(Stage.Errors));
        Stage.ClearLog();
    }
}
