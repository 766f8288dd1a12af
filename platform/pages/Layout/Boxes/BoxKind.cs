namespace Tava.Platform.Pages;

/// <summary>What a box holds, and so how it is laid out and painted.</summary>
internal enum BoxKind : byte
{
    /// <summary>A rectangle of blocks and lines. Also an inline block, a button and the viewport.</summary>
    Block,

    /// <summary>A rectangle of flex items, which are its children in the order of painting.</summary>
    Flex,

    /// <summary>A rectangle whose content comes from elsewhere: an image or a text field.</summary>
    Replaced,

    /// <summary>An element that flows with the text. It has one fragment on each of its lines.</summary>
    Inline,

    /// <summary>A text or a list marker, in the style of its parent. It has one fragment on each of its lines.</summary>
    Text,

    /// <summary>A forced line end. It paints nothing.</summary>
    LineBreak,
}
