using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Tava.Platform.Pages;

/// <summary>Parses HTML, and keeps every tree so shallow that the code that walks it cannot run out of stack.</summary>
internal static class Markup
{
    public const int DeepestParsed = 200;
    private const int Deepest = 256;

    private static readonly HtmlParserOptions Options = new()
    {
        MaximumDepth = DeepestParsed,
        IsKeepingSourceReferences = true,
        IsNotSupportingFrames = true,
        IsScripting = true,
    };

    /// <summary>Parses a page's document, charging each element as it is made, and stops once the page's memory is spent.</summary>
    /// <exception cref="InvalidDataException">The document would take more than <paramref name="mostBytes"/>.</exception>
    public static IDocument Parse(string html, long mostBytes = PageMemory.Limit)
    {
        // Its texts are held in the tree as they are in the markup.
        long charged = 0;
        void Charge(long bytes)
        {
            charged += bytes;
            if (charged > mostBytes)
                throw new InvalidDataException($"its document takes more than the page's {mostBytes >> 20} MB.");
        }

        Charge(2L * html.Length);
        var options = Options with { OnCreated = (_, _) => Charge(PageMemory.ParsedElementBytes) };
        return new HtmlParser(options).ParseDocument(html);
    }

    /// <summary>The markup as it would be read inside <paramref name="context"/>.</summary>
    /// <param name="created">Called for each element made, to charge it and check the time; throws to stop. Markup that is
    /// never closed takes the parser the square of its length.</param>
    public static IDocumentFragment ParseFragment(string html, IElement context, Action created)
    {
        IDocumentFragment fragment = context.Owner!.CreateDocumentFragment();
        var options = Options with { OnCreated = (_, _) => created() };
        foreach (INode node in new HtmlParser(options).ParseFragment(html, context).ToArray())
            fragment.AppendChild(node);
        return fragment;
    }

    /// <summary>The line of the element's start tag; 1 for an element that a script made.</summary>
    public static int LineOf(IElement element) => Math.Max(1, element.SourceReference?.Position.Line ?? 1);

    public static bool FitsUnder(INode parent, INode child) => IsLowerThan(child, Deepest - parent.GetAncestors().Count());

    private static bool IsLowerThan(INode node, int levels) =>
        levels > 0 && (!node.HasChildNodes || node.ChildNodes.All(child => IsLowerThan(child, levels - 1)));
}
