namespace com.vexil;

/// <summary>The four sides of a border. Mind the order: left, right, top, bottom.</summary>
public record struct NativeBorder(NativeLine leftLine, NativeLine rightLine, NativeLine topLine, NativeLine bottomLine)
{
    public NativeLine leftLine = leftLine;
    public NativeLine rightLine = rightLine;
    public NativeLine topLine = topLine;
    public NativeLine bottomLine = bottomLine;

    public override readonly int GetHashCode() => VxHash.Get(leftLine, rightLine, topLine, bottomLine);

    public override readonly string ToString() =>
        $"LeftLine: {leftLine}, RightLine: {rightLine}, TopLine: {topLine}, BottomLine: {bottomLine}";
}
