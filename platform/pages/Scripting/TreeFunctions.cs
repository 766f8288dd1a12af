/*
 * Registers, under string names, the functions through which a page's scripts read and change its
 * document. Nodes cross the boundary as integers: the node table turns an argument into its node,
 * and a result back into an id. Reading and query functions answer straight from the tree, while
 * changes to existing nodes go through Insert, Remove, SetText and SetAttribute, which call
 * Changing so that the page hears of them only when they touch its document. Trees made by cloning
 * or parsing pass through Inert before they get an id.
 */
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The host functions that read and change the document's tree and attributes.</summary>
internal sealed class TreeFunctions(Page page, NodeTable nodes)
{
    /// <summary>
    /// The callback is bound to the page's sandbox as this object is constructed, so the page must
    /// have its sandbox by then.
    /// </summary>
    private readonly SelectorQuery _query = new(page.Sandbox.CheckTime);

    public void AddTo(HostFunctions functions)
    {
        AddReading(functions);
        AddQueries(functions);
        AddChanges(functions);
        functions.Answer("detachedTreeOf", call => nodes.DetachedTreeOf(call.Integer(0)));
        functions.Do("forgetNode", call =>
        {
            // No script can reach the node again, so a canvas's picture can go with it.
            if (nodes.Find(call.Integer(0)) is IElement element)
                page.Canvases.Forget(element);
            // Comes last, because the lookup above needs the id to be in the table still.
            nodes.Forget(call.Integer(0));
        });
    }

    private void AddReading(HostFunctions functions)
    {
        // In the DOM a doctype's nodeName is its own name, such as html, so a fixed marker is
        // answered instead.
        functions.Answer("nodeName", call => Node(call) is IDocumentType ? "#doctype" : Node(call).NodeName);
        functions.Answer("nodeType", call => (int)Node(call).NodeType);
        functions.Answer("related", call => nodes.IdOf(Related(Node(call), call.Text(1))));
        functions.Answer("childNodes", call => nodes.IdsOf(Node(call).ChildNodes));
        functions.Answer("children", call => nodes.IdsOf(Parent(call).Children));
        // Argument 0 is the ancestor and argument 1 the candidate. The test is inclusive, so a
        // node contains itself.
        functions.Answer("contains", call => Node(call, 1).IsInclusiveDescendantOf(Node(call)));
        functions.Answer("text", call => Node(call).TextContent);
        functions.Answer("markup", call => Element(call).InnerHtml);
        functions.Answer("attribute", call => Element(call).GetAttribute(call.Text(1)));
        functions.Answer("sourceLine", call => Markup.LineOf(Element(call)));
    }

    private void AddQueries(HostFunctions functions)
    {
        functions.Answer("body", _ => nodes.IdOf(page.Document.Body));
        functions.Answer("withId", call => nodes.IdOf(page.Document.GetElementById(call.Text(0))));
        // The search starts at the child nodes, so the node itself is not among the results, and
        // it need not be an element.
        functions.Answer("withClasses", call => nodes.IdsOf(Node(call).ChildNodes.GetElementsByClassName(call.Text(1))));
        functions.Answer("query", call => nodes.IdOf(_query.First(Node(call), Selector(call))));
        functions.Answer("queryAll", call => nodes.IdsOf(_query.All(Node(call), Selector(call))));
        functions.Answer("matches", call => _query.Matches(Element(call), Selector(call)));
    }

    private void AddChanges(HostFunctions functions)
    {
        functions.Answer("createElement", call => nodes.IdOf(page.Document.CreateElement(call.Text(0))));
        functions.Answer("createText", call => nodes.IdOf(page.Document.CreateTextNode(call.Text(0))));
        functions.Answer("createFragment", _ => nodes.IdOf(page.Document.CreateDocumentFragment()));
        functions.Answer("clone", call => nodes.IdOf(Inert(Node(call).Clone(call.Flag(1)))));
        // Argument 0 is the context element, because the same markup parses differently by place:
        // a tr is kept inside a tbody but dropped inside a div.
        functions.Answer("parseMarkup", call =>
            nodes.IdOf(Inert(ParseFragment(call.Text(1), Element(call)))));
        functions.Do("insert", call => Insert(Node(call), Node(call, 1), call.IsNull(2) ? null : Node(call, 2)));
        functions.Do("remove", call => Remove(Node(call)));
        functions.Do("setText", call => SetText(Node(call), call.Text(1)));
        functions.Do("setAttribute", call => SetAttribute(Element(call), call.Text(1), call.Text(2)));
        functions.Do("removeAttribute", call => SetAttribute(Element(call), call.Text(1), null));
    }

