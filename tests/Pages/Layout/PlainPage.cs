/*
 * Parses HTML, reads its style elements and lays the page out at once, acting itself as the
 * layout's source of fonts and natural sizes. Tests read boxes through the indexer and can call
 * LayOut again after changing the Document.
 */
using System.Drawing;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>A page that is styled and laid out without a host. Unless fonts are given, every character is half its font size wide.</summary>
internal sealed class PlainPage : IFontSource, INaturalSizes
{
    public static readonly Size Viewport = new(800, 600);

    private readonly PageLayout _layout;
    private readonly StyleSheet[] _sheets;
    private readonly IFontSource? _fonts;
    private readonly Size _viewport;

    public PlainPage(string html, IFontSource? fonts = null, Size? viewport = null)
    {
        (_fonts, _viewport) = (fonts, viewport ?? Viewport);
        Document = new HtmlParser().ParseDocument(html);
        // Sheets are read only here, so a later LayOut does not see edits to style elements.
        _sheets = [.. Document.QuerySelectorAll("style").Select(style => StyleSheet.Parse(style.TextContent, Resolve))];
        _layout = new PageLayout(this, this, Resolve);
        Tree = LayOut();
    }

    public IDocument Document { get; }

    public BoxTree Tree { get; private set; }

    /// <summary>
    /// The selector must match an element that has a box, since the ! operators check nothing at
    /// run time.
    /// </summary>
    public Box this[string selector] => Tree.BoxOf(Document.QuerySelector(selector)!)!;

    public BoxTree LayOut() => Tree = _layout.Run(Document, _sheets, _viewport);

    IPageFont IFontSource.Get(FontDescription description) => _fonts?.Get(description) ?? new EvenFont(description.Size);

    SizeF? INaturalSizes.Of(IElement element) => new(40, 20);

    private static string Resolve(string url) => "base/" + url;

    private sealed record EvenFont(float Height) : IPageFont
    {
        public float Ascent => Height * 0.75f;

        public float Descent => Height * 0.25f;

        /// <summary>
        /// At a font size of 16, three characters measure 24 pixels.
        /// </summary>
        public float Measure(ReadOnlySpan<char> text) => text.Length * Height / 2;
    }
}
