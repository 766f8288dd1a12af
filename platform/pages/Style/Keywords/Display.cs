namespace Tava.Platform.Pages;

/// <summary>The kind of box that an element makes.</summary>
internal enum Display : byte
{
    Inline,
    Block,
    InlineBlock,
    ListItem,
    Flex,
    InlineFlex,
    None,
}
