/*
 * Ways to change a stored stencil value, named in shader stencil settings.
 */
namespace Brix;

public enum StencilOperation
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
    IncrementWrap,
    DecrementWrap,
    Invert,
}
