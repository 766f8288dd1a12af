/*
 * Bits that combine: a shader's "channels red,blue" gives 1 + 4 = 5.
 */
namespace Brix;

[Flags]
public enum ColourChannels
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 4,
    Alpha = 8,
    All = Red | Green | Blue | Alpha,
}
