namespace com.vexil;

/// <summary>Corner radii given in styled lengths.</summary>
public record struct CssBorderRadius
{
    public CssLength top_left_x;
    public CssLength top_left_y;
    public CssLength top_right_x;
    public CssLength top_right_y;
    public CssLength bottom_right_x;
    public CssLength bottom_right_y;
    public CssLength bottom_left_x;
    public CssLength bottom_left_y;

    public override readonly int GetHashCode() => VxHash.Get(
        top_left_x, top_left_y, top_right_x, top_right_y, bottom_right_x, bottom_right_y, bottom_left_x, bottom_left_y);

    public override readonly string ToString() =>
        $"TopLeftX: {top_left_x}, TopLeftY: {top_left_y}, TopRightX: {top_right_x}, TopRightY: {top_right_y}, " +
        $"BottomRightX: {bottom_right_x}, BottomRightY: {bottom_right_y}, " +
        $"BottomLeftX: {bottom_left_x}, BottomLeftY: {bottom_left_y}";
}
