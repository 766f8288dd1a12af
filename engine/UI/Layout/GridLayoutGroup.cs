namespace Brix.UI;

/// <summary>Places its active children in equal cells, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectangleTransform> cells = [];

    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    public Padding Padding { get; set => Set(ref field, value); }

    /// <summary>Where the block of cells sits when it does not fill the rectangle.</summary>
    public TextAnchor Alignment { get; set => Set(ref field, value); }

    public GridConstraint Constraint { get; set => Set(ref field, value); }

    /// <summary>The number of columns or rows under a fixed constraint; at least 1.</summary>
    public int ConstraintCount { get; set => Set(ref field, Math.Max(1, value)); } = 2;

    public float MinWidth => SizeFor(FixedColumns ?? 1).X;

    public float PreferredWidth => SizeFor(FixedColumns ?? (int)Math.Ceiling(Math.Sqrt(cells.Count))).X;

    public float MinHeight => PreferredHeight;

    public float PreferredHeight => SizeFor(Columns).Y;

    private int? FixedColumns => Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, DivideUp(cells.Count, ConstraintCount)),
        _ => null,
    };

    private int Columns => FixedColumns ?? ColumnsThatFit;

    private int ColumnsThatFit
    {
        get
        {
            // The slack keeps a width that was computed for n columns from holding only n - 1 after rounding.
            var room = Transform.Rectangle.Width - Padding.Left - Padding.Right + Spacing.X + 0.001f;
            return Math.Clamp((int)(room / (CellSize.X + Spacing.X)), 1, Math.Max(1, cells.Count));
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
        cells.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.IsActiveInHierarchy
                && EnabledComponents<LayoutElement>.First(child.SceneObject) is not { IgnoreLayout: true })
            {
                cells.Add(child);
            }
        }
    }

    protected internal override void Arrange(Axis axis)
    {
        // Cells get their size first, so that what they hold can work out its height; their places need the group's height.
        if (axis == Axis.Horizontal)
        {
            foreach (var cell in cells)
            {
                cell.MinAnchor = cell.MaxAnchor = new(0, 1);
                cell.SizeDelta = CellSize;
            }

            return;
        }

        var columns = Columns;
        var spare = Transform.Rectangle.Size - SizeFor(Math.Min(columns, cells.Count));
        var share = Alignment.Shares();
        for (var i = 0; i < cells.Count; i++)
        {
            var left = Padding.Left + spare.X * share.X + i % columns * (CellSize.X + Spacing.X);
            var top = Padding.Top + spare.Y * share.Y + i / columns * (CellSize.Y + Spacing.Y);
            var pivot = cells[i].Pivot;
            cells[i].AnchoredPosition = new(left + pivot.X * CellSize.X, -top - (1 - pivot.Y) * CellSize.Y);
        }
    }

    protected override void OnChildrenChanged() => MarkLayoutDirty();

    private Vector2 SizeFor(int columns)
    {
        var rows = Constraint == GridConstraint.FixedRowCount ? ConstraintCount : DivideUp(cells.Count, Math.Max(1, columns));
        return new(
            Padding.Left + Padding.Right + Extent(columns, CellSize.X, Spacing.X),
            Padding.Top + Padding.Bottom + Extent(rows, CellSize.Y, Spacing.Y));
    }

    private static float Extent(int count, float cell, float gap) => count == 0 ? 0 : count * (cell + gap) - gap;

    private static int DivideUp(int count, int by) => (count + by - 1) / by;
}
