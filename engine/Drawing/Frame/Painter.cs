namespace Brix;

/// <summary>Turns a mesh and a material into calls to the graphics device.</summary>
public sealed class Painter
{
    /// <summary>Draws with every pass of the material's shader, in order.</summary>
    public const int AllPasses = -1;

    private const string PremultipliedKeyword = "ENGINE_PREMULTIPLIED_TEXTURE";

    private IGpu? device;
    private Matrix4x4 worldToClip;

    internal Painter()
    {
    }

    internal int DrawCalls { get; set; }

    /// <summary>Draws a sub-mesh. Whatever is destroyed or broken is left out, so that the rest of the frame is drawn.</summary>
    /// <param name="mainTexture">Stands in for the material's own.</param>
    /// <param name="overrides">Values that stand in for the material's own.</param>
    public void Draw(Mesh mesh, int subMesh, in Matrix4x4 objectToWorld, Material material, Texture? mainTexture = null,
        PropertyBlock? overrides = null, int pass = AllPasses)
    {
        if (!mesh.IsAlive || mesh.IndexCount(subMesh) == 0 || material is not { IsAlive: true, Shader: { } shader })
            return;

        var (first, last) = pass == AllPasses ? (0, shader.PassCount - 1) : (pass, pass);
        if (first < 0 || last >= shader.PassCount)
            throw new ArgumentOutOfRangeException(nameof(pass), pass, $"Shader '{shader.Name}' has {shader.PassCount} passes.");

        DrawCalls += last - first + 1;
        if (device is null || mesh.OnGpu(device) is not { } buffers)
            return;

        var objectToClip = worldToClip * objectToWorld;
        int keywords = material.KeywordBits;
        if ((mainTexture ?? overrides?.GetTexture(PropertyId.MainTexture) ?? material.MainTexture) is { IsPremultiplied: true })
            keywords |= shader.BitOf(PremultipliedKeyword);

        for (int i = first; i <= last; i++)
        {
            if (shader.Variant(device, i, keywords) is not { } program)
                return;

            program.SetNumbers(ShaderSource.TransformUniform, PropertyBlock.NumbersOf(in objectToClip));
            if (!TrySetProperties(program, shader.Source.Uniforms, material.Values, overrides, mainTexture))
                return;

            var state = shader.Source.Passes[i].StateFor(material.Values);
            device.Draw(program, state, buffers, mesh.FirstIndex(subMesh), mesh.IndexCount(subMesh));
        }
    }

    /// <summary>Turns to a target, seen through a camera or else measured in its own pixels from the bottom left.</summary>
    internal void Begin(RenderTexture target, Camera? camera = null)
    {
        var onGpu = target.OnGpu();
        device = onGpu is null ? null : Gpu.Device;
        device?.SetTarget(onGpu!);
        worldToClip = camera?.WorldToClip(target.Width, target.Height)
            ?? Matrix4x4.Orthographic(0, target.Width, 0, target.Height);
    }

    internal void Clear(Colour colour) => device?.Clear(colour);

    private static bool TrySetProperties(
        IGpuProgram program, List<ShaderProperty> uniforms, PropertyBlock values, PropertyBlock? overrides, Texture? mainTexture)
    {
        for (int i = ShaderSource.TransformUniform + 1; i < uniforms.Count; i++)
        {
            int id = uniforms[i].Id;
            var block = overrides?.IndexOf(id) >= 0 ? overrides : values;
            ref var value = ref block.At(block.IndexOf(id));
            if (uniforms[i].Kind != PropertyKind.Texture)
            {
                program.SetNumbers(i, value.Numbers);
                continue;
            }

            var texture = (id == PropertyId.MainTexture ? mainTexture : null) ?? value.Texture;
            if ((texture is { IsAlive: true } ? texture : Texture.White).OnGpu() is not { } onGpu)
                return false;
            program.SetTexture(i, onGpu);
        }

        return true;
    }
}
