namespace Tava.Platform.Pages;

/// <summary>The kind of box that an element makes.</summary>
internal enum Display : byte
{
    Inline,
    Block,
    FlowRoot,
    InlineBlock,
    ListItem,
    Flex,
    InlineFlex,
    None,
}
