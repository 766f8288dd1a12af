using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>One cell, read either as a number or as a keyword.</summary>
[StructLayout(LayoutKind.Explicit)]
public record struct CssLengthValOrPredef
{
    [FieldOffset(0)]
    public float value;

    [FieldOffset(0)]
    public int predef;

    public override readonly int GetHashCode() => VxHash.Get(value, predef);

    public override readonly string ToString() => $"Value: {value}, Predef: {predef}";
}
