namespace com.vexil;

/// <summary>A command that draws something itself.</summary>
internal abstract class WidgetCmd<T> : DrawCmd<T> where T : WidgetUI
{
    public NativeRect rect;

    public override string ToString() => $"{base.ToString()}, LocalMat: {localMat}, Rect: {rect}";
}
