/*
 * Gives each of these host types its own sealed class, so that the class a script picks fixes the
 * type that Target yields.
 */
using System.Globalization;

namespace Ivesta;

public sealed class ByteValue(byte value) : Any<byte>(value);

public sealed class SByteValue(sbyte value) : Any<sbyte>(value);

public sealed class CharValue(char value) : Any<char>(value);

public sealed class Int16Value(short value) : Any<short>(value);

public sealed class UInt16Value(ushort value) : Any<ushort>(value);

public sealed class Int32Value(int value) : Any<int>(value);

public sealed class UInt32Value(uint value) : Any<uint>(value);

public sealed class FloatValue(float value) : Any<float>(value);

public sealed class DoubleValue(double value) : Any<double>(value);

public sealed class Int64Value(long value) : Any<long>(value)
{
    /// <summary>
    /// Text carries values that a script number would round, such as 9007199254740993; null,
    /// malformed or out-of-range text makes the parse throw.
    /// </summary>
    public Int64Value(string text) : this(long.Parse(text, CultureInfo.InvariantCulture))
    {
    }
}

public sealed class UInt64Value(ulong value) : Any<ulong>(value)
{
    public UInt64Value(string text) : this(ulong.Parse(text, CultureInfo.InvariantCulture))
    {
    }
}