    /// <summary>
    /// Element relations are cast softly, so a kind of node that lacks them answers null, whereas
    /// an unknown relation throws. For the root element, "parent" gives the document but
    /// "parentElement" gives null.
    /// </summary>
    private static INode? Related(INode node, string relation) => relation switch
    {
        "parent" => node.Parent,
        "parentElement" => node.ParentElement,
        "first" => node.FirstChild,
        "last" => node.LastChild,
        "next" => node.NextSibling,
        "previous" => node.PreviousSibling,
        "firstElement" => (node as IParentNode)?.FirstElementChild,
        "lastElement" => (node as IParentNode)?.LastElementChild,
        "nextElement" => (node as INonDocumentTypeChildNode)?.NextElementSibling,
        "previousElement" => (node as INonDocumentTypeChildNode)?.PreviousElementSibling,
        _ => throw new ArgumentException($"Unknown relation {relation}."),
    };

    private void Insert(INode parent, INode child, INode? before)
    {
        // Checked before anything is touched, so a refused insertion leaves both trees as they
        // were.
        if (!Markup.FitsUnder(parent, child))
            throw new InvalidOperationException("The elements are nested too deeply.");
        // The child may be leaving the document for a detached parent; after the move neither node
        // would be found in the document, and the change would go unnoticed.
        Changing(child);
        parent.InsertBefore(child, before);
        // The parent is asked rather than the child, because an inserted fragment hands over its
        // children and stays outside the document itself.
        Changing(parent);
    }

    private void Remove(INode node)
    {
        // Must precede the removal, since a removed node is no longer in the document and would
        // not be reported.
        Changing(node);
        node.Parent?.RemoveChild(node);
    }

    private void SetText(INode node, string text)
    {
        // Pages write the same score or time again and again.
        if (node.ChildNodes is [IText only] && only.Data == text && text.Length > 0)
            return;
        // Replaces all children, so writing "a" over a bold element that holds "a" still counts as
        // a change: its only child is an element, not a text.
        node.TextContent = text;
        Changing(node);
    }

    /// <summary>
    /// A null value removes the attribute. Null also stands for an absent one, so removing what is
    /// not there ends early, while setting an empty text on an absent attribute is a change.
    /// </summary>
    private void SetAttribute(IElement element, string name, string? value)
    {
        if (element.GetAttribute(name) == value)
            return;
        if (value is null)
            element.RemoveAttribute(name);
        else
            element.SetAttribute(name, value);
        Changing(element);
    }

    private void Changing(INode node)
    {
        if (page.Contains(node))
            page.DocumentChanged();
    }

    /// <summary>Scripts that come from markup or from a copy never run.</summary>
    // Each element is charged as it is made, so that markup that would take more than the page has left stops with the page.
    private IDocumentFragment ParseFragment(string html, IElement context)
    {
        try
        {
            return Markup.ParseFragment(html, context, () =>
            {
                page.Memory.AddParsed();
                page.Sandbox.CheckTime();
            });
        }
        finally
        {
            // Runs even when the callback throws halfway through the markup, so the parse is ended
            // on failure too.
            page.Memory.EndParse();
        }
    }

    private INode Inert(INode node)
    {
        // Works on the node in place, before its id reaches a script that could insert it.
        page.Resources.DisarmScriptsIn(node);
        page.Memory.Add(PageMemory.SizeOf(node));
        return node;
    }

    // The selector parser calls itself for every bracket.
    private static string Selector(ScriptArguments call) =>
        call.Text(1).Length <= 2000 ? call.Text(1) : throw new ArgumentException("The selector is too long.");

    private INode Node(ScriptArguments call, int index = 0) => nodes[call.Integer(index)];

    private IElement Element(ScriptArguments call) => (IElement)Node(call);

    private IParentNode Parent(ScriptArguments call) => (IParentNode)Node(call);
}
