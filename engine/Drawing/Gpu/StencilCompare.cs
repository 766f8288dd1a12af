namespace Brix;

/// <summary>How the reference value must relate to the stored stencil value for a pixel to be drawn.</summary>
public enum StencilCompare
{
    Always,
    Never,
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}
