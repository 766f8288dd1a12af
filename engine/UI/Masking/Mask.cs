namespace Brix.UI;

/// <summary>Lets the graphics below its object show, and be hit, only where the object's own graphic is. Masks nest.</summary>
public sealed class Mask : UIComponent, IRaycastFilter
{
    /// <summary>Whether the graphic that gives the mask its shape is drawn as well.</summary>
    public bool ShowGraphic
    {
        get;
        set
        {
            if (Change(ref field, value))
                Shape?.MarkMaterialDirty();
        }
    } = true;

    /// <summary>None while the mask or its graphic is switched off; nothing is masked then.</summary>
    internal MaskableGraphic? Shape => IsActiveAndEnabled ? EnabledComponents<MaskableGraphic>.First(SceneObject) : null;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        Shape is null || ScreenPoints.IsInside(Transform, screenPoint, eventCamera);

    /// <summary>Has the stencil values of everything below worked out again.</summary>
    internal void AnnounceChange()
    {
        CanvasUpdates.MarkOrderDirty();
        ForEachGraphicBelow(static graphic => graphic.MarkMaterialDirty());
    }

    protected override void OnEnable() => AnnounceChange();

    protected override void OnDisable() => AnnounceChange();
}
