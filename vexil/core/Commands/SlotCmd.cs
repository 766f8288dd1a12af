namespace com.vexil;

/// <summary>Marks the place of a slot. It has no widget: what is drawn inside it joins the enclosing container.</summary>
internal sealed class SlotCmd() : DrawCmd(DrawHelper.Type.Slot), IContainerCmd
{
    public int handle;
    public NativeRect rect;

    public NativeString name { get; set; }

    public void Set(int handle, in NativeMatrix mat, NativeRect rect) =>
        (this.handle, this.rect, localMat) = (handle, rect, VxMisc.Translate(mat, rect.x, rect.y));

    public WidgetUI GetParent(WidgetFactory factory) => container!.GetParent(factory);

    public override string ToString() => $"{base.ToString()}, Handle: {handle}, Name: {name}, Rect: {rect}";
}
