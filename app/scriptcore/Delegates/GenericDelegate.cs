/*
 * Serves as the target of the delegates that GenericDelegateFactory builds, so calling such a
 * delegate enters an Action or Func overload here. The overload checks that the script environment
 * lives, pushes its arguments from left to right onto the native function, and then invokes it; a
 * Func also has JsEnv convert the result. The object counts as one reference to the native
 * function from construction to finalization, and keeps the delegates already made, by type.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ivesta;

/// <summary>The host's hold on a script function. Its bridges are the bodies of all delegates over that function.</summary>
public sealed class GenericDelegate
{
    private readonly JsEnv jsEnv;
    private readonly nint nativeJsFuncPtr;
    /// <summary>
    /// Copied once, so it does not follow jsEnv.isolate to 0; whether the script still lives must
    /// be asked of jsEnv.
    /// </summary>
    private readonly nint isolate;

    // Nearly every function becomes one type of delegate only, which then needs no map.
    private Type? firstKey;
    private Delegate? firstValue;
    private Dictionary<Type, Delegate>? bindTo;

    internal GenericDelegate(nint nativeJsFuncPtr, JsEnv jsEnv)
    {
        (this.nativeJsFuncPtr, this.jsEnv, isolate) = (nativeJsFuncPtr, jsEnv, jsEnv.isolate);
        jsEnv.IncFuncRef(nativeJsFuncPtr);
    }

    /// <summary>
    /// Runs on the finalizer's thread, and only when no delegate made here is reachable, since each
    /// holds this object as its target.
    /// </summary>
    ~GenericDelegate() => jsEnv.DecFuncRef(nativeJsFuncPtr);

    /// <summary>Whether calling it would fail because its script is gone.</summary>
    public bool IsEnvironmentDisposed => jsEnv.isolate == 0;

    public nint getJsFuncPtr() => nativeJsFuncPtr;

    /// <summary>
    /// The factory sorts the public overloads of this name by parameter count and uses the count as
    /// index, so the counts must run from 0 without a gap or a duplicate.
    /// </summary>
    public void Action() => Begin().Run();

    public void Action<T1>(T1 a) => Begin().With(a).Run();

    public void Action<T1, T2>(T1 a, T2 b) => Begin().With(a).With(b).Run();

    public void Action<T1, T2, T3>(T1 a, T2 b, T3 c) => Begin().With(a).With(b).With(c).Run();

    public void Action<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d) => Begin().With(a).With(b).With(c).With(d).Run();

    public void Action<T1, T2, T3, T4, T5>(T1 a, T2 b, T3 c, T4 d, T5 e) => Begin().With(a).With(b).With(c).With(d).With(e).Run();

    public void Action<T1, T2, T3, T4, T5, T6>(T1 a, T2 b, T3 c, T4 d, T5 e, T6 f) =>
        Begin().With(a).With(b).With(c).With(d).With(e).With(f).Run();

    /// <summary>
    /// TResult comes last, as in the factory's shapes: a shape of three types picks index 2, the
    /// overload with two parameters.
    /// </summary>
    public TResult Func<TResult>() => Begin().Run<TResult>();

    public TResult Func<T1, TResult>(T1 a) => Begin().With(a).Run<TResult>();

    public TResult Func<T1, T2, TResult>(T1 a, T2 b) => Begin().With(a).With(b).Run<TResult>();

    public TResult Func<T1, T2, T3, TResult>(T1 a, T2 b, T3 c) => Begin().With(a).With(b).With(c).Run<TResult>();

    public TResult Func<T1, T2, T3, T4, TResult>(T1 a, T2 b, T3 c, T4 d) =>
        Begin().With(a).With(b).With(c).With(d).Run<TResult>();

    /// <summary>Calls a script function with the arguments pushed so far.</summary>
    internal static nint Invoke(nint function, bool hasResult) =>
        IvestaDLL.InvokeJSFunction(function, hasResult) is not 0 and var result
            ? result
            : throw new ScriptException(IvestaDLL.GetFunctionLastExceptionInfo(function));

    internal bool TryGetDelegate(Type type, [NotNullWhen(true)] out Delegate? found) =>
        (found = type == firstKey ? firstValue : bindTo?.GetValueOrDefault(type)) is not null;

    internal void AddDelegate(Type type, Delegate added)
    {
        if (TryGetDelegate(type, out _))
            throw new ArgumentException("An element with the same key already exists in the dictionary.");

        if (firstKey is null)
            (firstKey, firstValue) = (type, added);
        else
            (bindTo ??= []).Add(type, added);
    }

    private GenericDelegate Begin()
    {
        // Comes before the first push, so a dead environment is never handed an argument.
        jsEnv.CheckLiveness();
        return this;
    }

    private GenericDelegate With<T>(T argument)
    {
        try
        {
            StaticTranslate<T>.Set(jsEnv.Index, isolate, NativeValueApi.SetValueToArgument, nativeJsFuncPtr, argument);
            return this;
        }
        catch
        {
            // Ends the call, so that the arguments before this one do not go to the next.
            IvestaDLL.GetFunctionLastExceptionInfo(nativeJsFuncPtr);
            throw;
        }
    }

    /// <summary>
    /// Has no result to read, yet a script error still surfaces, because Invoke throws on a zero
    /// handle.
    /// </summary>
    private void Run() => Invoke(nativeJsFuncPtr, hasResult: false);

    private TResult Run<TResult>() => jsEnv.TakeResult<TResult>(isolate, Invoke(nativeJsFuncPtr, hasResult: true));
}
