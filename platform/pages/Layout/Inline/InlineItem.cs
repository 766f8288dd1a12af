namespace Tava.Platform.Pages;

/// <summary>The smallest thing that goes onto a line.</summary>
internal struct InlineItem(InlineItemKind kind, Box box)
{
    public readonly InlineItemKind Kind = kind;
    public readonly Box Box = box;

    /// <summary>Its characters in the text of its box.</summary>
    public int Start, End;

    /// <summary>The room it takes, margins included. For all but text it is set anew in each layout.</summary>
    public float Width;

    public bool MayBreakBefore;

    /// <summary>An inline box is only interrupted here by a block inside it, so this end has no border.</summary>
    public bool IsInterruption;

    /// <summary>It shows wherever it stands in a line.</summary>
    public readonly bool IsContent => Kind is <= InlineItemKind.Atomic and not InlineItemKind.Space;

    public readonly bool IsSpace => Kind is InlineItemKind.Space or InlineItemKind.KeptSpace;

    public readonly bool IsText => Kind <= InlineItemKind.KeptSpace;
}
