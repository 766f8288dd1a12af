namespace Brix.UI;

/// <summary>
/// A number in a range, shown by a fill and a handle and set by pressing or dragging. Both parts are moved by their anchors, so
/// the parent of each is the track it runs on. The least value is at the left, or at the bottom.
/// </summary>
public class Slider : Control, IDragHandler
{
    private float value;

    // From the handle's pivot to where it was taken hold of, so that it does not jump under the pointer.
    private Vector2 grip;

    public RectangleTransform? Fill { get; set => Set(ref field, value); }

    public RectangleTransform? Handle { get; set => Set(ref field, value); }

    public Axis Axis { get; set => Set(ref field, value); }

    public float MinValue { get; set => Set(ref field, value); }

    public float MaxValue { get; set => Set(ref field, value); } = 1;

    public bool WholeNumbers { get; set => Set(ref field, value); }

    /// <summary>Always within the range. A change, by the user or by code, raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => Constrain(value);
        set
        {
            var before = Value;
            SetValueSilently(value);
            if (IsActiveAndEnabled && Value != before)
                ValueChanged.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    [NotSaved]
    public float NormalisedValue
    {
        get => Maths.Fraction(MinValue, MaxValue, Value);
        set => Value = Maths.Interpolate(MinValue, MaxValue, value);
    }

    public ValueEvent ValueChanged { get; } = new();

    private protected override bool HoldsPress => true;

    private RectangleTransform Track => Handle?.Parent ?? Fill?.Parent ?? Transform;

    // A listener may be a script's function, which would keep its script alive, and the script this slider.
    protected override void OnDestroy() => ValueChanged.RemoveAllListeners();

    public void SetValueSilently(float newValue)
    {
        // A scene file may give the value before the range.
        if (!float.IsNaN(newValue))
            Set(ref value, IsActiveAndEnabled ? Constrain(newValue) : newValue);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        grip = default;
        var camera = eventData.PressHit.Camera;
        if (Handle is { IsAlive: true } && ScreenPoints.IsInside(Handle, eventData.Position, camera))
            grip = eventData.Position - ScreenPoints.FromLocal(Handle, default, camera);
        else
            OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var camera = eventData.PressHit.Camera;
        if (!Accepts(eventData) || !ScreenPoints.ToLocal(Track, eventData.Position - grip, camera, out var point))
            return;

        var track = Track.Rectangle;
        NormalisedValue = Axis == Axis.Horizontal
            ? Maths.Fraction(track.X, track.MaxX, point.X)
            : Maths.Fraction(track.Y, track.MaxY, point.Y);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private float Constrain(float wanted) => Maths.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, MinValue, MaxValue);

    private void Set<T>(ref T setting, T wanted)
    {
        if (Change(ref setting, wanted) && IsActiveAndEnabled)
            ShowValue();
    }

    private void ShowValue()
    {
        var share = NormalisedValue;
        Span(Fill, 0, share);
        Span(Handle, share, share);
    }

    private void Span(RectangleTransform? part, float from, float to)
    {
        if (part is not { IsAlive: true })
            return;

        part.MinAnchor = Axis == Axis.Horizontal ? new(from, 0) : new(0, from);
        part.MaxAnchor = Axis == Axis.Horizontal ? new(to, 1) : new(1, to);
    }

    public sealed class ValueEvent : UIEvent<float>;
}
