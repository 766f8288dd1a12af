using System.Diagnostics.CodeAnalysis;
using Brix;

namespace com.vexil;

/// <summary>
/// A sliced image with elliptic corners, which the box shader cuts. Images that look alike share one pooled material, and a
/// neutral one (white, whole and square) uses the engine's default.
/// </summary>
public sealed partial class VxImage : VxSlicedImage
{
    internal static readonly MaterialPool<MaterialKey> s_MaterialPool = new(nameof(VxImage), CreateMaterial);

    private Vector2 m_RadiusLT, m_RadiusRT, m_RadiusLB, m_RadiusRB;
    private MaterialKey m_LastMaterialKey = MaterialKey.Invalid;
    private Material? m_CachedRenderingMaterial;

    public override Texture? texture
    {
        get => base.texture;
        set
        {
            Texture? before = texture;
            if (!Change(ref m_Texture, value))
                return;

            // Slices and tiles are measured in texels; a plain stretched quad is the same for every texture.
            MarkMaterialDirty();
            if (hasBorder || repeatMode != RepeatMode.Stretch || before is null || texture is null)
                MarkVerticesDirty();
        }
    }

    [AllowNull]
    public override Material Material
    {
        get => VxMisc.Living(ExplicitMaterial) ?? VxMisc.Living(m_CachedRenderingMaterial) ?? DefaultMaterial;
        set => base.Material = value;
    }

    public Vector2 radiusLT { get => m_RadiusLT; set => SetRadius(ref m_RadiusLT, value); }

    public Vector2 radiusRT { get => m_RadiusRT; set => SetRadius(ref m_RadiusRT, value); }

    public Vector2 radiusLB { get => m_RadiusLB; set => SetRadius(ref m_RadiusLB, value); }

    public Vector2 radiusRB { get => m_RadiusRB; set => SetRadius(ref m_RadiusRB, value); }

    public static Material CreateMaterial() => VxCss3ShaderUtils.CreateMaterial(VxCss3ShaderUtils.css3_box_shader);

    /// <summary>A radius is clamped when it is set, so set the size first.</summary>
    public Vector2 ClampRadius(Vector2 value) => CornerRadii.Clamp(value, Transform.Rectangle.Size);

    /// <summary>Lets go of material, texture and gradient. Radii, source rectangle, border and colour stay.</summary>
    public void Clear()
    {
        ExplicitMaterial = null;
        ReturnMaterial();
        texture = Texture.White;
        linearGradient = null;
        linearGradientAngle = DefaultGradientAngle;
        MarkMaterialDirty();
    }

    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        // A stencil copy outlives the state it was made from, since a pooled material is rewritten in place.
        Material toUse = base.GetModifiedMaterial(baseMaterial);
        if (toUse != baseMaterial && m_CachedRenderingMaterial is not null)
            m_LastMaterialKey.SyncToMaterial(toUse);
        return toUse;
    }

    protected override void UpdateMaterial()
    {
        MaterialKey key = MaterialKey.FromInstance(this);
        if (key == MaterialKey.Invalid)
            ReturnMaterial();
        else
            (m_CachedRenderingMaterial, m_LastMaterialKey) = (s_MaterialPool.RequestMaterial(m_LastMaterialKey, key), key);
        base.UpdateMaterial();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }

    protected override void OnEnable()
    {
        ReturnMaterial();
        base.OnEnable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }

    protected override void OnSizeChanged()
    {
        MarkMaterialDirty();
        MarkVerticesDirty();
    }

    private void ReturnMaterial()
    {
        s_MaterialPool.Return(m_LastMaterialKey);
        (m_CachedRenderingMaterial, m_LastMaterialKey) = (null, MaterialKey.Invalid);
    }

    /// <summary>A value is compared before it is clamped, so the clamped one is stored again and refreshed.</summary>
    private void SetRadius(ref Vector2 radius, Vector2 value)
    {
        if (radius == value)
            return;

        radius = ClampRadius(value);
        MarkMaterialDirty();
    }

    /// <summary>Compared exactly, and by the texture's identity: a key must still be found once its texture is gone.</summary>
    internal readonly record struct MaterialKey(
        Texture mainTexture, Vector2 uvOffset, Vector2 uvScale, Vector2 radiusLT, Vector2 radiusRT, Vector2 radiusLB,
        Vector2 radiusRB) : IMaterialPoolKey
    {
        /// <summary>The key of a neutral image. It is never in the pool, so it also stands for holding nothing.</summary>
        public static MaterialKey Invalid => new(Texture.White, Vector2.Zero, Vector2.One, default, default, default, default);

        public static MaterialKey FromInstance(VxImage image)
        {
            Vector2 size = image.Transform.Size;
            return new MaterialKey(
                image.mainTexture, image.srcRect.Min, image.srcRect.Size, CornerRadii.SharesOf(image.radiusLT, size),
                CornerRadii.SharesOf(image.radiusRT, size), CornerRadii.SharesOf(image.radiusLB, size),
                CornerRadii.SharesOf(image.radiusRB, size));
        }

        public void SyncToMaterial(Material material)
        {
            VxCss3ShaderUtils.SetSrcRect(material, uvOffset.X, uvOffset.Y, uvScale.X, uvScale.Y);
            VxCss3ShaderUtils.SetRoundedRadius(material, radiusLT, radiusRT, radiusLB, radiusRB);
            VxCss3ShaderUtils.SetMainTexture(material, mainTexture);
        }
    }
}
