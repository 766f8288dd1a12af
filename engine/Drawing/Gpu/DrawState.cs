namespace Brix;

/// <summary>How one draw meets what the target already holds.</summary>
public readonly record struct DrawState(BlendState Blend, StencilState Stencil, ColourChannels Channels);
