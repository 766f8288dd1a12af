namespace com.vexil;

/// <summary>The state of the mouse over a window, in page pixels with y growing downward.</summary>
public record struct MouseEvent
{
    public float mx;
    public float my;

    /// <summary>The wheel movement of this frame.</summary>
    public float mz;

    public float mw;

    /// <summary>The buttons held, as <see cref="MouseButton"/> bits.</summary>
    public int button;

    public override readonly int GetHashCode() => VxHash.Get(mx, my, mz, mw, button);

    public override readonly string ToString() => $"Mx: {mx}, My: {my}, Mz: {mz}, Mw: {mw}, Button: {button}";
}
