using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>A graphic that the pointer passes through, and whose stencil copies follow its material.</summary>
public abstract class VxGraphic : MaskableGraphic
{
    public override Material GetModifiedMaterial(Material baseMaterial)
    {
        Material toUse = base.GetModifiedMaterial(baseMaterial);
        if (toUse != baseMaterial)
            VxCss3ShaderUtils.GetModifiedMaterial(baseMaterial, toUse);
        return toUse;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }
}
