using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>Something an element has that rules are filed under: an id, a class, a tag or an attribute's name.</summary>
/// <param name="Kind">'#', '.', '&lt;' or '[', so that a class and a tag of one name differ.</param>
internal readonly record struct RuleKey(char Kind, string Name)
{
    public static RuleKey Id(string id) => new('#', id);

    public static RuleKey Class(string name) => new('.', name);

    // Selectors name tags and attributes in any case, and an svg's keep theirs, so both are filed lowercase; whether the
    // case must agree is the selector's own test. An HTML element's names are lowercase already, and lowering them is free.
    public static RuleKey Tag(string name) => new('<', name.ToLowerInvariant());

    public static RuleKey Attribute(string name) => new('[', name.ToLowerInvariant());

    /// <summary>The most telling key that the compound asks of an element; null if it asks for none.</summary>
    public static RuleKey? Of(Compound compound) =>
        compound.Id is { } id ? Id(id) : compound.Class is { } name ? Class(name) : compound.Tag is { } tag ? Tag(tag) : null;

    /// <summary>Calls <paramref name="take"/> with the id, each class and the tag of the element.</summary>
    public static void ForEachOf<TState>(IElement element, TState state, Action<RuleKey, TState> take)
    {
        if (element.Id is { Length: > 0 } id)
            take(Id(id), state);
        if (element.ClassName is not null)
        {
            ITokenList classes = element.ClassList;
            for (int i = 0; i < classes.Length; i++)
                take(Class(classes[i]), state);
        }

        take(Tag(element.LocalName), state);
    }
}
