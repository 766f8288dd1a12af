namespace Brix;

/// <summary>One compiled variant of a shader. A value holds for every following draw with this program.</summary>
public interface IGpuProgram : IDisposable
{
    void SetNumbers(int uniform, ReadOnlySpan<float> numbers);

    void SetTexture(int uniform, IGpuTexture texture);
}
