/*
 * Stores the six numbers of a transform as adjacent floats, gives them readable aliases, and
 * converts to and from VxMatrix in the same a-to-f order.
 */
namespace com.vexil;

/// <summary>An affine transform: x' = a·x + c·y + e, y' = b·x + d·y + f.</summary>
public record struct NativeMatrix(float a, float b, float c, float d, float e, float f)
{
    public float a = a;
    public float b = b;
    public float c = c;
    public float d = d;
    public float e = e;
    public float f = f;

    public float scaleX { readonly get => a; set => a = value; }
    /// <summary>
    /// The fields run by column, so skewY (b) comes before skewX (c).
    /// </summary>
    public float skewY { readonly get => b; set => b = value; }
    public float skewX { readonly get => c; set => c = value; }
    public float scaleY { readonly get => d; set => d = value; }
    public float translateX { readonly get => e; set => e = value; }
    public float translateY { readonly get => f; set => f = value; }

    /// <summary>
    /// The order must match below: (2, 0, 0, 3, 10, 20) sends point (1, 1) to (12, 23).
    /// </summary>
    public static implicit operator VxMatrix(NativeMatrix m) => new(m.a, m.b, m.c, m.d, m.e, m.f);

    public static implicit operator NativeMatrix(VxMatrix m) => new(m.a, m.b, m.c, m.d, m.e, m.f);

    public override readonly int GetHashCode() => VxHash.Get(a, b, c, d, e, f);

    public override readonly string ToString() => $"A: {a}, B: {b}, C: {c}, D: {d}, E: {e}, F: {f}";
}
