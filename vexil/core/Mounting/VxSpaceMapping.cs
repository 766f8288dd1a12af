using Brix;

namespace com.vexil;

/// <summary>Between the engine's space, where y grows upward, and the page's, where it grows downward.</summary>
internal static class VxSpaceMapping
{
    public static Vector2 ToVxSpace(Vector2 point) => new(point.X, -point.Y);

    public static NativeMatrix ToVxSpace(NativeMatrix m) => new(m.a, -m.b, -m.c, m.d, m.e, -m.f);

    public static Vector2 ToBrixSpace(Vector2 point) => ToVxSpace(point);

    public static NativeMatrix ToBrixSpace(NativeMatrix m) => ToVxSpace(m);

    public static NativeRect ToBrixSpace(NativeRect rect) => rect with { y = -rect.y };

    public static NativePoint ToBrixSpace(NativePoint point) => point with { y = -point.y };
}
