namespace Brix;

/// <summary>Names one of a behaviour's hooks, so that it can be sent through a hierarchy.</summary>
internal enum Hook
{
    Create,
    Enable,
    Disable,
    Destroy,
    FirstFrame,
    Frame,
    AfterFrame,
    Pause,
    Resume,
    FocusGained,
    FocusLost,
    ParentChanged,
    ChildrenChanged,
    SizeChanged,
    CanvasChanged,
    Moved,
}
