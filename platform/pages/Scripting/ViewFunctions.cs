/*
 * Answers scripts about boxes, scrolling, focus and field values. Each call that names an element
 * finds it by the id in argument 0; geometry then goes through BoxOf or Scroller to the view's
 * boxes, and an element without a box yields zeros rather than an error.
 */
using System.Drawing;
using System.Numerics;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The host functions about elements as they are shown: their place, scrolling, focus and typed text.</summary>
internal sealed class ViewFunctions(Page page, NodeTable nodes)
{
    public void AddTo(HostFunctions functions)
    {
        functions.Answer("clientRectangle", call => Describe(BoxOf(call) is { } box ? page.View.Placer.BoundsOf(box) : default));
        functions.Answer("scrollOffset", call => Scroller(call) is { } box ? page.View.Scroll.OffsetOf(box)[Axis(call)] : 0);
        functions.Answer("scrollSize", call => ScrollSize(call)[Axis(call)]);
        functions.Do("scrollTo", call =>
        {
            // An element that has no box or does not scroll ignores the request.
            if (Scroller(call) is { } box)
                page.View.ScrollTo(box, new Vector2((float)call.Number(1), (float)call.Number(2)));
        });

        functions.Answer("focused", _ => nodes.IdOf(page.Focus.Element));
        functions.Do("focus", call => page.Focus.MoveTo(call.IsNull(0) ? null : Element(call)));
        functions.Do("wantKeys", _ => page.Keys.HasListeners = true);
        functions.Answer("fieldValue", call => page.Fields.ValueOf(Element(call)));
        functions.Do("setFieldValue", call => page.Fields.SetValue(Element(call), call.Text(1)));
    }

    /// <summary>
    /// The index into a Vector2: 0 is X, 1 is Y.
    /// </summary>
    private static int Axis(ScriptArguments call) => call.Flag(1) ? 1 : 0;

    /// <summary>
    /// Writes a JSON array. The invariant culture matters: a decimal comma would turn 1.5 into two
    /// entries.
    /// </summary>
    private static string Describe(RectangleF bounds) =>
        FormattableString.Invariant($"[{(double)bounds.X},{(double)bounds.Y},{(double)bounds.Width},{(double)bounds.Height}]");

    /// <summary>
    /// Falls back from the scrollable area to the padding box, then to zero. Halves round to even,
    /// so 100.5 gives 100.
    /// </summary>
    private Vector2 ScrollSize(ScriptArguments call) =>
        Vector2.Round((Scroller(call)?.ScrollableArea ?? BoxOf(call)?.PaddingBox ?? default).Size.ToVector2());

    /// <summary>The root element stands for the viewport.</summary>
    private Box? Scroller(ScriptArguments call)
    {
        // The viewport's box replaces the root element's own, so scrolling the root scrolls the
        // page.
        Box? box = Element(call) == page.Document.DocumentElement ? page.View.Boxes.Viewport : BoxOf(call);
        return box is not null && ScrollOffsets.Scrolls(box) ? box : null;
    }

    private Box? BoxOf(ScriptArguments call) => page.View.Boxes.BoxOf(Element(call));

    private IElement Element(ScriptArguments call) => (IElement)nodes[call.Integer(0)];
}
