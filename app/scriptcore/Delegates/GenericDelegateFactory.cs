using System.Reflection;

namespace Ivesta;

/// <summary>Builds host delegates over script functions: at most one for each function and type of delegate.</summary>
internal sealed class GenericDelegateFactory(JsEnv jsEnv)
{
    private const int MostUndeclaredParameters = 4;

    // By parameter count.
    private static readonly MethodInfo[] genericAction = Bridges(nameof(GenericDelegate.Action));
    private static readonly MethodInfo[] genericFunc = Bridges(nameof(GenericDelegate.Func));

    // A type without a bridge is remembered too: a shape declared later does not change what that type gets.
    private readonly Dictionary<Type, MethodInfo?> genericDelegateCreatorCache = [];
    private readonly WeakHolders<GenericDelegate> nativePtrToGenericDelegate = new();
    private readonly DelegateCreatorTree ActionCreatorTree = new();
    private readonly DelegateCreatorTree FuncCreatorTree = new();

    static GenericDelegateFactory() => PrimitiveTypeTranslate.Init();

    public void RegisterAction(params Type[] shape) =>
        ActionCreatorTree.Add(shape, genericAction[shape.Length].MakeGenericMethod(shape));

    public void RegisterFunc(params Type[] shape) =>
        FuncCreatorTree.Add(shape, genericFunc[shape.Length - 1].MakeGenericMethod(shape));

    public GenericDelegate ToGenericDelegate(nint function) =>
        nativePtrToGenericDelegate.Find(function)
            ?? nativePtrToGenericDelegate.Add(function, new GenericDelegate(function, jsEnv));

    public bool IsJsFunctionAlive(nint function) => nativePtrToGenericDelegate.Find(function) is not null;

    public void RemoveGenericDelegate(nint function) => nativePtrToGenericDelegate.RemoveIfDead(function);

    /// <summary>A delegate of that type which calls the script function; null when no bridge fits the type.</summary>
    public Delegate? Create(Type delegateType, nint function)
    {
        if (!genericDelegateCreatorCache.TryGetValue(delegateType, out MethodInfo? bridge))
            genericDelegateCreatorCache[delegateType] = bridge = FindBridge(delegateType);

        // Also without a bridge, so that the handle is counted and a later release frees the function.
        GenericDelegate target = ToGenericDelegate(function);
        if (bridge is null)
            return null;

        if (!target.TryGetDelegate(delegateType, out Delegate? made))
            target.AddDelegate(delegateType, made = bridge.CreateDelegate(delegateType, target));
        return made;
    }

    private static MethodInfo[] Bridges(string name) =>
        [.. typeof(GenericDelegate).GetMember(name).Cast<MethodInfo>().OrderBy(method => method.GetParameters().Length)];

    private MethodInfo? FindBridge(Type delegateType)
    {
        if (delegateType.GetMethod("Invoke") is not { } invoke)
            return null;

        bool isAction = invoke.ReturnType == typeof(void);
        Type[] parameters = [.. invoke.GetParameters().Select(parameter => parameter.ParameterType)];
        Type[] shape = isAction ? parameters : [.. parameters, invoke.ReturnType];
        if (shape.Length == 0)
            return genericAction[0];
        if ((isAction ? ActionCreatorTree : FuncCreatorTree).Find(shape) is { } declared)
            return declared;

        return parameters.Length > MostUndeclaredParameters
            || shape.Any(type => type.IsValueType || type.IsByRef || type.IsPointer)
            ? null
            : (isAction ? genericAction : genericFunc)[parameters.Length].MakeGenericMethod(shape);
    }
}
