namespace Brix.UI;

/// <summary>
/// What a draw does with the stencil buffer, which holds for each pixel the number of masks it is inside. Every role touches
/// only pixels that are inside all the masks above the graphic.
/// </summary>
internal enum StencilRole
{
    /// <summary>An ordinary graphic under a mask.</summary>
    Masked,

    /// <summary>Counts its pixels one mask deeper, and shows.</summary>
    ShownMask,

    /// <summary>Counts its pixels one mask deeper, and does not show.</summary>
    HiddenMask,

    /// <summary>Counts them back, once the mask's children are drawn.</summary>
    Unmask,
}
