namespace Tava.Tests.Scripts;

/// <summary>A value type that scripts hold boxed, whose members change it.</summary>
public struct Extent
{
    public float Width;

    public void Grow(float by) => Width += by;
}
