using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The declarations that elements carry in attributes. A text is parsed once, and kept while the page uses it.</summary>
internal sealed class AttributeStyles(Func<string, string?> resolveUrl)
{
    private readonly SheetParser _parser = new(resolveUrl);
    private Dictionary<string, Declaration[]> _used = [], _usedBefore = [];

    /// <summary>Forgets the texts that the last pass did not ask for, so that an animation does not pile them up.</summary>
    public void BeginPass()
    {
        (_used, _usedBefore) = (_usedBefore, _used);
        _used.Clear();
    }

    public Declaration[]? StyleOf(IElement element) => element.GetAttribute(null, "style") is { } text ? Parse(text) : null;

    /// <summary>The width and height attributes of an image, which any rule of the page overrides.</summary>
    public Declaration[]? SizeOf(IElement element)
    {
        return element.LocalName == "img" ? Parse(Hint("width") + Hint("height")) : null;

        string Hint(string name)
        {
            ReadOnlySpan<char> value = element.GetAttribute(name).AsSpan().Trim();
            ReadOnlySpan<char> unit = value.TrimStart("0123456789.");
            return unit.Length == value.Length ? "" : $"{name}:{value[..^unit.Length]}{(unit is "%" ? "%" : "px")};";
        }
    }

    private Declaration[] Parse(string text)
    {
        if (!_used.TryGetValue(text, out Declaration[]? declarations))
            _used[text] = declarations = _usedBefore.GetValueOrDefault(text) ?? _parser.ParseDeclarations(text);
        return declarations;
    }
}
