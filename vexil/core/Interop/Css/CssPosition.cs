namespace com.vexil;

/// <summary>A box given in styled lengths.</summary>
public record struct CssPosition
{
    public CssLength x;
    public CssLength y;
    public CssLength width;
    public CssLength height;

    public override readonly int GetHashCode() => VxHash.Get(x, y, width, height);

    public override readonly string ToString() => $"X: {x}, Y: {y}, Width: {width}, Height: {height}";
}
