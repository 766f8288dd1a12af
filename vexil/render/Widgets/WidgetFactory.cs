using WidgetsByKind = System.Collections.Generic.Dictionary<(com.vexil.DrawHelper.Type, uint), com.vexil.WidgetUI>;

namespace com.vexil;

/// <summary>
/// Keeps one window's widgets from paint to paint. An element gets the widget that showed it before; a widget that a paint
/// leaves out is hidden, and goes to the shared cache once it has been hidden for too long.
/// </summary>
internal sealed class WidgetFactory
{
    private const int InitialCapacity = 256;

    // Both by draw kind and element id.
    private readonly WidgetsByKind _widgetActiveDict = new(InitialCapacity);
    private readonly WidgetsByKind _widgetInactiveDict = new(InitialCapacity);

    /// <summary>The widgets of the current paint, in the order of their commands.</summary>
    private readonly List<WidgetUI> _widgetDrawList = new(InitialCapacity);

    /// <summary>All widgets, shown or hidden, each at its <see cref="WidgetUI.index"/>.</summary>
    private readonly List<WidgetUI> _widgetItemList = new(InitialCapacity);

    private readonly List<WidgetUI> _widgetReleaseList = new(InitialCapacity);
    private readonly VxWindow _window;
    private readonly VxTimer.Token _checkTimer;

    public WidgetFactory(VxWindow window)
    {
        _window = window;
        _checkTimer = VxContext.SetInterval(VxConfig.widgetCheckTime, Check);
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
        (v ? _widgetActiveDict : _widgetInactiveDict)[(widget.type, widget.id)] = widget;
        (v ? _widgetInactiveDict : _widgetActiveDict).Remove((widget.type, widget.id));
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
    public void Check() => Release(static widget => widget is { IsAlive: false } or { isActive: false, IsExpired: true });

    /// <summary>Gives every widget to the cache, as the window closes.</summary>
    public void Clear()
    {
        _checkTimer.Stop();
        DropCollected();
        Release(static _ => true);
    }

    private static WidgetUI? Find(WidgetsByKind widgets, DrawCmd cmd) =>
        widgets.TryGetValue((cmd.type, cmd.id), out WidgetUI? widget) && widget.IsAlive ? widget : null;

    /// <summary>The order of the canvas that the window is sorted with; its slots and layers count on from there.</summary>
    private int BaseSortingOrder() => _window.GetMount().canvas switch
    {
        null => 0,
        { OverrideSorting: true } own => own.SortingOrder,
        var nested => nested.RootCanvas.SortingOrder,
    };

    private void Release(Predicate<WidgetUI> isDue)
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            WidgetUI widget = _widgetItemList[i];
            if (isDue(widget))
                Forget(widget);
            else
                _widgetItemList[widget.index = kept++] = widget;
        }

        _widgetItemList.RemoveRange(kept, Count - kept);

        // From the back, where a child leaves its parent without shifting its siblings.
        while (_widgetReleaseList.Count > 0)
        {
            WidgetUI last = _widgetReleaseList[^1];
            _widgetReleaseList.RemoveAt(_widgetReleaseList.Count - 1);
            VxContext.ReleaseWidget(last);
        }
    }

    private void Forget(WidgetUI widget)
    {
        // The element of a destroyed widget may have a new one by now.
        WidgetsByKind widgets = widget.isActive ? _widgetActiveDict : _widgetInactiveDict;
        if (widgets.Get((widget.type, widget.id)) == widget)
            widgets.Remove((widget.type, widget.id));
        _widgetReleaseList.Add(widget);
    }
}
