using System.Globalization;
using Ivesta;

namespace Tava.Platform.Ivesta;

// Reading a script value as a kind of the host's choice. A value of another kind is converted much as script would.
internal sealed unsafe partial class Isolate
{
    public double NumberOf(Slot* value) => value->Kind switch
    {
        JsValueType.Number or JsValueType.Boolean or JsValueType.Date => value->Number,
        JsValueType.BigInt => value->BigInt,
        JsValueType.NullOrUndefined => 0,
        JsValueType.String when double.TryParse(Memory.TextOf(*value), CultureInfo.InvariantCulture, out double parsed) => parsed,
        _ => double.NaN,
    };

    public static bool BooleanOf(Slot* value) => value->Kind switch
    {
        JsValueType.Number or JsValueType.Boolean => Math.Abs(value->Number) > 0,
        JsValueType.BigInt => value->BigInt != 0,
        JsValueType.String => value->Detail > 0,
        _ => value->Kind != JsValueType.NullOrUndefined,
    };

    public nint TextOf(Slot* value, out int length) => Loan.Text(value->Kind switch
    {
        JsValueType.String => Memory.TextOf(*value),
        JsValueType.NullOrUndefined => null,
        _ => Memory.TextOf(Ask(Service.ToText, *value)),
    }, out length);

    public nint BytesOf(Slot* value, out int length) => Loan.Bytes(
        value->Kind == JsValueType.ArrayBuffer ? Memory.Parked.GetValueOrDefault(value->Key) as byte[] : null, out length);

    /// <summary>A host object's id, or the address of a struct's bytes; zero for any other value.</summary>
    public nint HostObjectOf(Slot* value) => value->Kind switch
    {
        JsValueType.NativeObject when value->Place == Place.Stack => (nint)(Memory.Slots + value->Key),
        JsValueType.NativeObject => value->Key,
        _ => 0,
    };

    /// <summary>The value gets a handle only now, so that one which the host never asks for is never kept.</summary>
    public nint FunctionOf(Slot* value) => value->Kind == JsValueType.Function ? Retain(value, JsValueType.Function) : 0;

    public nint ObjectOf(Slot* value) =>
        value->Kind is JsValueType.JsObject or JsValueType.Function or JsValueType.Array
            ? Retain(value, JsValueType.JsObject)
            : 0;

    /// <summary>What a holder object holds. It is fetched once, and kept to the end of the call.</summary>
    public Slot* ContentOf(Slot* holder)
    {
        if (holder->Detail == 0)
            holder->Detail = Memory.IndexOf(&Call(Service.OpenHolder, *holder)->Result);
        return Memory.Slots + holder->Detail;
    }

    private nint Retain(Slot* value, JsValueType table) =>
        HandleOf((int)Ask(Service.Retain, Slot.OfNumber((int)table), *value).Number);
}
