namespace Ivesta;

/// <summary>
/// The argument handles, kinds and converted values of the calls from script that are under way, each call's above those
/// of its caller: a call into the host can run script that calls into the host again. The arrays are reused from call to
/// call, so reading a call's arguments allocates nothing. Used on the environment's thread only.
/// </summary>
internal sealed class ArgumentStack
{
    private const int FirstSize = 32;

    private readonly Utils.GetValueForCheck convertChecked;

    private nint[] handles = new nint[FirstSize];
    private JsValueType[] kinds = new JsValueType[FirstSize];
    private object?[] values = new object?[FirstSize];
    private int top;

    // The argument that the kind check under way may ask to see converted.
    private JSCallInfo checkedCall;
    private int checkedIndex;
    private bool checkedIsByRef;

    public ArgumentStack() => convertChecked = ConvertChecked;

    /// <summary>Room for the arguments of a call, above those of the calls under way; <see cref="Pop"/> gives it back.</summary>
    /// <remarks>
    /// When the room runs out, later calls get larger arrays; the calls under way keep theirs, so what they hold stays put.
    /// </remarks>
    public (ArraySegment<nint> Handles, ArraySegment<JsValueType> Kinds, ArraySegment<object?> Values) Push(int length)
    {
        if (top + length > handles.Length)
        {
            int size = Math.Max(handles.Length * 2, top + length);
            (handles, kinds, values) = (new nint[size], new JsValueType[size], new object?[size]);
        }

        int start = top;
        top += length;
        return (new(handles, start, length), new(kinds, start, length), new(values, start, length));
    }

    /// <summary>Gives back the room of a call and of every call above it. The caller has cleared its values.</summary>
    /// <param name="start">Where the call's handles begin.</param>
    public void Pop(int start) => top = Math.Min(top, start);

    /// <summary>
    /// Converts the argument by its kind alone when the check asks, and keeps it in the call's values. One converter serves
    /// every check: it takes what it needs before it converts, so a check inside the conversion cannot disturb it.
    /// </summary>
    public Utils.GetValueForCheck ConverterFor(in JSCallInfo call, int index, bool isByRef)
    {
        (checkedCall, checkedIndex, checkedIsByRef) = (call, index, isByRef);
        return convertChecked;
    }

    private object? ConvertChecked()
    {
        (JSCallInfo call, int index, bool isByRef) = (checkedCall, checkedIndex, checkedIsByRef);
        object? value = call.Convert(index, GeneralGetterManager.AnyTranslator, isByRef);
        ArraySegment<object?> values = call.Values;
        return index < values.Count ? values[index] = value : value;
    }
}
