namespace Brix.UI;

/// <summary>The state of one mouse button or finger. Positions are screen pixels from the bottom-left corner.</summary>
public sealed class PointerEventData : EventData
{
    /// <summary>The finger's id; -1, -2 and -3 for the left, right and middle mouse buttons.</summary>
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>1 for a single press, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The front-most graphic under the pointer.</summary>
    public RaycastResult Hit { get; set; }

    /// <summary>The front-most graphic that was under the pointer when the press began.</summary>
    public RaycastResult PressHit { get; set; }

    /// <summary>The object that took the press, and will be told of its end.</summary>
    public SceneObject? PressedObject { get; set; }

    /// <summary>The object that the press drags, once it has moved far enough.</summary>
    public SceneObject? DraggedObject { get; set; }
}
