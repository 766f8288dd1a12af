namespace Brix;

/// <summary>The graphics device. Every call is made on the main thread; rows of pixels always run from the bottom up.</summary>
public interface IGpu
{
    GpuDescription Description { get; }

    bool Supports(TextureFormat format);

    /// <exception cref="GpuException">The device cannot hold such a texture.</exception>
    IGpuTexture CreateTexture(int width, int height, TextureFormat format);

    /// <summary>A transparent texture with a stencil buffer, which can be drawn into.</summary>
    /// <exception cref="GpuException">The device cannot hold such a texture.</exception>
    IGpuTexture CreateTarget(int width, int height);

    IGpuMesh CreateMesh();

    /// <summary>Builds a program whose uniforms are later addressed by their index in <paramref name="uniforms"/>.</summary>
    /// <exception cref="GpuException">The code does not compile; the message is the compiler's.</exception>
    IGpuProgram Compile(string vertexCode, string fragmentCode, IReadOnlyList<ShaderProperty> uniforms);

    /// <summary>Directs the following clears and draws into a texture made by <see cref="CreateTarget"/>.</summary>
    void SetTarget(IGpuTexture target);

    /// <summary>Fills the target with a colour and resets its stencil buffer to 0.</summary>
    void Clear(Colour colour);

    void Draw(IGpuProgram program, in DrawState state, IGpuMesh mesh, int firstIndex, int indexCount);

    /// <summary>Hands the frame's commands to the device, for a frame that no window shows.</summary>
    void EndFrame();
}
