/*
 * Holds one line in coordinates relative to its own start, so the position lives in localMat and
 * only the extent in endPos.
 */
namespace com.vexil;

internal sealed class LineCmd : WidgetCmd<LineUI>
{
    public NativeColor color;
    public NativePoint endPos;
    public NativePoint startPos;
    public BorderStyle lineType;
    public uint width;

    /// <summary>Moves the origin to the line's start.</summary>
    public void Set(in DrawLineBuffer record)
    {
        (width, lineType, color) = (record.width, record.line_type, record.color);
        localMat = VxMisc.Translate(record.mat, record.begin_pt.x, record.begin_pt.y);
        startPos = default;
        // A line from (10, 20) to (30, 50) gets startPos (0, 0) and endPos (20, 30).
        endPos = new(record.end_pt.x - record.begin_pt.x, record.end_pt.y - record.begin_pt.y);
    }

    public override string ToString() =>
        $"{base.ToString()}, Width: {width}, LineType: {lineType}, Color: {color}, StartPos: {startPos}, EndPos: {endPos}";
}
