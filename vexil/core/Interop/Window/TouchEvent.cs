namespace com.vexil;

/// <summary>One touch, in page pixels with y growing downward.</summary>
public record struct TouchEvent(int fingerId, float x, float y, ETouchPhase phase)
{
    public int fingerId = fingerId;
    public float x = x;
    public float y = y;
    public ETouchPhase phase = phase;

    public override readonly int GetHashCode() => VxHash.Get(fingerId, x, y, phase);

    public override readonly string ToString() => $"fingerId:{fingerId} x:{x} y:{y} phase:{phase}";
}
