namespace Ivesta;

/// <summary>A class being registered, to which members are added as callbacks of its environment.</summary>
internal readonly record struct ScriptClass(JsEnv Env, int Id)
{
    public void AddFunction(string name, bool isStatic, JSFunctionCallback function) =>
        IvestaDLL.RegisterFunction(Env.isolate, Id, name, isStatic, Env.TypeRegister.callbackWrap, Env.AddCallback(function));

    /// <param name="isConstant">Lets scripts replace the property by its value.</param>
    public void AddProperty(string name, bool isStatic, JSFunctionCallback? getter, JSFunctionCallback? setter,
        bool isConstant = false) =>
        IvestaDLL.RegisterProperty(Env.isolate, Id, name, isStatic,
            EntryFor(getter), DataFor(getter), EntryFor(setter), DataFor(setter), dontDelete: !isConstant);

    private V8FunctionCallback? EntryFor(JSFunctionCallback? accessor) => accessor is null ? null : Env.TypeRegister.callbackWrap;

    private long DataFor(JSFunctionCallback? accessor) => accessor is null ? 0 : Env.AddCallback(accessor);
}
