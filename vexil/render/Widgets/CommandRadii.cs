using Brix;

namespace com.vexil;

/// <summary>Puts a command's corner radii on a graphic that already has its size.</summary>
/// <remarks>
/// A graphic clamps a radius only when it differs from the one that it holds. Clamping first makes a radius that has stayed
/// the same follow a box that has shrunk.
/// </remarks>
internal static class CommandRadii
{
    public static void SetRadii(this VxImage image, in NativeRadiuses radii) =>
        (image.radiusLT, image.radiusRT, image.radiusLB, image.radiusRB) = Clamped(radii, image.Transform.Size);

    public static void SetRadii(this VxBorder border, in NativeRadiuses radii) =>
        (border.radiusLT, border.radiusRT, border.radiusLB, border.radiusRB) = Clamped(radii, border.PixelAdjustedRectangle.Size);

    private static CornerRadii Clamped(in NativeRadiuses radii, Vector2 size) => new(
        CornerRadii.Clamp(new(radii.topLeftX, radii.topLeftY), size),
        CornerRadii.Clamp(new(radii.topRightX, radii.topRightY), size),
        CornerRadii.Clamp(new(radii.bottomLeftX, radii.bottomLeftY), size),
        CornerRadii.Clamp(new(radii.bottomRightX, radii.bottomRightY), size));
}
