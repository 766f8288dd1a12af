/*
 * Factors a BlendState applies to source and target; shader declarations name them, ignoring case.
 */
namespace Brix;

public enum BlendFactor
{
    Zero,
    One,
    SourceColour,
    OneMinusSourceColour,
    TargetColour,
    OneMinusTargetColour,
    SourceAlpha,
    OneMinusSourceAlpha,
    TargetAlpha,
    OneMinusTargetAlpha,
    SourceAlphaSaturate,
}
