/*
 * Turns the children of a container into a list of parts, each a block or a run of inline items,
 * with white space collapsed and the chances to break marked on the items. FlowOf answers the flow
 * a box already has, or lends the list to the thread's one collector. AddChildren walks the tree,
 * AddContent appends text and atomic boxes, and EndRun moves the gathered items into a part. The
 * last characters and the open boxes carry over from one child to the next, so the walk must keep
 * document order.
 */
namespace Tava.Platform.Pages;

/// <summary>Flattens the content of a block container into blocks and runs of inline items, processing white space.</summary>
internal sealed class FlowCollector
{
    public const string Spaces = " \t\n\r\f";

    /// <summary>Stands for an atomic box where the rules of breaking ask for a character.</summary>
    private const char ObjectCharacter = '\uFFFC';

    // Collecting never lays anything out, so one collector is never needed twice at once.
    [ThreadStatic]
    private static FlowCollector? _shared;

    private readonly List<InlineItem> _items = [];
    /// <summary>
    /// The inline boxes around the current child, outermost first.
    /// </summary>
    private readonly List<Box> _open = [];
    /// <summary>
    /// Takes the place of the page's list between collections, so the shared collector does not
    /// hold on to it; it must stay empty.
    /// </summary>
    private static readonly List<FlowPart> NoParts = [];

    private List<FlowPart> _parts = NoParts;
    private int _written;
    private char[] _characters = [];

    /// <summary>The last two characters; a line feed at the start of a line.</summary>
    private char _last = '\n', _beforeLast;
    /// <summary>
    /// Whether a line may end after the last content, and whether the next collapsible space
    /// vanishes.
    /// </summary>
    private bool _lastWraps, _swallowsSpace = true;
    /// <summary>
    /// The index of the first item that AddContent may move a break back to.
    /// </summary>
    private int _earliestBreak;

    public static List<FlowPart> FlowOf(Box box)
    {
        if (box.Flow is { } known)
            return known;
        List<FlowPart> parts = box.StartFlow();
        (_shared ??= new()).Collect(box, parts);
        return parts;
    }

    /// <summary>
    /// Relies on the order of BoxKind: only kinds before Inline can be blocks.
    /// </summary>
    public static bool IsBlockInFlow(Box box) => box.Kind < BoxKind.Inline && !box.Style.IsInlineLevel && !box.Style.IsOutOfFlow;

    /// <summary>Writes the flow over the parts that are in the list, whose runs it fills again where they are as long.</summary>
    private void Collect(Box container, List<FlowPart> parts)
    {
        (_parts, _written) = (parts, 0);
        AddChildren(container);
        EndRun();
        // If the list held five parts and three were written, the last two are cut off.
        parts.RemoveRange(_written, parts.Count - _written);
        _parts = NoParts;
    }

    /// <summary>
    /// An out-of-flow box goes straight into the items and leaves the last character alone, so the
    /// spaces on either side of it still collapse into one.
    /// </summary>
    private void AddChildren(Box parent)
    {
        foreach (Box child in parent.Children)
        {
            if (child == parent.Marker)
                continue;

            if (child.Kind == BoxKind.Text)
                AddText(child);
            else if (child.Kind == BoxKind.LineBreak)
                AddForcedBreak(child);
            else if (child.Kind == BoxKind.Inline)
                AddInline(child);
            else if (child.Style.IsOutOfFlow)
                _items.Add(new(InlineItemKind.OutOfFlow, child) { MayBreakBefore = _lastWraps && _last is ObjectCharacter });
            else if (child.Style.IsInlineLevel)
                AddContent(new(InlineItemKind.Atomic, child), ObjectCharacter, ObjectCharacter, parent.Style.WrapsLines);
            else
                AddBlock(child);
        }
    }

    private void AddInline(Box box)
    {
        _items.Add(new(InlineItemKind.Open, box));
        _open.Add(box);
        AddChildren(box);
        _open.RemoveAt(_open.Count - 1);
        _items.Add(new(InlineItemKind.Close, box));
        // After a space, the style of the space itself decides whether a line may end there; after
        // anything else, the parent's does.
        if (_last != ' ')
            _lastWraps = box.Parent!.Style.WrapsLines;
    }

    /// <summary>
    /// A block between x and y in one inline box gives a run that ends with a Close, the block, and
    /// a run that starts with an Open. Both ends are marked as interruptions, and the box stays in
    /// _open throughout.
    /// </summary>
    private void AddBlock(Box block)
    {
        for (int i = _open.Count - 1; i >= 0; i--)
            _items.Add(new(InlineItemKind.Close, _open[i]) { IsInterruption = true });
        EndRun();
        Put(new(block, []));
        foreach (Box box in _open)
            _items.Add(new(InlineItemKind.Open, box) { IsInterruption = true });
    }

    private void EndRun()
    {
        if (_items.Count > 0)
        {
            InlineItem[] run = _written < _parts.Count && _parts[_written].Run.Length == _items.Count
                ? _parts[_written].Run
                : new InlineItem[_items.Count];
            _items.CopyTo(run);
            Put(new(null, run));
        }

        _items.Clear();
        _earliestBreak = 0;
        (_last, _swallowsSpace) = ('\n', true);
    }

