using System.Drawing;
using System.Numerics;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>A page as it is shown: its boxes, their order and their places. Each is worked out again only after a change.</summary>
internal sealed class PageView
{
    // A page whose styling overran in this many frames in a row would overrun in every frame.
    private const int OverrunsAllowed = 3;

    private readonly Page _page;
    private readonly PageWindow _window;
    private readonly PageLayout _layout;
    private readonly WorkClock _clock;
    private readonly List<IElement?> _scrolled = [];
    private BoxTree? _boxes;
    private List<Box>? _order;
    private Placer? _placer;
    private Size _size;
    private bool _wasResized;
    private bool _isPainted;
    private TimeoutException? _stall;
    private int _overruns;
    private int _frame;
    private int _overrunFrame = -1;

    public PageView(Page page, PageWindow window)
    {
        (_page, _window, _size) = (page, window, window.Size);
        _layout = new PageLayout(window.Fonts, page.Images, page.Resolve)
        {
            Measures = window.Fonts.Measures,
            StyleLimit = window.Session.ScriptTimeLimit,
            Clock = window.Session.Clock,
        };
        _clock = window.Session.Clock;
        Scroll = new ScrollOffsets(page.Document);
    }

    public ScrollOffsets Scroll { get; }

    public BoxTree Boxes => _boxes ??= RunLayout();

    public Placer Placer => _placer ??= new Placer(Boxes.Viewport, Scroll);

    /// <summary>False when nothing on the page takes pointer events, as of the last layout.</summary>
    public bool TakesPointer { get; private set; } = true;

    private List<Box> Order => _order ??= PaintOrder.Of(Boxes.Viewport);

    /// <summary>A new frame begins, in which styling that overran in an earlier one is tried again.</summary>
    public void BeginFrame() => _frame++;

    public void InvalidateLayout() => (_boxes, _order, _placer, _isPainted) = (null, null, null, false);

    public void InvalidatePaint() => _isPainted = false;

    public void FollowWindowSize()
    {
        if (_size == _window.Size)
            return;
        (_size, _wasResized) = (_window.Size, true);
        InvalidateLayout();
    }

    /// <summary>Brings the layout up to date, and starts to load the pictures that its styles name.</summary>
    public void LayOut()
    {
        if (_order is not null)
            return;
        bool takesPointer = Order.Count == 1;
        foreach (Box box in Order)
        {
            takesPointer |= box is { Element: not null, Style.TakesPointer: true };
            if (box.Style.BackgroundImage.Url is { } background)
                _page.Images.Get(background);
            if (box.Style.BorderImageUrl is { } border)
                _page.Images.Get(border);
        }

        TakesPointer = takesPointer;
    }

    /// <summary>The topmost box at a point of the window; the viewport where there is no other.</summary>
    public Box BoxAt(Vector2 point)
    {
        LayOut();
        return HitTest.Topmost(Order, Placer, point) ?? Boxes.Viewport;
    }

    /// <summary>False when the box was already as near to that offset as it can get.</summary>
    public bool ScrollTo(Box scroller, Vector2 offset)
    {
        if (!Scroll.TrySet(scroller, offset))
            return false;
        (_placer, _isPainted) = (null, false);
        if (!_scrolled.Contains(scroller.Element))
            _scrolled.Add(scroller.Element);
        return true;
    }

    /// <summary>Tells the scripts of scrolling and resizing, once a frame.</summary>
    public void RaiseEvents()
    {
        if (_wasResized)
        {
            _wasResized = false;
            _page.Events.Raise(null, "resize");
        }

        for (int left = _scrolled.Count; left > 0; left--)
        {
            IElement? element = _scrolled[0];
            _scrolled.RemoveAt(0);
            _page.Events.Raise(element ?? (INode)_page.Document, "scroll", new() { ["bubbles"] = element is null });
        }
    }

    /// <summary>False, with nothing written, when nothing has changed since the last paint.</summary>
    public bool Paint(DrawWriter writer)
    {
        if (_isPainted)
            return false;
        LayOut();
        _isPainted = true;
        var painter = new PagePainter(_page, writer, Boxes, Placer);
        painter.Paint(Order);
        if (writer.TryLeaveOutUnderneath())
            painter.Paint(Order);
        return true;
    }

    // A page whose styling took too long fails its frame, and the layout is tried again in the next; one that keeps
    // overrunning, frame after frame, fails at once from then on, so that its window gives it up. Within one frame the
    // overrun is not tried again, since it would cost as much again.
    private BoxTree RunLayout()
    {
        if (_stall is not null && (_overruns >= OverrunsAllowed || _overrunFrame == _frame))
            throw _stall;
        _page.Images.BeginLayout();
        Func<TimeSpan> worked = _clock.OfThisThread();
        TimeSpan start = worked();
        try
        {
            BoxTree boxes = _layout.Run(_page.Document, _page.Resources.Sheets, _size);
            (_stall, _overruns) = (null, 0);
            return boxes;
        }
        catch (TimeoutException stall)
        {
            (_stall, _overrunFrame) = (stall, _frame);
            _overruns++;
            throw;
        }
        finally
        {
            _page.Sandbox.Charge(worked() - start);
        }
    }

    /// <summary>True when the failure is styling that overran, to be tried again in a later frame.</summary>
    public bool WillRestyle(Exception failure) => failure == _stall && _overruns < OverrunsAllowed;
}
