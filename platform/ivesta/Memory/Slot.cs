using System.Runtime.InteropServices;
using Ivesta;

namespace Tava.Platform.Ivesta;

/// <summary>One value in shared memory. Bridge/values.mjs reads and writes the same 16 bytes.</summary>
[StructLayout(LayoutKind.Explicit, Size = Size)]
internal struct Slot
{
    public const int Size = 16;

    // Kinds that only travel to the script.
    public const JsValueType Class = (JsValueType)(-1);
    public const JsValueType HostFunction = (JsValueType)(-2);
    public const JsValueType Foreign = (JsValueType)(-3);

    /// <summary><c>Invalid</c>, and so the default slot, stands for <c>undefined</c> on its way to the script.</summary>
    [FieldOffset(0)]
    public JsValueType Kind;

    /// <summary>A text's or buffer's length; a host object's or class's id; the slot that holds a holder's content.</summary>
    [FieldOffset(4)]
    public int Detail;

    [FieldOffset(8)]
    public double Number;

    [FieldOffset(8)]
    public long BigInt;

    /// <summary>An id, a handle or a slot's index, depending on <see cref="Place"/>.</summary>
    [FieldOffset(8)]
    public int Key;

    [FieldOffset(12)]
    public Place Place;

    public static Slot Null => new() { Kind = JsValueType.NullOrUndefined };

    public static Slot OfNumber(double number) => new() { Kind = JsValueType.Number, Number = number };

    public static Slot OfBoolean(bool flag) => new() { Kind = JsValueType.Boolean, Number = flag ? 1 : 0 };

    public static Slot OfDate(double milliseconds) => new() { Kind = JsValueType.Date, Number = milliseconds };

    public static Slot OfBigInt(long number) => new() { Kind = JsValueType.BigInt, BigInt = number };

    public static Slot Of(JsValueType kind, Place place, int key, int detail = 0) =>
        new() { Kind = kind, Place = place, Key = key, Detail = detail };
}
