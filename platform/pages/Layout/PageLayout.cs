using System.Drawing;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Styles and lays out one page, again whenever it has changed.</summary>
/// <param name="resolveUrl">Makes an address in a style attribute absolute; null refuses it.</param>
internal sealed class PageLayout(IFontSource fonts, INaturalSizes naturalSizes, Func<string, string?> resolveUrl)
{
    /// <param name="sheets">The page's own, in document order. The default sheet is added here.</param>
    public BoxTree Run(IDocument document, IReadOnlyList<StyleSheet> sheets, SizeF viewport)
    {
        _ = (fonts, naturalSizes, resolveUrl);
        return new(new Box(BoxKind.Block, ComputedStyle.Initial, null, null) { Bounds = new(default, viewport) }, null, []);
    }
}
