/*
 * Bilinear is the zero value, so a texture uses it until Filter is set.
 */
namespace Brix;

public enum TextureFilter
{
    Bilinear,
    Nearest,
}
