namespace Brix.UI;

/// <summary>A graphic that masks above it apply to, and that can give a <see cref="Mask"/> its shape.</summary>
public abstract class MaskableGraphic : Graphic
{
    private StencilCopy? drawn;
    private StencilCopy? hiddenMask;
    private StencilCopy? unmask;

    /// <summary>Set while it shapes a mask: lays the mask down again for a canvas below that is sorted by itself.</summary>
    internal Material? HiddenMaskMaterial => hiddenMask?.Material;

    /// <summary>Set while it shapes a mask: takes the mask away.</summary>
    internal Material? UnmaskMaterial => unmask?.Material;

    /// <summary>The material itself or, in or under a mask, a stencil copy made from its state when first needed.</summary>
    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        var depth = CountMasksAbove();
        if (GetComponent<Mask>() is { } mask && mask.Shape == this)
        {
            var role = mask.ShowGraphic ? StencilRole.ShownMask : StencilRole.HiddenMask;
            StencilCopy.Hold(ref hiddenMask, baseMaterial, StencilRole.HiddenMask, depth);
            StencilCopy.Hold(ref unmask, DefaultMaterial, StencilRole.Unmask, depth);
            return StencilCopy.Hold(ref drawn, baseMaterial, role, depth);
        }

        StencilCopy.Release(ref hiddenMask);
        StencilCopy.Release(ref unmask);
        if (depth > 0)
            return StencilCopy.Hold(ref drawn, baseMaterial, StencilRole.Masked, depth);

        StencilCopy.Release(ref drawn);
        return baseMaterial;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnabledComponents<Mask>.First(SceneObject)?.AnnounceChange();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EnabledComponents<Mask>.First(SceneObject)?.AnnounceChange();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        MarkMaterialDirty();
    }

    protected override void OnDestroy()
    {
        StencilCopy.Release(ref drawn);
        StencilCopy.Release(ref hiddenMask);
        StencilCopy.Release(ref unmask);
    }

    private int CountMasksAbove()
    {
        var count = 0;
        var root = Canvas?.RootCanvas.Transform;
        for (var place = Transform; place != root && place.Parent is { } above; place = above)
        {
            if (above.GetComponent<Mask>()?.Shape is not null)
                count++;
        }

        return count;
    }
}
