namespace Ivesta;

/// <summary>The class of every host array: <c>Length</c>, <c>get_Item</c> and <c>set_Item</c>.</summary>
internal static class ArrayClass
{
    private const JsValueType Number = JsValueType.Number;

    // Elements of these types are read and written without a box; written, only from a value of the kind given.
    private static readonly Dictionary<Type, Elements> FastElements = new(
    [
        Fast<int>(Number), Fast<float>(Number), Fast<double>(Number), Fast<bool>(JsValueType.Boolean),
        Fast<long>(JsValueType.BigInt), Fast<ulong>(JsValueType.BigInt), Fast<sbyte>(Number), Fast<short>(Number),
        Fast<ushort>(Number), Fast<char>(Number), Fast<uint>(Number),
        Fast<string?>(JsValueType.String | JsValueType.NullOrUndefined),
    ]);

    public static int Register(JsEnv env, int baseClassId)
    {
        var added = new ScriptClass(env,
            IvestaDLL.RegisterClass(env.isolate, baseClassId, "__ivesta.Array", null, null, env.Index));
        added.AddProperty("Length", false, JSCallInfo.Entry(env, Length, "array.length throw "), null);
        added.AddFunction("get_Item", false, JSCallInfo.Entry(env, GetItem, "array.get throw "));
        added.AddFunction("set_Item", false, JSCallInfo.Entry(env, SetItem, "array.get throw "));
        return added.Id;
    }

    private static void Length(JSCallInfo call) =>
        IvestaDLL.ReturnNumber(call.Isolate, call.Info, ((Array)call.Receiver!).Length);

    private static void GetItem(JSCallInfo call)
    {
        var array = (Array)call.Receiver!;
        int index = IndexOf(call);
        if (!FastArrayGet(call, array, index))
            call.Return(call.Env.GeneralSetterManager.GetTranslateFunc(array.GetType().GetElementType()!), array.GetValue(index));
    }

    private static void SetItem(JSCallInfo call)
    {
        var array = (Array)call.Receiver!;
        int index = IndexOf(call);
        if (!FastArraySet(call, array, index))
            array.SetValue(call.Convert(1, call.Env.GeneralGetterManager.GetTranslateFunc(array.GetType().GetElementType()!)), index);
    }

    private static int IndexOf(in JSCallInfo call) =>
        (int)ScriptNumber.ToUInt32(IvestaDLL.GetNumberFromValue(call.Isolate, call.HandleOf(0), false));

    /// <summary>Whether the element was read without a box: only for the array types of the table.</summary>
    private static bool FastArrayGet(JSCallInfo call, Array array, int index)
    {
        if (!FastElements.TryGetValue(array.GetType(), out Elements? elements))
            return false;

        elements.Read(call, array, index);
        return true;
    }

    private static bool FastArraySet(JSCallInfo call, Array array, int index)
    {
        if (!FastElements.TryGetValue(array.GetType(), out Elements? elements) || (call.KindOf(1) & ~elements.Accepts) != 0)
            return false;

        elements.Write(call, array, index);
        return true;
    }

    private static KeyValuePair<Type, Elements> Fast<T>(JsValueType accepts) => new(typeof(T[]), new Elements(accepts,
        (call, array, index) => ResultHelper.Set(call.Env.Index, call.Isolate, call.Info, ((T[])array)[index]),
        (call, array, index) => ((T[])array)[index] =
            StaticTranslate<T>.Get(call.Env.Index, call.Isolate, NativeValueApi.GetValueFromArgument, call.HandleOf(1), false)));

    private sealed record Elements(
        JsValueType Accepts, Action<JSCallInfo, Array, int> Read, Action<JSCallInfo, Array, int> Write);
}
