namespace Brix.UI;

/// <summary>Fades, disables or lets the pointer through everything on and below its object. Nested groups combine.</summary>
public sealed class CanvasGroup : UIComponent, IRaycastFilter
{
    public float Alpha
    {
        get;
        set
        {
            if (Change(ref field, Maths.ClampToUnit(value)))
                ForEachGraphicBelow(static graphic => graphic.MarkPlacementDirty());
        }
    } = 1;

    /// <summary>False disables the controls in the group.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (Change(ref field, value))
                RefreshControls();
        }
    } = true;

    /// <summary>False lets the pointer through to what lies behind the group.</summary>
    public bool BlocksRaycasts
    {
        get;
        set
        {
            if (Change(ref field, value))
                CanvasUpdates.NoteChange();
        }
    } = true;

    /// <summary>The next group above, as of the canvas's last look at its hierarchy.</summary>
    internal CanvasGroup? Outer { get; set; }

    internal float CombinedAlpha => Alpha * (Outer?.CombinedAlpha ?? 1);

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => BlocksRaycasts;

    internal static bool AllowInteraction(Transform? place) => place is null
        || (EnabledComponents<CanvasGroup>.First(place.SceneObject) is not { Interactable: false }
            && AllowInteraction(place.Parent));

    protected override void OnEnable() => AnnounceChange();

    protected override void OnDisable() => AnnounceChange();

    private void AnnounceChange()
    {
        CanvasUpdates.MarkOrderDirty();
        ForEachGraphicBelow(static graphic => graphic.MarkPlacementDirty());
        RefreshControls();
    }

    private void RefreshControls()
    {
        using var controls = new BorrowedList<Control>();
        SceneObject.GetComponentsInChildren(controls.Items);
        foreach (var control in controls.Items)
            control.RefreshLook();
    }
}
