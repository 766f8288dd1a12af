using System.Drawing;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Styles and lays out one page, again whenever it has changed.</summary>
/// <param name="resolveUrl">Makes an address in a style attribute absolute; null refuses it.</param>
internal sealed class PageLayout(IFontSource fonts, INaturalSizes naturalSizes, Func<string, string?> resolveUrl)
{
    private readonly AttributeStyles _attributes = new(resolveUrl);
    private readonly BoxTreeBuilder _builder = new(fonts, naturalSizes);

    public HostMeasures Measures { get; init; } = HostMeasures.Usual;

    /// <summary>How long styling may take in one run; past it the run fails with a <see cref="TimeoutException"/>.</summary>
    public TimeSpan StyleLimit { get; init; } = Timeout.InfiniteTimeSpan;

    /// <summary>What the styling's time is read from.</summary>
    public WorkClock Clock { get; init; } = WorkClock.Threads;

    /// <summary>Lays out the page anew. The tree of the run before is taken up into the new one and is no longer valid.</summary>
    /// <param name="sheets">The page's own, in document order. The default sheet is added here.</param>
    public BoxTree Run(IDocument document, IReadOnlyList<StyleSheet> sheets, SizeF viewport)
    {
        _attributes.BeginPass();
        var cascade = new Cascade(sheets, _attributes, viewport, Measures, StyleLimit, Clock);
        BoxTree tree = _builder.Build(document, cascade);
        Box root = tree.Viewport;
        BoxPlacer.Place(root, new Sizing(root, null, null).Arrange(viewport.Width, HeightRule.Definite, viewport.Height));
        ScrollableOverflow.Gather(root);
        _builder.DropLeftovers();
        return tree;
    }
}
