/*
 * Compiles and links a shader program and feeds it uniforms. Callers name a uniform by its index
 * in the property list given to the constructor. Numbers go to OpenGL at once, while textures are
 * only noted and are bound to their units by Bind, just before a draw. The program in use is
 * shared between instances in a static field, so that switching to the current one costs nothing.
 */
using Brix;
using Silk.NET.OpenGL;

namespace Tava.Platform.Window;

internal sealed class GlProgram : GlResource, IGpuProgram
{
    /// <summary>
    /// Mirrors OpenGL's current program. It holds only as long as programs are switched through
    /// Use.
    /// </summary>
    private static GlProgram? inUse;

    private readonly GL gl;
    private readonly uint name;
    private readonly Uniform[] uniforms;
    private readonly GlTexture?[] textures;

    public GlProgram(GL gl, string vertexCode, string fragmentCode, IReadOnlyList<ShaderProperty> properties)
    {
        (this.gl, name) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, vertexCode);
        Attach(ShaderType.FragmentShader, fragmentCode);
        gl.LinkProgram(name);
        if (gl.GetProgram(name, ProgramPropertyARB.LinkStatus) == 0)
            throw new GpuException(gl.GetProgramInfoLog(name).Trim());

        // glUniform1 below writes to the program in use, so this one must be current first.
        Use();
        int units = 0;
        // Texture properties get units in the order they are listed. A number, a texture, a number
        // and a texture get -1, 0, -1 and 1, and leave units at 2, the length of the array below.
        uniforms =
        [
            .. properties.Select(property => new Uniform(
                gl.GetUniformLocation(name, property.Name), property.Kind, property.Kind == PropertyKind.Texture ? units++ : -1)),
        ];
        textures = new GlTexture?[units];
        foreach (var sampler in uniforms.Where(uniform => uniform.Kind == PropertyKind.Texture))
            gl.Uniform1(sampler.Location, sampler.TextureUnit);
    }

    public void SetNumbers(int uniform, ReadOnlySpan<float> numbers)
    {
        var (location, kind, _) = uniforms[uniform];
        if (location < 0)
            return;

        Use();
        switch (kind)
        {
            // The fraction is dropped, so 2.9 arrives as 2.
            case PropertyKind.Int: gl.Uniform1(location, (int)numbers[0]); break;
            case PropertyKind.Float: gl.Uniform1(location, numbers[0]); break;
            // A matrix takes 16 numbers, column after column.
            case PropertyKind.Matrix: gl.UniformMatrix4(location, 1, transpose: false, numbers); break;
            // Whatever is left is sent as one vector, so it needs four numbers even if the shader
            // reads fewer.
            default: gl.Uniform4(location, 1, numbers); break;
        }
    }

    // Uploading a texture binds it, so samplers are bound last, just before the draw.
    public void SetTexture(int uniform, IGpuTexture texture) => textures[uniforms[uniform].TextureUnit] = (GlTexture)texture;

    /// <summary>
    /// A unit whose texture was not set keeps whatever was bound there before.
    /// </summary>
    public void Bind()
    {
        Use();
        for (int unit = 0; unit < textures.Length; unit++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            textures[unit]?.Bind();
        }
    }

    protected override void Delete() => gl.DeleteProgram(name);

    private void Use()
    {
        if (inUse != this)
            gl.UseProgram(name);
        inUse = this;
    }

    private void Attach(ShaderType stage, string code)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, code);
        gl.CompileShader(shader);
        gl.AttachShader(name, shader);

        // While it is attached this only marks the shader, which then goes with the program.
        gl.DeleteShader(shader);
        // The shader is still attached and so still exists, which is why its status and log can be
        // read after the deletion above.
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new GpuException(gl.GetShaderInfoLog(shader).Trim());
    }

    /// <param name="Location">-1 when the code does not use the uniform.</param>
    private readonly record struct Uniform(int Location, PropertyKind Kind, int TextureUnit);
}
