using System.Drawing;
using System.Globalization;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// The canvas elements of a page that a script has drawn on. Their drawing waits in batches, which go to the host before
/// each paint, and before text, whose glyphs the host may place anew.
/// </summary>
internal sealed class PageCanvases(Page page, PageWindow window) : IDisposable
{
    public const int DefaultWidth = 300, DefaultHeight = 150;

    // The host keeps the canvas images of all windows in one table, beside each window's own textures, whose ids count from 1.
    private static int s_lastImageId = 1 << 30;

    private readonly Dictionary<IElement, CanvasContext> _canvases = [];

    public static bool Is(IElement element) => element.LocalName == "canvas";

    /// <summary>The size of its drawing, from its attributes, as a browser reads them.</summary>
    public static Size SizeOf(IElement element) => new(Dimension(element, "width", DefaultWidth), Dimension(element, "height", DefaultHeight));

    public long Bytes => _canvases.Values.Sum(context => context.Bytes);

    public CanvasContext? Of(IElement element) => _canvases.GetValueOrDefault(element);

    public CanvasContext Open(IElement element)
    {
        if (_canvases.TryGetValue(element, out CanvasContext? known))
            return known;
        var context = new CanvasContext(
            window.Session.Vectors, window.Fonts, static () => Interlocked.Increment(ref s_lastImageId), page.View.InvalidatePaint);
        context.Resize(SizeOf(element));
        if (!context.CanDraw && SizeOf(element) is { Width: > 0, Height: > 0 } size)
            page.Skip($"canvas {size.Width}x{size.Height}", "it is larger than a canvas may be");
        _canvases.Add(element, context);
        return context;
    }

    public void Resize(IElement element)
    {
        if (_canvases.TryGetValue(element, out CanvasContext? context))
            context.Resize(SizeOf(element));
        page.View.InvalidateLayout();
    }

    public void Forget(IElement element)
    {
        if (_canvases.Remove(element, out CanvasContext? context))
            context.Dispose();
    }

    public void Flush()
    {
        foreach (CanvasContext context in _canvases.Values)
            context.Flush();
    }

    public void Dispose()
    {
        foreach (CanvasContext context in _canvases.Values)
            context.Dispose();
        _canvases.Clear();
    }

    private static int Dimension(IElement element, string name, int fallback) =>
        int.TryParse(element.GetAttribute(name)?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : fallback;
}
