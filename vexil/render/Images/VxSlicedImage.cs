using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>Draws a part of a texture over its rectangle, stretched or tiled, inside a border that keeps its size.</summary>
public partial class VxSlicedImage : MaskableGraphic
{
    internal static readonly Rectangle WholeTexture = new(0, 0, 1, 1);

    // The corners of the nine cells, shared by every image: one fill runs at a time.
    private static readonly Vector2[] s_VertScratch = new Vector2[4];
    private static readonly Vector2[] s_UVScratch = new Vector2[4];

    private protected Texture? m_Texture;
    private Rectangle m_SrcRect = WholeTexture;
    private Vector4 m_Border;
    private RepeatMode m_RepeatMode;
    private bool m_FillCenter = true;

    public enum RepeatMode
    {
        Stretch,
        Repeat,
    }

    /// <summary>A texture that has been destroyed reads as none.</summary>
    public virtual Texture? texture
    {
        get => VxMisc.Living(m_Texture);
        set => Set(ref m_Texture, value);
    }

    /// <summary>The part that is drawn, in texture coordinates.</summary>
    public Rectangle srcRect { get => m_SrcRect; set => Set(ref m_SrcRect, value); }

    /// <summary>Left, bottom, right and top, in texels. One texel of border covers one unit of the rectangle.</summary>
    public Vector4 border
    {
        get => m_Border;
        set
        {
            if (!VxMisc.IsNear(m_Border, value))
                Set(ref m_Border, value);
        }
    }

    public RepeatMode repeatMode { get => m_RepeatMode; set => Set(ref m_RepeatMode, value); }

    public bool fillCenter { get => m_FillCenter; set => Set(ref m_FillCenter, value); }

    public Texture mainTexture => texture ?? Texture.White;

    public sealed override Texture MainTexture => mainTexture;

    public bool hasBorder => texture is not null && border != Vector4.Zero;

    /// <summary>The source rectangle's least and greatest corner.</summary>
    public Vector4 outerUVRect => new(srcRect.X, srcRect.Y, srcRect.MaxX, srcRect.MaxY);

    /// <summary>The same without the border.</summary>
    public Vector4 innerUVRect
    {
        get
        {
            Vector2 texel = texture is { } source ? new(PerTexel(source.Width), PerTexel(source.Height)) : Vector2.Zero;
            return outerUVRect + new Vector4(border.X * texel.X, border.Y * texel.Y, -border.Z * texel.X, -border.W * texel.Y);

            static float PerTexel(int size) => size > 0 ? 1f / size : 0;
        }
    }

    public override void SetNativeSize()
    {
        if (texture is not { } source)
            return;

        Transform.MaxAnchor = Transform.MinAnchor;
        VxMisc.SetSize(Transform, source.Width, source.Height);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        Rectangle rect = PixelAdjustedRectangle;
        if (rect.Width == 0 || rect.Height == 0)
            return;

        if (repeatMode == RepeatMode.Stretch)
            GenerateSlicedSprite(mesh, rect);
        else if (repeatMode == RepeatMode.Repeat)
            GenerateTiledSprite(mesh, rect);
    }

    protected virtual void AddQuad(
        MeshBuilder mesh, Vector2 posMin, Vector2 posMax, ByteColour colour, Vector2 uvMin, Vector2 uvMax) =>
        mesh.AddQuad(posMin, posMax, colour, uvMin, uvMax);

    private void GenerateSlicedSprite(MeshBuilder mesh, Rectangle rect)
    {
        (Slices columns, Slices rows) = Slice(rect);
        if (!hasBorder)
        {
            AddCell(mesh, columns.Whole, rows.Whole);
            return;
        }

        for (int i = 0; i < 4; i++)
        {
            (float x, float u) = columns.Edge(i);
            (float y, float v) = rows.Edge(i);
            (s_VertScratch[i], s_UVScratch[i]) = (new(x, y), new(u, v));
        }

        for (int column = 0; column < 3; column++)
        {
            for (int row = 0; row < 3; row++)
            {
                if (m_FillCenter || (column, row) != (1, 1))
                {
                    AddQuad(
                        mesh, new(s_VertScratch[column].X, s_VertScratch[row].Y),
                        new(s_VertScratch[column + 1].X, s_VertScratch[row + 1].Y), Colour,
                        new(s_UVScratch[column].X, s_UVScratch[row].Y), new(s_UVScratch[column + 1].X, s_UVScratch[row + 1].Y));
                }
            }
        }
    }

    /// <summary>A border that is larger than the rectangle is not shrunk: its cells overlap.</summary>
    private (Slices Columns, Slices Rows) Slice(Rectangle rect)
    {
        (Vector4 outer, Vector4 inner, Vector4 edge) =
            texture is null ? (new Vector4(0, 0, 1, 1), Vector4.Zero, Vector4.Zero) : (outerUVRect, innerUVRect, border);
        return (
            new Slices(new(rect.X, rect.MaxX, outer.X, outer.Z), new(rect.X + edge.X, rect.MaxX - edge.Z, inner.X, inner.Z)),
            new Slices(new(rect.Y, rect.MaxY, outer.Y, outer.W), new(rect.Y + edge.Y, rect.MaxY - edge.W, inner.Y, inner.W)));
    }

    private void AddCell(MeshBuilder mesh, Strip column, Strip row) => AddQuad(
        mesh, new(column.From, row.From), new(column.To, row.To),
        Colour, new(column.UvFrom, row.UvFrom), new(column.UvTo, row.UvTo));

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkAllDirty();
    }

    /// <summary>A column or a row: a stretch of the rectangle along one axis, and the stretch of the texture it shows.</summary>
    private readonly record struct Strip(float From, float To, float UvFrom, float UvTo)
    {
        public float Length => To - From;
    }

    /// <summary>The three strips of one axis: the near border, the middle and the far border.</summary>
    private readonly record struct Slices(Strip Whole, Strip Middle)
    {
        public Strip Near => new(Whole.From, Middle.From, Whole.UvFrom, Middle.UvFrom);

        public Strip Far => new(Middle.To, Whole.To, Middle.UvTo, Whole.UvTo);

        /// <summary>The four edges from the near side: where each lies, and where it lies in the texture.</summary>
        public (float At, float Uv) Edge(int index) => index switch
        {
            0 => (Whole.From, Whole.UvFrom),
            1 => (Middle.From, Middle.UvFrom),
            2 => (Middle.To, Middle.UvTo),
            _ => (Whole.To, Whole.UvTo),
        };
    }
}
