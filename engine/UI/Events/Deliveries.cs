/*
 * Pairs each handler interface with the method that its events call, as deliveries built once and
 * shared. EventSystem uses the selection ones directly and reaches the pointer ones by kind
 * through Of.
 */
namespace Brix.UI;

/// <summary>The one <see cref="Delivery{TData}"/> of each handler interface.</summary>
internal static class Deliveries
{
    public static readonly Delivery<EventData> Select = Plain<ISelectHandler>((to, data) => to.OnSelect(data));
    public static readonly Delivery<EventData> Deselect = Plain<IDeselectHandler>((to, data) => to.OnDeselect(data));

    public static readonly Delivery<EventData> UpdateSelected =
        Plain<IUpdateSelectedHandler>((to, data) => to.OnUpdateSelected(data));

    // In the order of PointerEventKind.
    private static readonly Delivery<PointerEventData>[] ByKind =
    [
        Pointer<IPointerEnterHandler>((to, data) => to.OnPointerEnter(data)),
        Pointer<IPointerExitHandler>((to, data) => to.OnPointerExit(data)),
        Pointer<IPointerDownHandler>((to, data) => to.OnPointerDown(data)),
        Pointer<IPointerUpHandler>((to, data) => to.OnPointerUp(data)),
        Pointer<IPointerClickHandler>((to, data) => to.OnPointerClick(data)),
        Pointer<IBeginDragHandler>((to, data) => to.OnBeginDrag(data)),
        Pointer<IDragHandler>((to, data) => to.OnDrag(data)),
        Pointer<IEndDragHandler>((to, data) => to.OnEndDrag(data)),
        Pointer<IScrollHandler>((to, data) => to.OnScroll(data)),
    ];

    /// <summary>
    /// The kind's number is the index, so a new kind needs its entry at the same position. Swapping
    /// two entries would still compile but call the wrong handlers, and a number outside 0 to 8
    /// throws.
    /// </summary>
    public static Delivery<PointerEventData> Of(PointerEventKind kind) => ByKind[(int)kind];

    /// <summary>
    /// Fixes the data type, so that an entry names only its interface.
    /// </summary>
    private static Delivery<EventData> Plain<T>(Action<T, EventData> call) => Delivery<EventData>.Through(call);

    private static Delivery<PointerEventData> Pointer<T>(Action<T, PointerEventData> call) =>
        Delivery<PointerEventData>.Through(call);
}
