namespace Tava.Platform.Pages;

/// <summary>What an item of a line is.</summary>
internal enum InlineItemKind : byte
{
    /// <summary>Characters that stay together.</summary>
    Word,

    /// <summary>A space that vanishes at the end of a line.</summary>
    Space,

    /// <summary>A space that is kept, and may hang beyond the end of a line.</summary>
    KeptSpace,
    Tab,

    /// <summary>A box that is laid out by itself: an inline block, a picture or a control.</summary>
    Atomic,
    Open,
    Close,
    ForcedBreak,
    OutOfFlow,
}
