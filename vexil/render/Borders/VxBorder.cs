using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>
/// The state of an element's border: four sides and four elliptic corners. Radii and widths are clamped when they are set,
/// so set the size first. Every style that shows at all is drawn solid.
/// </summary>
public abstract class VxBorder : MaskableGraphic
{
    public enum BorderStyle
    {
        border_style_none,
        border_style_hidden,
        border_style_dotted,
        border_style_dashed,
        border_style_solid,
        border_style_double,
        border_style_groove,
        border_style_ridge,
        border_style_inset,
        border_style_outset,
    }

    public Vector2 radiusLT { get; set => SetRadius(ref field, value); }

    public Vector2 radiusRT { get; set => SetRadius(ref field, value); }

    public Vector2 radiusLB { get; set => SetRadius(ref field, value); }

    public Vector2 radiusRB { get; set => SetRadius(ref field, value); }

    public Edge edgeL { get; set => SetEdge(ref field, value, axis: 1); } = Edge.Default;

    public Edge edgeT { get; set => SetEdge(ref field, value, axis: 0); } = Edge.Default;

    public Edge edgeR { get; set => SetEdge(ref field, value, axis: 1); } = Edge.Default;

    public Edge edgeB { get; set => SetEdge(ref field, value, axis: 0); } = Edge.Default;

    public Vector2 ClampRadius(Vector2 value) => CornerRadii.Clamp(value, PixelAdjustedRectangle.Size);

    /// <summary>Keeps a side no wider than half the rectangle's width (axis 0) or height (axis 1).</summary>
    public Edge ClampEdge(Edge value, int axis)
    {
        Vector2 size = PixelAdjustedRectangle.Size;
        return value with { width = Maths.Clamp(value.width, 0, (axis == 0 ? size.X : size.Y) / 2) };
    }

    /// <summary>Has the border redrawn in this frame.</summary>
    public void Invalidete()
    {
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    /// <summary>A hash of the whole state. Redrawing goes by the values themselves, since two states can hash alike.</summary>
    public int UpdateHash() => VxHash.Get(
        VxHash.Get(radiusLT, radiusRT, radiusLB, radiusRB),
        VxHash.Get(edgeL, edgeT, edgeR, edgeB),
        VxHash.Get(Transform.Rectangle));

    protected override void OnSizeChanged() => Invalidete();

    private void SetRadius(ref Vector2 radius, Vector2 value)
    {
        if (radius != value && Change(ref radius, ClampRadius(value)))
            Invalidete();
    }

    private void SetEdge(ref Edge edge, Edge value, int axis)
    {
        if (edge != value && Change(ref edge, ClampEdge(value, axis)))
            Invalidete();
    }

    /// <summary>One side of a border.</summary>
    public record struct Edge(Colour color, BorderStyle style, float width)
    {
        public static readonly Edge Default = new(Colour.Black, BorderStyle.border_style_solid, 1);

        /// <summary>The width that is drawn: none for a side that does not show.</summary>
        public readonly float compuatedWidth => style > BorderStyle.border_style_hidden ? width : 0;
    }
}
