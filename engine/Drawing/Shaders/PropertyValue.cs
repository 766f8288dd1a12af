using System.Runtime.CompilerServices;

namespace Brix;

/// <summary>The value of one property, whatever its kind: up to sixteen numbers, or a texture.</summary>
internal struct PropertyValue
{
    public int Id;
    public Texture? Texture;
    public SixteenFloats Numbers;

    [InlineArray(16)]
    public struct SixteenFloats
    {
        private float first;
    }
}
