/*
 * Colour and alpha each have their own source and target factor.
 */
namespace Brix;

public readonly record struct BlendState(
    BlendFactor SourceColour, BlendFactor TargetColour, BlendFactor SourceAlpha, BlendFactor TargetAlpha);
