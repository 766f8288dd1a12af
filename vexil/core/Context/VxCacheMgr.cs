using Brix;

namespace com.vexil;

/// <summary>What all windows share and reuse: spare widgets, and the native copies of the texts handed to the library.</summary>
internal sealed class VxCacheMgr
{
    private readonly Dictionary<DrawHelper.Type, ObjectPool<WidgetUI>> _cacheDict = [];
    private readonly List<WidgetUI> _removeList = [];
    private readonly LRUCache<string, NativePtr> _s2pDict = new(VxConfig.str2PtrCacheNum);
    private readonly List<object> _tempList = [];
    private readonly List<NativePtr> _evicted = [];
    private SceneObject? _cacheObj;
    private VxTimer.Token _checkTimer = VxTimer.Token.Empty;

    public VxCacheMgr()
    {
        foreach (DrawHelper.Type type in WidgetUI.GetTypes())
        {
            _cacheDict[type] = new(new ObjectPool.Options<WidgetUI>
            {
                onCreate = () => WidgetUI.Create(type),
                onGet = WhileAlive(widget => widget.OnActive()),
                onRelease = WhileAlive(Shelve),
                onRemove = WhileAlive(widget => WidgetUI.Delete(widget.SceneObject)),
            });
        }
    }

    public void Init()
    {
        _checkTimer.Stop();
        _checkTimer = VxContext.SetInterval(VxConfig.widgetCacheTime, Check);
        _cacheObj = new SceneObject("Cache") { Active = false };
        VxContext.AddToRoot(_cacheObj);
    }

    /// <summary>The live spare widget that was released last, or a new one.</summary>
    public WidgetUI GetWidget(DrawHelper.Type type)
    {
        ObjectPool<WidgetUI> pool = _cacheDict[type];
        while (pool.Count > 0 && !pool.Values[^1].IsAlive)
            pool.Get();
        return pool.Get();
    }

    public void ReleaseWidget(WidgetUI widget) => _cacheDict[widget.type].Release(widget);

    /// <summary>Deletes the spare widgets that nobody has wanted for too long.</summary>
    public void Check()
    {
        foreach (ObjectPool<WidgetUI> pool in _cacheDict.Values)
        {
            for (int i = 0; i < pool.Count; i++)
            {
                if (pool.Values[i] is { IsAlive: false } or { IsExpired: true })
                    _removeList.Add(pool.Values[i]);
            }

            foreach (WidgetUI widget in _removeList)
                pool.Remove(widget);
            _removeList.Clear();
        }
    }

    public nint Str2Ptr(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return 0;
        if (_s2pDict.Get(s) is { } cached)
            return cached;

        // A call that is under way may still be reading the copy that has to make room, so it is freed only next frame.
        if (_s2pDict.Count == _s2pDict.Capacity)
            _evicted.Add(_s2pDict.First!.value);

        NativePtr copy = VxMarshal.ToPtr(s);
        _s2pDict.Add(s, copy);
        return copy;
    }

    public void KeepObject(object obj) => _tempList.Add(obj);

    /// <summary>Lets go of what was kept for the calls so far. No call into the library may be under way.</summary>
    public void Update()
    {
        _evicted.ForEach(static copy => copy.Dispose());
        _evicted.Clear();
        _tempList.Clear();
    }

    public void Clear()
    {
        _checkTimer.Stop();
        foreach (ObjectPool<WidgetUI> pool in _cacheDict.Values)
            pool.Clear();
        _tempList.Clear();
        _evicted.Clear();
        _s2pDict.Clear();
        _cacheObj?.Destroy();
        _cacheObj = null;
    }

    private static Action<WidgetUI> WhileAlive(Action<WidgetUI> action) => widget =>
    {
        if (widget.IsAlive)
            action(widget);
    };

    private void Shelve(WidgetUI widget)
    {
        widget.OnDeactive();
        if (_cacheObj is { IsAlive: true })
            widget.Transform.SetParent(_cacheObj.Transform, keepWorldPosition: false);
    }

    /// <summary>A cached value with a stopwatch of its own.</summary>
    public sealed class Item<T>(T val)
    {
        public readonly VxWatch watch = new(float.MaxValue);
        public T val = val;

        public bool isExpired => watch.isExpired;
    }
}
