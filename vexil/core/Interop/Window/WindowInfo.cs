using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>
/// The record that a window shares with the library, which owns it. The library writes the counters and the commands of a
/// paint; we write the mouse and the touches.
/// </summary>
public record struct WindowInfo
{
    public NativeMemoryUsage memory;
    public CmdBufferList buffer;
    public MouseEvent mouseEvent;
    public int tag;
    public int touchCount;
    public TouchEvent touche0;
    public TouchEvent touche1;
    public TouchEvent touche2;
    public TouchEvent touche3;
    public TouchEvent touche4;
    public TouchEvent touche5;
    public TouchEvent touche6;
    public TouchEvent touche7;
    public TouchEvent touche8;
    public TouchEvent touche9;

    public const int TouchSlots = 10;

    /// <summary>Writes one slot; an index without a slot is ignored.</summary>
    public void SetTouch(int index, TouchEvent touch)
    {
        if ((uint)index < TouchSlots)
            MemoryMarshal.CreateSpan(ref touche0, TouchSlots)[index] = touch;
    }

    public readonly TouchEvent GetTouch(int index) => MemoryMarshal.CreateReadOnlySpan(in touche0, TouchSlots)[index];

    public override readonly int GetHashCode() => VxHash.Get(mouseEvent, tag);

    public override readonly string ToString() => $"Evt: {mouseEvent}, Tag: {tag}";
}
