/*
 * Groups a font's measurements in one small value with field-based equality.
 */
using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>What the library learns about a font when it creates one.</summary>
public record struct FontMetrics
{
    public short height;
    public short ascent;
    public short descent;
    public short x_height;

    /// <summary>
    /// A bool marshals as four bytes by default; U1 makes it one, so the marshalled struct is 8 +
    /// 1, padded to 10.
    /// </summary>
    [MarshalAs(UnmanagedType.U1)]
    public bool draw_spaces;

    public override readonly int GetHashCode() => VxHash.Get(height, ascent, descent, x_height, draw_spaces);

    public override readonly string ToString() =>
        $"Height: {height}, Ascent: {ascent}, Descent: {descent}, XHeight: {x_height}, DrawSpaces: {draw_spaces}";
}
