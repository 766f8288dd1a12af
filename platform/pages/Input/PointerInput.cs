using System.Numerics;
using System.Text.Json.Nodes;
using AngleSharp.Dom;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// Turns the changes of the window's mouse state into events, focus and scrolling. A finger moves the mouse state too, so
/// the touches, which repeat it, are not read.
/// </summary>
internal sealed class PointerInput(Page page, PageWindow window)
{
    // In the order of their numbers in events.
    private static readonly int[] Buttons = [(int)MouseButton.MB_Left, (int)MouseButton.MB_Middle, (int)MouseButton.MB_Right];

    private readonly UserScrolling _scrolling = new(page.View);
    private Vector2 _point = new(window.Info.mouseEvent.mx, window.Info.mouseEvent.my);
    private int _held = window.Info.mouseEvent.button;
    private IElement[] _pressed = [];

    public void Update(MouseEvent mouse)
    {
        var point = new Vector2(mouse.mx, mouse.my);
        if (point != _point && float.IsFinite(point.X + point.Y))
            Move(point);

        for (int button = 0; button < Buttons.Length; button++)
        {
            if (((mouse.button ^ _held) & Buttons[button]) == 0)
                continue;
            _held ^= Buttons[button];
            if ((_held & Buttons[button]) != 0)
                Press(button);
            else
                Release(button);
        }

        if (mouse.mz != 0 && float.IsFinite(mouse.mz))
            Wheel(-mouse.mz * UserScrolling.PixelsPerNotch);
    }

    private void Move(Vector2 point)
    {
        _point = point;
        Raise(Target(), "mousemove");

        // A press that has become a drag is no click any more.
        if (_scrolling.DragTo(point))
            SetPressed([]);
    }

    private void Press(int button)
    {
        window.Session.BlurAllBut(window);
        IElement? target = Target();
        if (button == 0)
            SetPressed(WithAncestors(target));
        if (!Raise(target, "mousedown", button) || button != 0)
            return;

        _scrolling.BeginDrag(_point);
        page.Focus.MoveTo(WithAncestors(target).FirstOrDefault(Focus.CanTake));
        if (page.Focus.Field is { } field && page.View.Boxes.BoxOf(field.Element) is { } box
            && page.View.Placer.Of(box).Matrix.Undo(_point) is { } point)
        {
            field.PutCaretNear(point.X, box);
            page.Focus.RestartCaret();
        }
    }

    private void Release(int button)
    {
        IElement? target = Target();
        IElement? clicked = null;
        if (button == 0)
        {
            clicked = WithAncestors(target).FirstOrDefault(_pressed.Contains);
            _scrolling.EndDrag();
            SetPressed([]);
        }

        Raise(target, "mouseup", button);
        Raise(clicked, "click");
    }

    private void Wheel(float pixels)
    {
        JsonObject details = Details(button: 0);
        (details["deltaX"], details["deltaY"]) = (0, pixels);
        if (page.Events.Raise(Target(), "wheel", details))
            _scrolling.Wheel(_point, pixels);
    }

    private void SetPressed(IElement[] elements)
    {
        if (_pressed.Length + elements.Length == 0)
            return;
        Array.ForEach(_pressed, element => element.RemovePseudoClass("active"));
        Array.ForEach(_pressed = elements, element => element.SetPseudoClass("active"));
        page.View.InvalidateLayout();
    }

    private IElement? Target() => page.View.BoxAt(_point).Owner ?? page.Document.DocumentElement;

    /// <summary>A disabled control swallows the events of all that is in it.</summary>
    private bool Raise(IElement? target, string type, int button = 0) =>
        target is null || WithAncestors(target).Any(Focus.IsDisabled) || page.Events.Raise(target, type, Details(button));

    private JsonObject Details(int button) => new()
    {
        ["clientX"] = _point.X,
        ["clientY"] = _point.Y,
        ["button"] = button,

        // Events have the bits of the right and the middle button the other way round.
        ["buttons"] = (_held & 1) | ((_held & 4) >> 1) | ((_held & 2) << 1),
    };

    private static IElement[] WithAncestors(IElement? element) => element is null ? [] : [element, .. element.Ancestors<IElement>()];
}
