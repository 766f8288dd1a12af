/*
 * Clips with a Mask whose shape is an image on the same object. The mask is set up once in
 * OnCreate, so Paint only has to parent, place and size that object.
 */
using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>Cuts its children to its rectangle.</summary>
internal sealed class ClipUI : ElementUI<ClipCmd>
{
    private Mask cachedMask = null!;

    public override void Paint()
    {
        SetParent(cmd.parent!);
        SetMask(cmd.localMat, cmd.rect);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The image gives the mask its shape, while ShowGraphic below keeps it out of sight.
        RawImage shape = SceneObject.AddComponent<RawImage>();
        (shape.RaycastTarget, shape.Colour) = (false, Colour.Black);
        cachedMask = SceneObject.AddComponent<Mask>();
        cachedMask.ShowGraphic = false;
    }

    private void SetMask(in NativeMatrix matrix, NativeRect rect)
    {
        if (isDebug)
            SetName($"<w={rect.width},h={rect.height}>");
        SetMatrix(matrix);
        SetSize(rect.width, rect.height);
    }
}
