/*
 * Kinds a shader's property declaration can name, matched ignoring case.
 */
namespace Brix;

public enum PropertyKind
{
    Int,
    Float,
    Vector,
    Colour,
    Matrix,
    Texture,
}
