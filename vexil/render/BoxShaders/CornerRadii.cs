using Brix;

namespace com.vexil;

/// <summary>The horizontal and vertical radius of each corner of a box.</summary>
internal readonly record struct CornerRadii(Vector2 radiusLT, Vector2 radiusRT, Vector2 radiusLB, Vector2 radiusRB)
{
    /// <summary>Keeps a radius between nothing and half the box.</summary>
    public static Vector2 Clamp(Vector2 radius, Vector2 size) =>
        new(Maths.Clamp(radius.X, 0, size.X / 2), Maths.Clamp(radius.Y, 0, size.Y / 2));

    /// <summary>A length as a share of an extent, to three decimals so that nearly equal boxes share a material.</summary>
    public static float ShareOf(float length, float extent) => extent == 0 ? 0 : (float)Math.Round(length * (1 / extent), 3);

    /// <summary>A radius as the box shaders take it: a share of the box on each axis.</summary>
    public static Vector2 SharesOf(Vector2 radius, Vector2 size) => new(ShareOf(radius.X, size.X), ShareOf(radius.Y, size.Y));
}