    private void Put(FlowPart part)
    {
        if (_written < _parts.Count)
            _parts[_written] = part;
        else
            _parts.Add(part);
        _written++;
    }

    private void AddForcedBreak(Box box)
    {
        _items.Add(new(InlineItemKind.ForcedBreak, box));
        (_last, _swallowsSpace) = ('\n', true);
    }

    /// <summary>Splits a text into items, and leaves in its box only the characters that they stand for.</summary>
    private void AddText(Box box)
    {
        string source = box.Text;
        ComputedStyle style = box.Style;
        if (_characters.Length < source.Length)
            _characters = new char[source.Length * 2];

        int length = 0;
        for (int i = 0, end; i < source.Length; i = end)
        {
            end = i + 1;
            if (!IsSpace(source[i]))
            {
                while (end < source.Length && !IsSpace(source[end]) && !MayBreak(end))
                    end++;
                Add(InlineItemKind.Word, source.AsSpan(i..end));
            }
            else if (source[i] == '\n' && style.WhiteSpace is not (WhiteSpace.Normal or WhiteSpace.Nowrap))
            {
                AddForcedBreak(box);
            }
            else if (style.KeepsSpaces)
            {
                // Where lines do not wrap, a kept space counts as a word, so it neither hangs nor
                // gets left out of the line's width.
                InlineItemKind space = style.WrapsLines ? InlineItemKind.KeptSpace : InlineItemKind.Word;
                Add(source[i] == '\t' ? InlineItemKind.Tab : space, " ");
            }
            else if (!_swallowsSpace)
            {
                Add(InlineItemKind.Space, " ");
            }
            else if (!_lastWraps && style.WrapsLines)
            {
                // The space is dropped, but the chance to break at it is not.
                (_lastWraps, _earliestBreak) = (true, _items.Count);
            }
        }

        ReadOnlySpan<char> shown = _characters.AsSpan(0, length);
        // Start and End of the items count in this text, not in the source: "a", two spaces and
        // "b" become "a b", with b at 2 to 3.
        box.Text = shown.SequenceEqual(source) ? source : shown.ToString();

        // At index 1 the character two back belongs to the item before, so _last fills in.
        // "well-known" splits after the hyphen even where lines do not wrap; AddContent then
        // leaves the break unmarked.
        bool MayBreak(int at) => BreakRules.Allow(at > 1 ? source[at - 2] : _last, source[at - 1], source[at]);

        void Add(InlineItemKind kind, ReadOnlySpan<char> text)
        {
            text.CopyTo(_characters.AsSpan(length));
            var item = new InlineItem(kind, box) { Start = length, End = length += text.Length, };
            // Text is measured once here, while boxes and tabs get their widths in each layout.
            item.Width = box.BulletWidth ?? box.Font.Measure(text);
            // A bullet poses as a space, so the word after it may start a line without asking
            // BreakRules.
            AddContent(item, text[0], box.BulletWidth is null ? text[^1] : ' ', style.WrapsLines);
            if (text.Length > 1)
                _beforeLast = text[^2];
        }
    }

    private static bool IsSpace(char character) => character <= ' ' && Spaces.Contains(character);

    private void AddContent(InlineItem item, char first, char last, bool wraps)
    {
        _items.Add(item);
        if (_lastWraps && MayBreakBefore(first))
        {
            // The boxes that open right before the item go onto the next line with it.
            int at = _items.Count - 1;
            // For a space, two boxes opening and then a word, the break moves from the word to the
            // outer Open. A box that has already closed again does not draw the break to itself.
            for (int i = at - 1; i >= _earliestBreak && _items[i].Kind > InlineItemKind.Atomic; i--)
                at = _items[i].Kind == InlineItemKind.Open && _open.Contains(_items[i].Box) ? i : at;
            _items[at] = _items[at] with { MayBreakBefore = true };
        }

        (_beforeLast, _last, _lastWraps, _swallowsSpace) = (_last, last, wraps, item.Kind == InlineItemKind.Space);
    }

    /// <summary>
    /// No layout width is known yet, so the bare values are added; a margin of -5 cancels a padding
    /// of 5.
    /// </summary>
    private static bool TakesRoomAtStart(Box inline) =>
        inline.Style.Margin.Left.Value + inline.Style.Padding.Left.Value + inline.Border.Left > 0;

    /// <summary>
    /// The item is already in the list, so _items[^2] is its predecessor. The order of the cases
    /// matters: the line start rules out a break first, and the exception for a space after an
    /// atomic box must precede the general rule for spaces.
    /// </summary>
    private bool MayBreakBefore(char first) => (_last, first) switch
    {
        ('\n', _) => false,
        (ObjectCharacter, ' ') => _items[^2] is { Kind: InlineItemKind.Open, Box: var box } && TakesRoomAtStart(box),
        (_, ' ') => false,
        (' ' or ObjectCharacter, _) or (_, ObjectCharacter) => true,
        _ => BreakRules.Allow(_beforeLast, _last, first),
    };
}
