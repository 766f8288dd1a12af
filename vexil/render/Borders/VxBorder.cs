using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>
/// The state of an element's border: four sides and four elliptic corners. Radii and widths are clamped when they are set,
/// so set the size first. Every style that shows at all is drawn solid.
/// </summary>
/// <remarks>
/// Each frame, once every frame hook has run, the border compares a hash of its state and rectangle with that of the state
/// last drawn, and redraws when they differ; that is how a new size reaches the material. A side or corner that is set to
/// another value is also drawn at once, since two states can hash alike.
/// </remarks>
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

    private protected Vector2 m_RadiusLT, m_RadiusRT, m_RadiusLB, m_RadiusRB;
    private protected Edge m_EdgeL = Edge.Default, m_EdgeT = Edge.Default, m_EdgeR = Edge.Default, m_EdgeB = Edge.Default;

    /// <summary>The hash of the state last drawn, and of the state now.</summary>
    private int m_LastHash, m_Hash;

    /// <summary>Whether <see cref="m_Hash"/> is out of date.</summary>
    private bool m_HashInvalidate;

    public Vector2 radiusLT { get => m_RadiusLT; set => SetRadius(ref m_RadiusLT, value); }

    public Vector2 radiusRT { get => m_RadiusRT; set => SetRadius(ref m_RadiusRT, value); }

    public Vector2 radiusLB { get => m_RadiusLB; set => SetRadius(ref m_RadiusLB, value); }

    public Vector2 radiusRB { get => m_RadiusRB; set => SetRadius(ref m_RadiusRB, value); }

    public Edge edgeL { get => m_EdgeL; set => SetEdge(ref m_EdgeL, value, axis: 1); }

    public Edge edgeT { get => m_EdgeT; set => SetEdge(ref m_EdgeT, value, axis: 0); }

    public Edge edgeR { get => m_EdgeR; set => SetEdge(ref m_EdgeR, value, axis: 1); }

    public Edge edgeB { get => m_EdgeB; set => SetEdge(ref m_EdgeB, value, axis: 0); }

    public Vector2 ClampRadius(Vector2 value) => CornerRadii.Clamp(value, PixelAdjustedRectangle.Size);

    /// <summary>Keeps a side no wider than half the rectangle's width (axis 0) or height (axis 1).</summary>
    public Edge ClampEdge(Edge value, int axis)
    {
        Vector2 size = PixelAdjustedRectangle.Size;
        return value with { width = Maths.Clamp(value.width, 0, (axis == 0 ? size.X : size.Y) / 2) };
    }

    /// <summary>Has the border redrawn in this frame, and its hash made again.</summary>
    public void Invalidete()
    {
        m_HashInvalidate = true;
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    /// <summary>Hashes the radii, the sides and the rectangle, and answers the hash.</summary>
    public int UpdateHash() => m_Hash = VxHash.Get(
        VxHash.Get(m_RadiusLT, m_RadiusRT, m_RadiusLB, m_RadiusRB),
        VxHash.Get(m_EdgeL, m_EdgeT, m_EdgeR, m_EdgeB),
        VxHash.Get(Transform.Rectangle));

    protected override void OnEnable()
    {
        base.OnEnable();
        m_HashInvalidate = true;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        (m_LastHash, m_HashInvalidate) = (0, true);
    }

    // After the frame hooks, so that what a page paints in this frame is drawn in it.
    protected override void OnAfterFrame()
    {
        RefreshHash();
        if (m_Hash == m_LastHash)
            return;

        MarkAllDirty();
        m_LastHash = m_Hash;
    }

    /// <summary>The mesh follows at once; the rest, the material among it, through the hash.</summary>
    protected override void OnSizeChanged()
    {
        base.OnSizeChanged();
        m_HashInvalidate = true;
    }

    private void RefreshHash()
    {
        if (!m_HashInvalidate)
            return;

        m_HashInvalidate = false;
        UpdateHash();
    }

    private void SetRadius(ref Vector2 radius, Vector2 value)
    {
        if (radius != value)
            Store(ref radius, ClampRadius(value));
    }

    private void SetEdge(ref Edge edge, Edge value, int axis)
    {
        if (edge != value)
            Store(ref edge, ClampEdge(value, axis));
    }

    /// <summary>A value that clamps to the one held leaves nothing to draw again; only the hash is made again.</summary>
    private void Store<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            Invalidete();
        else
            m_HashInvalidate = true;
    }

    /// <summary>One side of a border.</summary>
    public record struct Edge(Colour color, BorderStyle style, float width)
    {
        public static readonly Edge Default = new(Colour.Black, BorderStyle.border_style_solid, 1);

        /// <summary>The width that is drawn: none for a side that does not show.</summary>
        public readonly float compuatedWidth => style > BorderStyle.border_style_hidden ? width : 0;
    }
}
