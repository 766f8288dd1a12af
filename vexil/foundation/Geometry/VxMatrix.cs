using Brix;

namespace com.vexil;

/// <summary>
/// A 2×3 affine matrix, which maps (x, y) to (a·x + c·y + e, b·x + d·y + f). The members that are not marked readonly
/// change the matrix they are called on, and also answer it.
/// </summary>
public partial struct VxMatrix(float a, float b, float c, float d, float e, float f) : IEquatable<VxMatrix>
{
    public static readonly VxMatrix Zero = new(0, 0, 0, 0, 0, 0);
    public static readonly VxMatrix Identity = new(1, 0, 0, 1, 0, 0);

    public float a = a, b = b, c = c, d = d, e = e, f = f;

    public static VxMatrix operator *(VxMatrix lh, VxMatrix rh) => lh.Multiply(rh);

    public static bool operator ==(VxMatrix lh, VxMatrix rh) => lh.Equals(rh);

    public static bool operator !=(VxMatrix lh, VxMatrix rh) => !lh.Equals(rh);

    public static bool IsFinite(float v) => float.IsFinite(v);

    /// <summary>This · m: the result applies <paramref name="m"/> first.</summary>
    public readonly VxMatrix Multiply(VxMatrix m) => new(
        a * m.a + c * m.b, b * m.a + d * m.b,
        a * m.c + c * m.d, b * m.c + d * m.d,
        a * m.e + c * m.f + e, b * m.e + d * m.f + f);

    public readonly Vector2 Multiply(Vector2 point) => new(a * point.X + c * point.Y + e, b * point.X + d * point.Y + f);

    /// <param name="angle">In degrees, counter-clockwise when y points up.</param>
    public readonly VxMatrix Rotate(float angle)
    {
        float cos = Mathf.Cos(angle * Mathf.Deg2Rad), sin = Mathf.Sin(angle * Mathf.Deg2Rad);
        return Multiply(new VxMatrix(cos, sin, -sin, cos, 0, 0));
    }

    public readonly VxMatrix Translate(float tx, float ty) => new(a, b, c, d, e + a * tx + c * ty, f + b * tx + d * ty);

    public readonly float GetScaleX() => Mathf.Sqrt(a * a + b * b);

    public readonly float GetScaleY() => Mathf.Sqrt(c * c + d * d);

    public readonly bool IsIdentityOrTranslation() => (a, b, c, d) is (1, 0, 0, 1);

    public readonly bool IsIdentityOrTranslationOrFlipped() => (a, b, c, d) is (1, 0, 0, 1 or -1);

    public readonly float Determinant() => a * d - b * c;

    public readonly bool IsInvertible() => IsFinite(Determinant()) && Determinant() != 0;

    /// <summary>The inverse, or <see cref="Zero"/> when there is none.</summary>
    public readonly VxMatrix Inverse()
    {
        if (!IsInvertible())
            return Zero;
        if (IsIdentityOrTranslation())
            return new VxMatrix(1, 0, 0, 1, -e, -f);

        float det = Determinant();
        return new VxMatrix(d / det, -b / det, -c / det, a / det, (c * f - d * e) / det, (b * e - a * f) / det);
    }

    public void Set(float a, float b, float c, float d, float e, float f) => this = new VxMatrix(a, b, c, d, e, f);

    public VxMatrix FlipX() => Scale(-1, 1);

    public VxMatrix FlipY() => Scale(1, -1);

    public VxMatrix Scale(float s) => Scale(s, s);

    public VxMatrix Scale(float sx, float sy) => this = new VxMatrix(a * sx, b * sx, c * sy, d * sy, e, f);

    /// <summary>This · (1, sy, sx, 1, 0, 0): each axis is sheared by the other as it stood before.</summary>
    public VxMatrix Shear(float sx, float sy)
    {
        (a, b, c, d) = (a + sy * c, b + sy * d, c + sx * a, d + sx * b);
        return this;
    }

    public VxMatrix Skew(float angleX, float angleY) =>
        Shear(Mathf.Tan(angleX * Mathf.Deg2Rad), Mathf.Tan(angleY * Mathf.Deg2Rad));

    public VxMatrix SkewX(float angle) => Skew(angle, 0);

    public VxMatrix SkewY(float angle) => Skew(0, angle);

    public readonly bool Equals(VxMatrix other) => (a, b, c, d, e, f) == (other.a, other.b, other.c, other.d, other.e, other.f);

    public override readonly bool Equals(object? obj) => obj is VxMatrix other && Equals(other);

    public override readonly int GetHashCode() => VxHash.Get(a, b, c, d, e, f);

    public override readonly string ToString() => $"A: {a}, B: {b}, C: {c}, D: {d}, E: {e}, F: {f}";

    /// <summary>Worked out in double precision and then rounded, so that right angles come out as clean as they can.</summary>
    public static class Mathf
    {
        public const float Rad2Deg = 57.29578f;
        public const float Deg2Rad = 0.017453292f;

        public static float Sqrt(float v) => (float)Math.Sqrt(v);

        public static float Cos(float radians) => (float)Math.Cos(radians);

        public static float Sin(float radians) => (float)Math.Sin(radians);

        public static float Tan(float radians) => (float)Math.Tan(radians);

        public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);
    }
}
