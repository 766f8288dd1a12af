/*
 * Turns the page library's records into engine values, and tells whether such a record holds
 * anything to use. The matrix helpers convert a NativeMatrix to a VxMatrix and work on that copy,
 * so the caller's record keeps its values even where the VxMatrix method changes its own.
 */
using Brix;
using Brix.UI;

namespace com.vexil;

// The page library's records as engine values.
internal static partial class VxMisc
{
    public static readonly NativeMatrix nativeIdentity = new(1, 0, 0, 1, 0, 0);
    public static readonly NativeColor nativeWhite = new(255, 255, 255, 255);
    public static readonly NativeColor nativeBlack = new(0, 0, 0, 255);

    public static Colour ToUColor(NativeColor color) => new ByteColour(color.red, color.green, color.blue, color.alpha);

    public static Vector2 ToVector2(NativePoint point) => new(point.x, point.y);

    public static Vector2 ToVector2(NativeRect rect) => new(rect.x, rect.y);

    /// <summary>The slice as an image's border: left, bottom, right, top.</summary>
    public static Vector4 ToVector4(ImageSlice slice) =>
        new(slice.slice_top_x, slice.slice_bottom_y, slice.slice_bottom_x, slice.slice_top_y);

    public static Rectangle ToUType(NativeRect rect) => new(rect.x, rect.y, rect.width, rect.height);

    public static Brix.FontStyle ToUType(FontStyle style) =>
        style == FontStyle.fontStyleItalic ? Brix.FontStyle.Italic : Brix.FontStyle.Normal;

    public static KeyboardLayout ToUType(EKeyboardType type) =>
        type == EKeyboardType.em_Keyboard_Number ? KeyboardLayout.NumberPad : KeyboardLayout.Default;

    /// <summary>
    /// Only stretch gives a sliced image; every other repeat mode is tiled.
    /// </summary>
    public static ImageType ToUType(BorderImageRepeat repeat) =>
        repeat == BorderImageRepeat.image_stretch ? ImageType.Sliced : ImageType.Tiled;

    public static bool IsFill(ImageSlice slice) => slice.model == BorderImageModel.image_fill;

    /// <summary>
    /// All four sides must be non-zero: a slice of 10, 10, 10 and 0 does not count.
    /// </summary>
    public static bool IsValid(ImageSlice slice) =>
        slice is { slice_top_x: not 0, slice_top_y: not 0, slice_bottom_x: not 0, slice_bottom_y: not 0 };

    /// <summary>
    /// One edge with a width is enough: widths of 0, 0, 2 and 0 combine to 2.
    /// </summary>
    public static bool IsValid(NativeBorder border) =>
        (border.leftLine.width | border.rightLine.width | border.topLine.width | border.bottomLine.width) != 0;

    public static bool IsValid(NativeRect rect) => rect.width != 0 && rect.height != 0;

    public static bool IsValid(NativeRadiuses radii) => radii != default;

    /// <summary>
    /// NaN fails the comparison and infinity exceeds the limit, so both are refused, while 1e9
    /// itself passes.
    /// </summary>
    public static bool IsValid(float value) => Math.Abs(value) <= 1e9f;

    public static bool IsValid(float[] values) => values.All(IsValid);

    public static bool Equals(NativeColor a, NativeColor b) => a == b;

    public static NativeMatrix ToNative(VxMatrix matrix) => matrix;

    public static VxMatrix ToObject(NativeMatrix matrix) => matrix;

    /// <summary>The matrix moved along its own axes.</summary>
    public static VxMatrix Translate(NativeMatrix matrix, float x, float y) => ToObject(matrix).Translate(x, y);

    public static VxMatrix FlipX(NativeMatrix matrix) => ToObject(matrix).FlipX();

    public static VxMatrix FlipY(NativeMatrix matrix) => ToObject(matrix).FlipY();

    /// <summary>
    /// A matrix without an inverse gives VxMatrix.Zero, not an exception.
    /// </summary>
    public static VxMatrix Inverse(NativeMatrix matrix) => ToObject(matrix).Inverse();

    /// <summary>Where the matrix puts the origin.</summary>
    public static Vector2 ToPoint(VxMatrix matrix) => new(matrix.e, matrix.f);

    /// <summary>
    /// Each step multiplies on the right, so a point is scaled first, then rotated, then moved.
    /// With translate (10, 0), angle 90 and scale (2, 1), the point (1, 0) goes to (2, 0), (0, 2)
    /// and finally about (10, 2).
    /// </summary>
    public static VxMatrix ToMatrix(VxTRS trs) =>
        VxMatrix.Identity.Translate(trs.translate.X, trs.translate.Y).Rotate(trs.angle).Scale(trs.scale.X, trs.scale.Y);

    public static VxTRS ToTRS(VxMatrix matrix)
    {
        // Decompose strips the scales from the matrix it is called on, which here is only the
        // by-value parameter.
        VxMatrix.Decomposition parts = matrix.Decompose();
        // The angle comes in radians and VxTRS holds degrees. An x axis of length 0 makes it NaN,
        // which GetEuler later turns into 0.
        return new VxTRS(parts.translateX, parts.translateY, parts.angle * VxMatrix.Mathf.Rad2Deg, parts.scaleX, parts.scaleY);
    }
}
