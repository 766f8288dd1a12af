namespace Brix.UI;

/// <summary>
/// Something the user works with the pointer. It tints a graphic to show that it is hovered, pressed or disabled.
/// </summary>
public abstract class Control : UIComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler
{
    private int pointersInside;
    private bool isPressed;

    /// <summary>The control's own switch; see <see cref="IsInteractable"/>.</summary>
    public bool Interactable { get; set => SetLook(ref field, value); } = true;

    /// <summary>The graphic that is tinted. None stands for the one on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get;
        set
        {
            if (IsActiveAndEnabled)
                Tint(Colour.White);
            field = value;
            RefreshLook();
        }
    }

    public Colour NormalTint { get; set => SetLook(ref field, value); } = Colour.White;

    public Colour HoverTint { get; set => SetLook(ref field, value); } = new(0.92f, 0.92f, 0.92f);

    public Colour PressedTint { get; set => SetLook(ref field, value); } = new(0.75f, 0.75f, 0.75f);

    public Colour DisabledTint { get; set => SetLook(ref field, value); } = new(0.75f, 0.75f, 0.75f, 0.5f);

    /// <summary>Whether it answers the user now: it is enabled and interactable, and so is every canvas group above it.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.AllowInteraction(Transform);

    /// <summary>
    /// Whether a press that has left the control still looks pressed, as it should where dragging is the point.
    /// </summary>
    private protected virtual bool HoldsPress => false;

    public void OnPointerEnter(PointerEventData eventData) => SetLook(ref pointersInside, pointersInside + 1);

    public void OnPointerExit(PointerEventData eventData) => SetLook(ref pointersInside, Math.Max(0, pointersInside - 1));

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!Accepts(eventData))
            return;

        // A control that was enabled under a resting pointer has heard of no enter.
        pointersInside = Math.Max(1, pointersInside);
        SetLook(ref isPressed, true);
        EventSystem.Current?.Select(SceneObject, eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            SetLook(ref isPressed, false);
    }

    public virtual void OnSelect(EventData eventData)
    {
    }

    internal void RefreshLook()
    {
        if (!IsActiveAndEnabled)
            return;

        Tint(!IsInteractable ? DisabledTint
            : isPressed && (pointersInside > 0 || HoldsPress) ? PressedTint
            : pointersInside > 0 ? HoverTint
            : NormalTint);
    }

    protected override void OnEnable() => RefreshLook();

    protected override void OnDisable()
    {
        (pointersInside, isPressed) = (0, false);
        Tint(Colour.White);
    }

    protected override void OnParentChanged() => RefreshLook();

    /// <summary>Only the left button, or a finger, works a control.</summary>
    private protected bool Accepts(PointerEventData eventData) => eventData.Button == PointerButton.Left && IsInteractable;

    private void SetLook<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            RefreshLook();
    }

    private void Tint(Colour tint)
    {
        if ((TargetGraphic ?? GetComponent<Graphic>()) is { IsAlive: true, SceneObject.IsEnding: false } graphic)
            graphic.CanvasRenderer.Tint = tint;
    }
}
