using System.Drawing;
using System.Runtime.InteropServices;

namespace Tava.Platform.Pages;

/// <summary>
/// One pass of styling over a page, parents before children. A sheet can ask for work that grows with the square of the
/// page, as <c>:has()</c> does over long lists of siblings, so a pass gives up once it has worked for longer than it may.
/// </summary>
internal sealed class Cascade(
    IReadOnlyList<StyleSheet> sheets, AttributeStyles attributes, SizeF viewport, HostMeasures measures, TimeSpan limit,
    WorkClock clock)
{
    /// <summary>What the matching of this pass reads as it goes; null when it may take as long as it takes.</summary>
    public StepDeadline? Deadline { get; } = limit == Timeout.InfiniteTimeSpan ? null : new(clock.OfThisThread(), limit);

    private readonly List<Rule> _matched = [];
    private readonly Ancestry _ancestry = new();
    private readonly List<Declaration[]> _blocks = [];

    // How many of the blocks come from the built-in sheet: they are the first of them.
    private int _builtIn;

    // Elements with the same blocks in the same order get the same number, and under the same parent style the same style.
    private readonly Dictionary<(int Before, Declaration[] Block), int> _sequences = [];
    private readonly Dictionary<(int Sequence, ComputedStyle Parent), ComputedStyle> _styles = [];
    private float _rootFontSize = measures.FontSize;

    public float DefaultFontSize => measures.FontSize;

    public ComputedStyle StyleOf(ElementPlace place, ComputedStyle parent)
    {
        Deadline?.Step();
        CollectBlocks(place);
        int sequence = 0;
        foreach (Declaration[] block in _blocks)
        {
            ref int next = ref CollectionsMarshal.GetValueRefOrAddDefault(_sequences, (sequence, block), out bool known);
            sequence = known ? next : next = _sequences.Count;
        }

        return CollectionsMarshal.GetValueRefOrAddDefault(_styles, (sequence, parent), out _) ??=
            Compute(parent, isRoot: place.Parent is null);
    }

    /// <summary>Lists the blocks of declarations that apply, from the weakest to the strongest.</summary>
    private void CollectBlocks(ElementPlace place)
    {
        _blocks.Clear();
        _ancestry.MoveTo(place);
        StyleSheet.Default.Match(place, _ancestry, _matched);
        SortByOrder(0);
        TakeMatched();
        _builtIn = _blocks.Count;
        if (attributes.SizeOf(place.Element) is { } size)
            _blocks.Add(size);

        for (int i = 0; i < sheets.Count; i++)
        {
            int start = _matched.Count;
            sheets[i].Match(place, _ancestry, _matched);
            SortByOrder(start);
        }

        TakeMatched();
        if (attributes.StyleOf(place.Element) is { } own)
            _blocks.Add(own);
    }

    private void SortByOrder(int start) => CollectionsMarshal.AsSpan(_matched)[start..].Sort((a, b) => a.Order - b.Order);

    /// <summary>An insertion sort by specificity: the list is short, and equals must stay in their order.</summary>
    private void TakeMatched()
    {
        for (int i = 1; i < _matched.Count; i++)
        {
            for (int j = i; j > 0 && _matched[j].Selector.Specificity < _matched[j - 1].Selector.Specificity; j--)
                (_matched[j], _matched[j - 1]) = (_matched[j - 1], _matched[j]);
        }

        foreach (Rule rule in _matched)
            _blocks.Add(rule.Declarations);
        _matched.Clear();
    }

    private ComputedStyle Compute(ComputedStyle parent, bool isRoot)
    {
        ComputedStyle style = parent.Inherit();
        var context = new StyleContext(style, parent, _rootFontSize, viewport, measures.PixelsPerPoint);
        Apply(context, goesFirst: true);
        if (isRoot)
            context = context with { RootFontSize = _rootFontSize = style.FontSize };
        Apply(context, goesFirst: false);
        StyleAdjustments.Apply(style, parent, isRoot);
        return style;
    }

    private void Apply(StyleContext context, bool goesFirst)
    {
        ReadOnlySpan<Declaration[]> blocks = CollectionsMarshal.AsSpan(_blocks);
        Apply(context, goesFirst, blocks, important: false);

        // What the built-in sheet holds important, a page cannot override, not even with an important declaration.
        Apply(context, goesFirst, blocks[_builtIn..], important: true);
        Apply(context, goesFirst, blocks[.._builtIn], important: true);
    }

    private static void Apply(StyleContext context, bool goesFirst, ReadOnlySpan<Declaration[]> blocks, bool important)
    {
        foreach (Declaration[] block in blocks)
        {
            foreach (Declaration declaration in block)
            {
                if (declaration.Important != important || declaration.Property.GoesFirst != goesFirst)
                    continue;

                // An em in a font size is the parent's, not that of the declaration that this one overrides.
                if (goesFirst)
                    declaration.Property.Inherit.Apply(context);
                declaration.Apply(context);
            }
        }
    }
}
