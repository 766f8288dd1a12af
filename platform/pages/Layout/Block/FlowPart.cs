namespace Tava.Platform.Pages;

/// <summary>One step down a block: a block-level box, or a run of inline content that makes lines.</summary>
internal readonly record struct FlowPart(Box? Block, InlineItem[] Run);
