using WidgetsById = System.Collections.Generic.Dictionary<uint, com.vexil.WidgetUI>;

namespace com.vexil;

/// <summary>
/// Keeps one window's widgets from paint to paint. An element gets the widget that showed it before; a widget that a paint
/// leaves out is hidden, and goes to the shared cache once it has been hidden for too long.
/// </summary>
internal sealed class WidgetFactory
{
    private const int KindCapacity = 32, InitialCapacity = 256;

    private readonly VxTimer.Token _checkTimer = VxTimer.Token.Empty;

    /// <summary>The widgets in use, by draw kind and element id.</summary>
    private readonly Dictionary<DrawHelper.Type, WidgetsById> _widgetActiveDict = new(KindCapacity);

    /// <summary>The widgets of the current paint, in the order of their commands.</summary>
    private readonly List<WidgetUI> _widgetDrawList = new(InitialCapacity);

    /// <summary>The hidden widgets that wait for their element, by draw kind and element id.</summary>
    private readonly Dictionary<DrawHelper.Type, WidgetsById> _widgetInactiveDict = new(KindCapacity);

    /// <summary>All widgets, shown or hidden, each at its <see cref="WidgetUI.index"/>.</summary>
    private readonly List<WidgetUI> _widgetItemList = new(InitialCapacity);

    private readonly List<WidgetUI> _widgetReleaseList = new(InitialCapacity);

    /// <summary>The due widgets of one kind, which leave its map once the walk over it is done.</summary>
    private readonly List<WidgetUI> _widgetTempList = new(InitialCapacity);

    private readonly VxWindow _window;

    public WidgetFactory(VxWindow window)
    {
        _window = window;
        _checkTimer = VxContext.SetInterval(VxConfig.widgetCheckTime, Check);
        foreach (DrawHelper.Type type in WidgetUI.GetTypes())
        {
            _widgetActiveDict.Add(type, new(InitialCapacity));
            _widgetInactiveDict.Add(type, new(InitialCapacity));
        }
    }

    public int Count => _widgetItemList.Count;

    public WindowUI GetWindow() => _window.GetUI();

    public T Get<T>(DrawCmd cmd) where T : WidgetUI => (T)(GetActive(cmd) ?? GetInactive(cmd) ?? Create(cmd));

    /// <summary>A widget that the host has destroyed counts as none.</summary>
    public WidgetUI? GetActive(DrawCmd cmd) => Find(_widgetActiveDict, cmd);

    /// <summary>Shows the element's hidden widget again, if it has one.</summary>
    public WidgetUI? GetInactive(DrawCmd cmd)
    {
        WidgetUI? widget = Find(_widgetInactiveDict, cmd);
        if (widget is not null)
            SetActive(widget, true);
        return widget;
    }

    public WidgetUI Create(DrawCmd cmd)
    {
        WidgetUI widget = VxContext.GetWidget(cmd.type);
        (widget.id, widget.index, widget.window) = (cmd.id, Count, _window);
        _widgetItemList.Add(widget);
        SetActive(widget, true);
        return widget;
    }

    public void SetActive(WidgetUI widget, bool v)
    {
        widget.SetVisible(v);
        // A hook may have closed the window, and so taken the maps of every kind, in the middle of a paint.
        (v ? _widgetActiveDict : _widgetInactiveDict).GetOrAdd(widget.type)[widget.id] = widget;
        (v ? _widgetInactiveDict : _widgetActiveDict).Get(widget.type)?.Remove(widget.id);
        VxGuard.Run((widget.SceneObject, v), static a => VxProxy.onRenderElementEnable?.Invoke(a.SceneObject, a.v));
    }

    public void Collect(DrawCmd cmd, WidgetUI widget)
    {
        widget.SetCmd(cmd);
        widget.isPaint = true;
        _widgetDrawList.Add(widget);
    }

