using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>A length with its unit, or a keyword in its place.</summary>
public record struct CssLength
{
    public CssLengthValOrPredef valOrPredef;
    public CssUnits units;

    [MarshalAs(UnmanagedType.U1)]
    public bool is_predefined;

    public override readonly int GetHashCode() => VxHash.Get(valOrPredef, units, is_predefined);

    public override readonly string ToString() => $"ValOrPredef: {valOrPredef}, Units: {units}, IsPredefined: {is_predefined}";
}
