namespace Brix;

/// <summary>
/// A transform with a rectangle that is tied to its parent's. The two anchors mark a part of the parent, from (0, 0) at
/// its bottom left to (1, 1) at its top right; the rectangle is that part grown by <see cref="SizeDelta"/>.
/// </summary>
public sealed class RectangleTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 anchoredPosition;

    internal RectangleTransform()
    {
    }

    public Vector2 MinAnchor { get; set => Change(ref field, value); } = Middle;

    public Vector2 MaxAnchor { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of its own rectangle that the object is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>From the lower anchor to the bottom left corner. Setting it leaves the other corner where it is.</summary>
    public Vector2 MinOffset
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, MaxOffset);
    }

    /// <summary>From the upper anchor to the top right corner. Setting it leaves the other corner where it is.</summary>
    public Vector2 MaxOffset
    {
        get => MinOffset + SizeDelta;
        set => SetOffsets(MinOffset, value);
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rectangle Rectangle { get; private set; }

    /// <summary>The rectangle's size. Setting it changes <see cref="SizeDelta"/> and leaves the anchors.</summary>
    public Vector2 Size
    {
        get => Rectangle.Size;
        set => SizeDelta = value - AnchoredPart.Size;
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            anchoredPosition = (Vector2)value - AnchorPoint;
            PlaceAt(value);
        }
    }

    private Rectangle AnchoredPart
    {
        get
        {
            Rectangle parent = Parent?.Rectangle ?? default;
            return new(parent.Min + parent.Size * MinAnchor, parent.Size * (MaxAnchor - MinAnchor));
        }
    }

    private Vector2 AnchorPoint => AnchoredPart.PointAt(Pivot);

    /// <summary>Makes the rectangle cover its parent's, now and when that changes.</summary>
    public void FillParent()
    {
        (MinAnchor, MaxAnchor) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    private protected override void FitParent()
    {
        Vector2 position = AnchorPoint + anchoredPosition;
        PlaceAt(new(position.X, position.Y, LocalPosition.Z));

        Vector2 size = AnchoredPart.Size + SizeDelta;
        var rectangle = new Rectangle(Vector2.Zero - size * Pivot, size);
        if (rectangle == Rectangle)
            return;

        Rectangle = rectangle;
        for (int i = 0; i < ChildCount; i++)
            GetChild(i).FitParent();
        SceneObject.Notify(Hook.SizeChanged);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Change(ref Vector2 current, Vector2 value)
    {
        if (current == value)
            return;

        current = value;
        FitParent();
    }
}
