namespace Brix;

/// <param name="Pass">What a front face does to the stencil value where the comparison holds.</param>
/// <param name="BackPass">The same for a back face, that is a triangle that runs clockwise.</param>
/// <param name="Fail">What either does where the comparison fails.</param>
public readonly record struct StencilState(
    int Reference, StencilCompare Compare, StencilOperation Pass, StencilOperation BackPass, StencilOperation Fail,
    int ReadMask, int WriteMask);
