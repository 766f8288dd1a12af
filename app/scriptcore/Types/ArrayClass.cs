namespace Ivesta;

/// <summary>The class of every host array: <c>Length</c>, <c>get_Item</c> and <c>set_Item</c>.</summary>
internal static class ArrayClass
{
    // Elements of these types are read and written without a box.
    private static readonly Dictionary<Type, Elements> FastElements = new(
    [
        Fast<int>(), Fast<float>(), Fast<double>(), Fast<bool>(), Fast<long>(), Fast<ulong>(),
        Fast<sbyte>(), Fast<short>(), Fast<ushort>(), Fast<char>(), Fast<uint>(), Fast<string?>(),
    ]);

    private static readonly Elements Boxed = new(
        (call, array, index) => call.Env.GeneralSetterManager.GetTranslateFunc(array.GetType().GetElementType()!)(
            call.Env.Index, call.Isolate, NativeValueApi.SetValueToResult, call.Info, array.GetValue(index)),
        (call, array, index) => array.SetValue(
            call.Convert(1, call.Env.GeneralGetterManager.GetTranslateFunc(array.GetType().GetElementType()!)), index));

    public static int Register(JsEnv env, int baseClassId)
    {
        var added = new ScriptClass(env,
            IvestaDLL.RegisterClass(env.isolate, baseClassId, "__ivesta.Array", null, null, env.Index));
        added.AddProperty("Length", false, JSCallInfo.Entry(env, Length, "array.length throw "), null);
        added.AddFunction("get_Item", false, JSCallInfo.Entry(env, call => Access(call, isWrite: false), "array.get throw "));
        added.AddFunction("set_Item", false, JSCallInfo.Entry(env, call => Access(call, isWrite: true), "array.get throw "));
        return added.Id;
    }

    private static void Length(JSCallInfo call) =>
        IvestaDLL.ReturnNumber(call.Isolate, call.Info, ((Array)call.Receiver!).Length);

    private static void Access(JSCallInfo call, bool isWrite)
    {
        var array = (Array)call.Receiver!;
        int index = (int)ScriptNumber.ToUInt32(IvestaDLL.GetNumberFromValue(call.Isolate, call.HandleOf(0), false));
        Elements elements = FastElements.GetValueOrDefault(array.GetType(), Boxed);
        (isWrite ? elements.Write : elements.Read)(call, array, index);
    }

    private static KeyValuePair<Type, Elements> Fast<T>() => new(typeof(T[]), new Elements(
        (call, array, index) => ResultHelper.Set(call.Env.Index, call.Isolate, call.Info, ((T[])array)[index]),
        (call, array, index) => ((T[])array)[index] =
            StaticTranslate<T>.Get(call.Env.Index, call.Isolate, NativeValueApi.GetValueFromArgument, call.HandleOf(1), false)));

    private sealed record Elements(Action<JSCallInfo, Array, int> Read, Action<JSCallInfo, Array, int> Write);
}
