/*
 * Combines the repeat and fill modes of a sliced image with four integer insets, compared by
 * value.
 */
namespace com.vexil;

/// <summary>The insets that cut an image into nine pieces.</summary>
public record struct ImageSlice(
    BorderImageRepeat repeat, BorderImageModel model, int slice_top_x, int slice_top_y, int slice_bottom_x, int slice_bottom_y)
{
    public BorderImageRepeat repeat = repeat;
    public BorderImageModel model = model;
    /// <summary>
    /// The insets go x before y, top before bottom. They share one type, so swapped arguments still
    /// compile. Each field replaces the property a record would otherwise generate.
    /// </summary>
    public int slice_top_x = slice_top_x;
    public int slice_top_y = slice_top_y;
    public int slice_bottom_x = slice_bottom_x;
    public int slice_bottom_y = slice_bottom_y;

    public override readonly int GetHashCode() =>
        VxHash.Get(repeat, model, slice_top_x, slice_top_y, slice_bottom_x, slice_bottom_y);

    public override readonly string ToString() =>
        $"Repeat: {repeat}, Model: {model}, SliceTopX: {slice_top_x}, SliceTopY: {slice_top_y}, " +
        $"SliceBottomX: {slice_bottom_x}, SliceBottomY: {slice_bottom_y}";
}
