using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>
/// Places the items of each line of a run: first along the line, then by their baselines. An inline block in a line sets
/// lines of its own meanwhile, so builders are lent out from a stack, each keeping the room of its lists.
/// </summary>
internal sealed class LineBuilder
{
    [ThreadStatic]
    private static Stack<LineBuilder>? _spare;

    private readonly List<LineSlot> _slots = [];

    // The slots of one line still stand for the boxes that the next one goes on with, so lines take their slots in turn from
    // two stores, and a slot is made again two lines later.
    private readonly List<LineSlot>[] _stores = [[], []];
    private int _lines, _taken;
    private readonly List<TextStretch> _texts = [];
    private List<(Box Box, float X, bool AfterContent)>? _outOfFlow;
    private Box _container = null!;
    private InlineItem[] _items = [];
    private ContentArea _area;
    private Arrangement _result = null!;

    /// <summary>The innermost box that is open; between lines, the one that goes on in the next.</summary>
    private LineSlot? _open;
    private float _x;
    private bool _hasContent;

    private LineBuilder()
    {
    }

    /// <summary>A builder for the lines of one run, to be given back when they are done.</summary>
    public static LineBuilder Lend(Box container, InlineItem[] items, in ContentArea area, Arrangement result)
    {
        LineBuilder builder = (_spare ??= new()).TryPop(out LineBuilder? spare) ? spare : new();
        (builder._container, builder._items, builder._area, builder._result) = (container, items, area, result);
        (builder._open, builder._x, builder._hasContent, builder._lines) = (null, 0, false, 0);
        return builder;
    }

    /// <summary>Lets go of the page, and makes it ready to be lent again.</summary>
    public void GiveBack()
    {
        foreach (List<LineSlot> store in _stores)
            store.ForEach(static slot => slot.Release());
        _slots.Clear();
        _texts.Clear();
        _outOfFlow?.Clear();
        (_container, _items, _result, _open) = (null!, [], null!, null);
        _area = default;
        _spare!.Push(this);
    }

    /// <summary>Answers the bottom of the line; null if it holds nothing, and so takes no room.</summary>
    public float? Add(LineRange line, float top)
    {
        _slots.Clear();
        _texts.Clear();
        _outOfFlow?.Clear();
        (_hasContent, _lines, _taken) = (false, _lines + 1, 0);
        PlaceAlong(line);

        LineSlot root = _slots[0];
        foreach (LineSlot slot in _slots)
            slot.MakeRoomIn(root);
        float bottom = _hasContent ? top + root.Above + root.Below : top;
        foreach (LineSlot slot in _slots)
            slot.Settle(top, bottom);

        if (_container.Style is { Ellipsis: true, OverflowX: not Overflow.Visible }
            && Subpixel.Truncate(line.Width) > _area.Width)
            TextStretch.Shorten(_texts, _area.Frame.Left + _area.Width);
        Emit(top, bottom);
        if (!_hasContent)
            return null;

        _result.Cover(new RectangleF(root.Left, top, line.Width, bottom - top));
        _result.AddBaseline(root.Baseline);
        return bottom;
    }

    private void PlaceAlong(LineRange line)
    {
        int first = line.Start, last = line.End - 1;
        while (first <= last && !_items[first].IsContent)
            first++;
        while (last > first && !_items[last].IsContent)
            last--;

        float free = Math.Max(0, _area.Width - line.Width);
        TextAlign align = _container.Style.TextAlign;
        int gaps = align == TextAlign.Justify && line.Wrapped ? CountSpaces(first, last) : 0;
        float widening = gaps > 0 ? free / gaps : 0;
        _x = _area.Frame.Left + align switch { TextAlign.Right => free, TextAlign.Center => free / 2, _ => 0 };
        _open = Reopen(_open);
        for (int i = line.Start; i < line.End; i++)
        {
            if (_items[i].Kind == InlineItemKind.Space && (i < first || i > last))
                continue;

            Place(_items[i], _open);
            if (_items[i].IsSpace && gaps-- > 0)
                _texts[^1] = _texts[^1] with { Right = _x += widening, IsWidened = true };
        }

        for (LineSlot? slot = _open; slot is not null; slot = slot.Parent)
        {
            slot.Right = _x;
            slot.AlignInParent();
        }
    }

    /// <summary>The spaces that justifying widens: all but those that hang at the end.</summary>
    private int CountSpaces(int first, int last) =>
        _items[first..(last + 1)].Reverse().SkipWhile(item => item.IsSpace).Count(item => item.IsSpace);

    /// <summary>Starts a line with the boxes that the line before left open.</summary>
    private LineSlot Reopen(LineSlot? slot) =>
        slot?.Parent is null ? Keep(_container, null, _x) : Keep(slot.Box, Reopen(slot.Parent), _x);

