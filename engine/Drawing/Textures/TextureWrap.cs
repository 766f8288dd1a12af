/*
 * Clamp is the zero value, so it applies until Wrap is set.
 */
namespace Brix;

public enum TextureWrap
{
    Clamp,
    Repeat,
}