    /// <summary>Paints the collected widgets and hides all others. It stops short when a hook closes the window.</summary>
    public void Paint()
    {
        int sortingOrder = BaseSortingOrder();
        for (int i = 0; i < _widgetDrawList.Count && _window.IsExists; i++)
        {
            WidgetUI widget = _widgetDrawList[i];
            if (widget.type is DrawHelper.Type.Slot or DrawHelper.Type.RenderLayer)
                widget.startSortingRenderOrder = ++sortingOrder;
            widget.Paint();
            sortingOrder += widget.renderBatchSize;
            VxGuard.Run(widget.SceneObject, VxProxy.onRenderElementPaint);
        }

        for (int i = 0; i < Count && _window.IsExists; i++)
        {
            if (_widgetItemList[i] is { IsAlive: true, isActive: true, isPaint: false } unpainted)
                SetActive(unpainted, false);
        }

        DropCollected();
    }

    /// <summary>Forgets what was collected, so that a paint that failed leaves nothing to the next.</summary>
    public void DropCollected()
    {
        foreach (WidgetUI widget in _widgetDrawList)
            widget.isPaint = false;
        _widgetDrawList.Clear();
    }

    /// <summary>Gives the widgets that have been hidden for too long to the cache, and forgets the destroyed ones.</summary>
    public void Check()
    {
        foreach (WidgetsById widgets in _widgetInactiveDict.Values)
        {
            foreach (WidgetUI widget in widgets.Values)
            {
                if (!widget.IsAlive || widget.IsExpired)
                    _widgetTempList.Add(widget);
            }

            foreach (WidgetUI widget in _widgetTempList)
            {
                widgets.Remove(widget.id);
                _widgetReleaseList.Add(widget);
            }

            _widgetTempList.Clear();
        }

        // A widget destroyed while in use, or one whose element has a new widget by now, is in no map but still held.
        foreach (WidgetUI widget in _widgetItemList)
        {
            if (!widget.IsAlive && !_widgetReleaseList.Contains(widget))
                Forget(widget, _widgetActiveDict);
        }

        if (_widgetReleaseList.Count > 0)
            ReleaseAll();
    }

    /// <summary>Gives every widget to the cache, as the window closes.</summary>
    public void Clear()
    {
        _checkTimer.Stop();
        DropCollected();
        _widgetReleaseList.AddRange(_widgetItemList);
        ReleaseAll();
        _widgetActiveDict.Clear();
        _widgetInactiveDict.Clear();
    }

    private static WidgetUI? Find(Dictionary<DrawHelper.Type, WidgetsById> widgets, DrawCmd cmd) =>
        widgets.Get(cmd.type)?.Get(cmd.id) is { IsAlive: true } widget ? widget : null;

    /// <summary>The order of the canvas that the window is sorted with; its slots and layers count on from there.</summary>
    private int BaseSortingOrder() => _window.GetMount().canvas switch
    {
        null => 0,
        { OverrideSorting: true } own => own.SortingOrder,
        var nested => nested.RootCanvas.SortingOrder,
    };

    private void Forget(WidgetUI widget, Dictionary<DrawHelper.Type, WidgetsById> map)
    {
        if (map.Get(widget.type) is { } widgets && widgets.Get(widget.id) == widget)
            widgets.Remove(widget.id);
        _widgetReleaseList.Add(widget);
    }

    /// <summary>Takes the released widgets out of the item list, renumbers the rest, and hands the released to the cache.</summary>
    private void ReleaseAll()
    {
        // From the back, where a child leaves its parent without shifting its siblings.
        _widgetReleaseList.Sort(static (a, b) => b.index.CompareTo(a.index));
        foreach (WidgetUI widget in _widgetReleaseList)
            _widgetItemList.RemoveAt(widget.index);
        for (int i = 0; i < Count; i++)
            _widgetItemList[i].index = i;

        foreach (WidgetUI widget in _widgetReleaseList)
            VxContext.ReleaseWidget(widget);
        _widgetReleaseList.Clear();
    }
}
