using System.Diagnostics.CodeAnalysis;
using Brix;

namespace com.vexil;

/// <summary>A border that the box-border shader draws on one quad. Equal borders share one pooled material.</summary>
public sealed class VxBorderGPU : VxBorder
{
    internal static readonly MaterialPool<MaterialKey> s_MaterialPool = new(nameof(VxBorderGPU), CreateBorderMaterial);

    private MaterialKey m_LastMaterialKey = MaterialKey.Invalid;
    private Material? m_CachedRenderingMaterial;

    [AllowNull]
    public override Material Material
    {
        get => VxMisc.Living(ExplicitMaterial) ?? VxMisc.Living(m_CachedRenderingMaterial) ?? DefaultMaterial;
        set => base.Material = value;
    }

    public static Material CreateBorderMaterial() => VxCss3ShaderUtils.CreateMaterial(VxCss3ShaderUtils.css3_box_border_shader);

    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        Material toUse = base.GetModifiedMaterial(baseMaterial);
        if (toUse != baseMaterial)
            m_LastMaterialKey.SyncToMaterial(toUse);
        return toUse;
    }

    protected override void UpdateMaterial()
    {
        MaterialKey key = MaterialKey.FromInstance(this);
        (m_CachedRenderingMaterial, m_LastMaterialKey) = (s_MaterialPool.RequestMaterial(m_LastMaterialKey, key), key);
        base.UpdateMaterial();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        s_MaterialPool.Return(m_LastMaterialKey);
        (m_CachedRenderingMaterial, m_LastMaterialKey) = (null, MaterialKey.Invalid);
    }

    /// <summary>
    /// The size is in pixels; radii and widths are shares of it. Keys compare exactly, a value that is not a number equal to
    /// itself, so that a key made from a size that is not a number still finds its material again.
    /// </summary>
    internal readonly record struct MaterialKey(
        Vector2 size, Vector2 radiusLT, Vector2 radiusRT, Vector2 radiusLB, Vector2 radiusRB, Edge edgeL, Edge edgeT, Edge edgeR,
        Edge edgeB) : IMaterialPoolKey
    {
        /// <summary>Stands for holding nothing: no border has this size and these radii.</summary>
        public static readonly MaterialKey Invalid = new(NaN, NaN, NaN, NaN, NaN, default, default, default, default);

        private static Vector2 NaN => new(float.NaN, float.NaN);

        /// <summary>How far rounding may move a side's inner edge, in pixels.</summary>
        private const float WidthTolerance = 0.1f;

        public static MaterialKey FromInstance(VxBorder border)
        {
            Vector2 box = border.Transform.Size;
            return new MaterialKey(
                border.PixelAdjustedRectangle.Size,
                CornerRadii.SharesOf(border.radiusLT, box),
                CornerRadii.SharesOf(border.radiusRT, box),
                CornerRadii.SharesOf(border.radiusLB, box),
                CornerRadii.SharesOf(border.radiusRB, box),
                AsShareOf(border.edgeL, box.X),
                AsShareOf(border.edgeT, box.Y),
                AsShareOf(border.edgeR, box.X),
                AsShareOf(border.edgeB, box.Y));
        }

        public void SyncToMaterial(Material material)
        {
            VxCss3ShaderUtils.SetRoundedBoxSize(material, size.X, size.Y, 1, 1);
            VxCss3ShaderUtils.SetRoundedRadius(material, radiusLT, radiusRT, radiusLB, radiusRB);
            VxCss3ShaderUtils.SetBorderColor(material, edgeL.color, edgeT.color, edgeR.color, edgeB.color);
            VxCss3ShaderUtils.SetBorderWidth(
                material, edgeL.compuatedWidth, edgeT.compuatedWidth, edgeR.compuatedWidth, edgeB.compuatedWidth);
        }

        // On a large element three decimals would blur a thin side or lose it altogether; it then keeps its exact share.
        private static Edge AsShareOf(Edge edge, float extent)
        {
            float share = CornerRadii.ShareOf(edge.width, extent);
            bool tooCoarse = extent != 0 && (share == 0 || Math.Abs(share * extent - edge.width) > WidthTolerance);
            return edge with { width = tooCoarse ? edge.width / extent : share };
        }
    }
}
