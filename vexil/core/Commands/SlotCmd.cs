/*
 * Carries a slot's handle and rectangle to the SlotUI that parents its content.
 */
namespace com.vexil;

internal sealed class SlotCmd : ContainerCmd<SlotUI>
{
    public int handle;
    public NativeRect rect;

    public NativeString name { get; set; }

    /// <summary>
    /// The matrix already includes rect.x and rect.y, which the rect keeps too.
    /// </summary>
    public void Set(int handle, in NativeMatrix mat, NativeRect rect) =>
        (this.handle, this.rect, localMat) = (handle, rect, VxMisc.Translate(mat, rect.x, rect.y));

    public override string ToString() => $"{base.ToString()}, Handle: {handle}, Name: {name}, Rect: {rect}";
}
