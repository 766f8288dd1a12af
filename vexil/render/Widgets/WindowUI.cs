namespace com.vexil;

/// <summary>The root of a window's widgets, which fills the mount.</summary>
internal sealed class WindowUI : WidgetUI;
