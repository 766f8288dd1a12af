namespace Ivesta;

// The script functions and objects that the host holds.
public partial class JsEnv
{
    private readonly HandleCounts funcRefCount = new();
    private readonly HandleCounts JSObjRefCount = new();

    // What one release pass collects, kept from pass to pass.
    private readonly List<nint> pendingRemovedList = [];
    private readonly List<nint> pendingRemovedJsObjList = [];

    /// <summary>Lets the engine collect the script functions and objects that the host has dropped. Nothing else does.</summary>
    public void ReleaseFunctionsAndObjects()
    {
        CheckLiveness();
        ReleasePendingJSFunctions();
        ReleasePendingJSObjects();
    }

    /// <summary>Declares a shape of delegate that script functions may become. One with a value type in it needs that.</summary>
    public void UsingAction<T1>() => genericDelegateFactory.RegisterAction(typeof(T1));

    public void UsingAction<T1, T2>() => genericDelegateFactory.RegisterAction(typeof(T1), typeof(T2));

    public void UsingAction<T1, T2, T3>() => genericDelegateFactory.RegisterAction(typeof(T1), typeof(T2), typeof(T3));

    public void UsingAction<T1, T2, T3, T4>() =>
        genericDelegateFactory.RegisterAction(typeof(T1), typeof(T2), typeof(T3), typeof(T4));

    public void UsingAction<T1, T2, T3, T4, T5>() =>
        genericDelegateFactory.RegisterAction(typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5));

    public void UsingAction<T1, T2, T3, T4, T5, T6>() =>
        genericDelegateFactory.RegisterAction(typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5), typeof(T6));

    /// <summary>Declares a shape of delegate with a result, which is the last type.</summary>
    public void UsingFunc<TResult>() => genericDelegateFactory.RegisterFunc(typeof(TResult));

    public void UsingFunc<T1, TResult>() => genericDelegateFactory.RegisterFunc(typeof(T1), typeof(TResult));

    public void UsingFunc<T1, T2, TResult>() => genericDelegateFactory.RegisterFunc(typeof(T1), typeof(T2), typeof(TResult));

    public void UsingFunc<T1, T2, T3, TResult>() =>
        genericDelegateFactory.RegisterFunc(typeof(T1), typeof(T2), typeof(T3), typeof(TResult));

    public void UsingFunc<T1, T2, T3, T4, TResult>() =>
        genericDelegateFactory.RegisterFunc(typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(TResult));

    internal GenericDelegate ToGenericDelegate(nint function) => genericDelegateFactory.ToGenericDelegate(function);

    internal void IncFuncRef(nint function) => Count(funcRefCount, function, 1);

    internal void DecFuncRef(nint function) => Count(funcRefCount, function, -1);

    internal void IncJSObjRef(nint jsObject) => Count(JSObjRefCount, jsObject, 1);

    internal void DecJSObjRef(nint jsObject) => Count(JSObjRefCount, jsObject, -1);

    private void Count(HandleCounts counts, nint handle, int change)
    {
        if (!disposed && handle != 0)
            counts.Change(handle, change);
    }

    private void ReleasePendingJSFunctions() => funcRefCount.RemoveUnused(pendingRemovedList, function =>
    {
        if (genericDelegateFactory.IsJsFunctionAlive(function))
            return;

        genericDelegateFactory.RemoveGenericDelegate(function);
        IvestaDLL.ReleaseJSFunction(isolate, function);
    });

    private void ReleasePendingJSObjects() => JSObjRefCount.RemoveUnused(pendingRemovedJsObjList, jsObject =>
    {
        if (jsObjectFactory.IsJsObjectAlive(jsObject))
            return;

        jsObjectFactory.RemoveJSObject(jsObject);
        IvestaDLL.ReleaseJSObject(isolate, jsObject);
    });
}
