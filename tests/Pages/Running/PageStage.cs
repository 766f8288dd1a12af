using System.Globalization;
using Brix;
using Brix.Native;
using Brix.UI;
using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>The real page library under the UI engine, on a screen of 400 by 300 pixels, with a folder to serve pages from.</summary>
public sealed class PageStage : GpuStage
{
    public const int Width = 400, Height = 300;

    /// <param name="slotLoader">Serves the content of slots before the engine's own loaders.</param>
    /// <param name="codec">Decodes the pages' pictures in place of the usual one.</param>
    internal PageStage(
        TimeSpan? scriptTimeLimit = null,
        VxSlotMgr.ShouldOverrideAttachmentLoadDelegate? slotLoader = null,
        SteppedWorkClock? clock = null,
        IImageCodec? codec = null)
        : base(Width, Height)
    {
        Seam<IVxEngineLibrary>.Plug(new PageLibrary(codec ?? Seam<IImageCodec>.Current)
        {
            ScriptTimeLimit = scriptTimeLimit ?? TimeSpan.FromSeconds(3),
            Clock = clock ?? WorkClock.Threads,
        });
        Vexil.Init(new()
        {
            sendMessage = (_, text) =>
            {
                Heard.Add(text);
                if (text.StartsWith("spend ", StringComparison.Ordinal))
                    clock?.Add(TimeSpan.FromMilliseconds(int.Parse(text["spend ".Length..], CultureInfo.InvariantCulture)));
            },
            onLoadComplete = (_, url, error) => Loads.Add((url, error)),
            onWindowAlert = (_, text) => Heard.Add($"alert {text}"),
            onWindowConfirm = (_, question) => question == "yes?",
            shouldOverrideSlotAttachmentLoad = slotLoader,
            onRenderElementPaint = _ => Painted++,
        });
        Canvas = Vexil.getDefaultMountRoot().GetComponent<Canvas>()!;
    }

    public TemporaryFolder Files { get; } = new();

    public Canvas Canvas { get; }

    /// <summary>What pages sent the host, and their alerts.</summary>
    public List<string> Heard { get; } = [];

    public List<(string Url, int Error)> Loads { get; } = [];

    /// <summary>How many widgets the engine has painted from the pages' commands.</summary>
    public int Painted { get; set; }

    /// <summary>Writes a page into the folder and opens it in a window that fills the screen; steps until it has loaded.</summary>
    public int Open(string html, string name = "page.html")
    {
        Files.Write(name, html);
        return OpenUrl(Files.PathOf(name));
    }

    public int OpenUrl(string url)
    {
        int loads = Loads.Count;
        int window = Vexil.LoadUrl(Canvas.SceneObject, url);
        StepUntil(() => Loads.Count > loads);
        Step();
        return window;
    }

    /// <summary>Steps until a page has sent this text, for two seconds at most.</summary>
    public void AwaitHeard(string text)
    {
        for (int frame = 0; frame < 120 && !Heard.Contains(text); frame++)
            Step();
        Assert.Contains(text, Heard);
    }

    /// <summary>The page library that the stage installed.</summary>
    internal static PageLibrary Library => (PageLibrary)Seam<IVxEngineLibrary>.Current!;

    /// <summary>The page that a window shows.</summary>
    internal static Page PageOf(int window) => Library.WindowOf(window)!.Page!;

    /// <summary>Clicks a point of the page, whose y grows downwards.</summary>
    public void ClickPage(float x, float y) => this.Click(x, Height - y);

    /// <summary>Probes the latest frame at a point of the page.</summary>
    public void AssertPage(int x, int y, Colour colour) => AssertPixel(x, Height - 1 - y, colour, tolerance: 12);

    public override void Dispose()
    {
        Files.Dispose();
        base.Dispose();
        Seam<IVxEngineLibrary>.Plug(null);
        foreach (var hook in typeof(VxProxy).GetFields())
            hook.SetValue(null, null);
    }
}
