namespace Ivesta;

// What the binding core and the generated bindings ask of an environment.
public partial class JsEnv
{
    private readonly List<JSFunctionCallback> callbacks = [];
    private readonly List<JSConstructorCallback> constructorCallbacks = [];

    /// <summary>Keeps a host function for good, and answers the data word by which the library calls it.</summary>
    public long AddCallback(JSFunctionCallback callback)
    {
        callbacks.Add(callback);
        return Utils.TwoIntToLong(Index, callbacks.Count - 1);
    }

    /// <summary>Keeps a host constructor for good, and answers the data word by which the library calls it.</summary>
    public long AddConstructor(JSConstructorCallback callback)
    {
        constructorCallbacks.Add(callback);
        return Utils.TwoIntToLong(Index, constructorCallbacks.Count - 1);
    }

    /// <summary>Binds a type. The loader runs when a script first needs the type.</summary>
    public void AddLazyStaticWrapLoader(Type type, Func<TypeRegisterInfo> loader) =>
        TypeRegister.AddLazyStaticWrapLoader(type, loader);

    public void AddLazyStaticWrapLoaderGenericDefinition(Type typeDefinition, Type?[] genericArguments, Type wrapperDefinition) =>
        TypeRegister.AddLazyStaticWrapLoaderGenericDefinition(typeDefinition, genericArguments, wrapperDefinition);

    public void RegisterGeneralGetSet(Type type, GeneralGetter? getter, GeneralSetter? setter)
    {
        if (getter is not null)
            GeneralGetterManager.RegisterGetter(type, getter);
        if (setter is not null)
            GeneralSetterManager.RegisterSetter(type, setter);
    }

    /// <summary>The type's class id in this environment. The first request registers the class.</summary>
    public int GetTypeId(Type type) => TypeRegister.GetTypeId(isolate, type);

    internal void InvokeCallback(nint isolate, int callbackIdx, nint info, nint self, int paramLen) =>
        callbacks[callbackIdx](isolate, info, self, paramLen);

    internal nint InvokeConstructor(nint isolate, int callbackIdx, nint info, int paramLen) =>
        objectPool.FindOrAddObject(constructorCallbacks[callbackIdx](isolate, info, paramLen));

    internal void JsReleaseObject(int objectID) => objectPool.Remove(objectID);
}