    /// <summary>A slot for a box on this line.</summary>
    private LineSlot Keep(Box box, LineSlot? parent, float left)
    {
        List<LineSlot> store = _stores[_lines % 2];
        if (_taken == store.Count)
            store.Add(new());
        LineSlot slot = store[_taken++].Reset(box, parent, left);
        _slots.Add(slot);
        return slot;
    }

    private void Place(in InlineItem item, LineSlot open)
    {
        Box box = item.Box;
        switch (item.Kind)
        {
            case InlineItemKind.Open:
                float left = _x + (item.IsInterruption ? 0 : box.Style.Margin.Left.Of(_area.Width));
                _open = Keep(box, open, left);
                _open.IsFirst = !item.IsInterruption;
                _hasContent |= left != _x;
                break;
            case InlineItemKind.Close:
                open.IsLast = !item.IsInterruption;
                open.Right = _x + item.Width - (open.IsLast ? box.Style.Margin.Right.Of(_area.Width) : 0);
                open.AlignInParent();
                _open = open.Parent;
                _hasContent |= open.Right != _x;
                break;
            case InlineItemKind.Atomic:
                PlaceAtomic(item, open);
                break;
            case InlineItemKind.OutOfFlow:
                (_outOfFlow ??= []).Add((box, _x, _texts.Count > 0 || _slots.Exists(slot => slot.Constraints is not null)));
                break;
            case InlineItemKind.Tab:
                break;
            default:
                PlaceText(item, open);
                break;
        }

        _hasContent |= item.Width != 0 || item.Kind is <= InlineItemKind.Atomic or InlineItemKind.ForcedBreak;
        _x += item.Width;
    }

    private void PlaceText(in InlineItem item, LineSlot open)
    {
        if (item.IsText && _texts is [.., { IsWidened: false } last] && last.Box == item.Box && last.Right == _x)
            _texts[^1] = last with { Right = _x + item.Width, End = item.End };
        else if (item.IsText || item.Box.Kind == BoxKind.LineBreak)
            _texts.Add(new(item.Box, open, _x, _x + item.Width, item.Start, item.End));
    }

    private void PlaceAtomic(in InlineItem item, LineSlot open)
    {
        var sizing = new Sizing(item.Box, _area.Width, _area.DefiniteHeight);
        Edges margin = sizing.Margin;
        Arrangement arranged = sizing.Arrange(item.Width - margin.Horizontal);
        float baseline = InlineFormatting.BaselineOf(item.Box, arranged, margin) ?? arranged.Height + margin.Bottom;
        LineSlot slot = Keep(item.Box, open, _x + margin.Left);
        (slot.Constraints, slot.Above, slot.Below) =
            (sizing.At(arranged.Width), margin.Top + baseline, arranged.Height + margin.Bottom - baseline);
        slot.AlignInParent();
    }

    private void Emit(float top, float bottom)
    {
        for (int i = 1; i < _slots.Count; i++)
        {
            LineSlot slot = _slots[i];
            float marginEdge = slot.Baseline - slot.Above;
            if (slot.Constraints is { } constraints)
                _result.Add(slot.Box, constraints, slot.Left, marginEdge + slot.Box.Style.Margin.Top.Of(_area.Width));
            else
                _result.Add(slot.Box, new LineFragment(BoundsOfInline(slot, top), default, slot.IsFirst, slot.IsLast));
        }

        foreach (TextStretch text in _texts)
            _result.Add(text.Box, new LineFragment(FontBox(text.Slot, text.Left, text.Right), text.Text, true, true));

        // A positioned block would have come below the line, unless the line starts with it.
        for (int i = 0; i < _outOfFlow?.Count; i++)
        {
            var (box, x, afterContent) = _outOfFlow[i];
            PointF point = box.Style.WasInline ? new(x, top) : new(_area.Frame.Left, afterContent ? bottom : top);
            _result.Add(new StaticPosition(box, point));
        }
    }

    private RectangleF BoundsOfInline(LineSlot slot, float top)
    {
        Edges aboveAndBelow = new Sizing(slot.Box, _area.Width, null).Frame with { Left = 0, Right = 0 };
        return _hasContent ? aboveAndBelow.Grow(FontBox(slot, slot.Left, slot.Right)) : new RectangleF(slot.Left, top, 0, 0);
    }

    private static RectangleF FontBox(LineSlot slot, float left, float right) =>
        new(left, slot.Baseline - slot.Box.Font.Ascent, Math.Max(0, right - left), slot.Box.Font.Ascent + slot.Box.Font.Descent);
}
