using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The element of a page that takes the keys, and the blinking of its caret.</summary>
internal sealed class Focus(Page page)
{
    private const float BlinkSeconds = 0.5f;

    private float _blinkTime;

    public IElement? Element { get; private set; }

    /// <summary>Null unless the focused element is a text field.</summary>
    public TextField? Field => Element is not null && TextFields.IsField(Element) ? page.Fields[Element] : null;

    public bool ShowsCaret => _blinkTime < BlinkSeconds;

    public static bool IsDisabled(IElement element) => element.LocalName is "input" or "button" && element.HasAttribute("disabled");

    public static bool CanTake(IElement element) =>
        (element.LocalName is "input" or "button" || element.HasAttribute("tabindex")) && !IsDisabled(element);

    /// <summary>Null takes the focus away. An element that cannot take it leaves it where it is.</summary>
    public void MoveTo(IElement? element)
    {
        if (element == Element || (element is not null && !IsAvailable(element)))
            return;

        if (Element is { } old)
        {
            TextField? field = Field;
            Set(null);
            if (field is not null)
                page.Fields.Commit(field);
            page.Events.Raise(old, "blur");
        }

        // A listener may have moved the focus itself.
        if (element is not null && Element is null)
        {
            Set(element);
            page.Events.Raise(element, "focus");
        }
    }

    /// <summary>Goes on to the next control of the document, or back to the one before, and round at the ends.</summary>
    public void Advance(bool backwards)
    {
        List<IElement> stops = [.. page.Document.Descendants<IElement>()
            .Where(element => element == Element || (IsAvailable(element) && element.GetAttribute("tabindex") is not ['-', ..]))];
        if (backwards)
            stops.Reverse();
        if (stops.Count > 0)
            MoveTo(stops[(stops.IndexOf(Element!) + 1) % stops.Count]);
        if (Element is not null && page.View.Boxes.BoxOf(Element) is { } box)
            UserScrolling.Reveal(page.View, box);
    }

    /// <summary>The caret shows without a break while it moves.</summary>
    public void RestartCaret()
    {
        _blinkTime = 0;
        page.View.InvalidatePaint();
    }

    public void Update(float seconds)
    {
        if (Element is not null && !IsAvailable(Element))
            MoveTo(null);

        bool showed = ShowsCaret;
        _blinkTime = (_blinkTime + seconds) % (2 * BlinkSeconds);
        if (showed != ShowsCaret && Field is not null)
            page.View.InvalidatePaint();
    }

    private bool IsAvailable(IElement element) => CanTake(element) && page.View.Boxes.BoxOf(element) is { Style.Visible: true };

    private void Set(IElement? element)
    {
        Element?.RemovePseudoClass("focus");
        (Element = element)?.SetPseudoClass("focus");
        RestartCaret();
        page.View.InvalidateLayout();
    }
}
