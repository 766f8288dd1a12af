namespace Ivesta;

/// <summary>How a script number becomes an integer: cut towards zero and held within range, with NaN as 0.</summary>
public static class ScriptNumber
{
    /// <summary>Positive infinity is the exception: it gives the smallest value.</summary>
    public static int ToInt32(double number) => double.IsPositiveInfinity(number) ? int.MinValue : (int)number;

    /// <summary>A negative number keeps its bits, so that -1 is the largest value.</summary>
    public static uint ToUInt32(double number) => number < 0 ? (uint)(int)number : (uint)number;
}
