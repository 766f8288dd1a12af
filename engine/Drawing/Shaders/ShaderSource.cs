using System.Text;

namespace Brix;

/// <summary>What a shader file declares, and the complete GLSL of each of its variants.</summary>
internal sealed class ShaderSource
{
    /// <summary>The index in <see cref="Uniforms"/> of the matrix that every draw sets. The properties follow it.</summary>
    public const int TransformUniform = 0;

    private const string VertexInterface = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec4 vertexColour;
        layout(location = 2) in vec2 vertexUv;
        layout(location = 3) in vec2 vertexBoxPosition;
        out vec4 colour;
        out vec2 uv;
        out vec2 boxPosition;

        """;

    private const string FragmentInterface = """
        in vec4 colour;
        in vec2 uv;
        in vec2 boxPosition;
        out vec4 result;

        """;

    private const string DefaultVertexStage = """
        void main() {
            colour = vertexColour;
            uv = vertexUv;
            boxPosition = vertexBoxPosition;
            gl_Position = vec4((objectToClip * vec4(vertexPosition, 1.0)).xy, 0.0, 1.0);
        }
        """;

    public List<ShaderProperty> Uniforms { get; } = [new("objectToClip", PropertyKind.Matrix)];

    /// <summary>Holds a value for every declared property, and for no other.</summary>
    public PropertyBlock Defaults { get; } = new();

    public List<string> Keywords { get; } = [];

    public List<ShaderPass> Passes { get; } = [];

    public int RenderQueue { get; set; } = 3000;

    public StringBuilder VertexStage { get; } = new();

    public StringBuilder FragmentStage { get; } = new();

    public string VertexCode(int pass, int keywords) =>
        Declarations(pass, keywords) + VertexInterface + (VertexStage.Length > 0 ? VertexStage : DefaultVertexStage);

    public string FragmentCode(int pass, int keywords) => Declarations(pass, keywords) + FragmentInterface + FragmentStage;

    private static string TypeOf(PropertyKind kind) => kind switch
    {
        PropertyKind.Int => "int",
        PropertyKind.Float => "float",
        PropertyKind.Matrix => "mat4",
        PropertyKind.Texture => "sampler2D",
        _ => "vec4",
    };

    private string Declarations(int pass, int keywords)
    {
        var code = new StringBuilder($"#version 330 core\nconst int PASS = {pass};\n");
        for (int i = 0; i < Keywords.Count; i++)
            code.Append($"const bool {Keywords[i]} = {((keywords >> i & 1) == 1 ? "true" : "false")};\n");

        // A property that mirrors a keyword shares its name, and in the code the name means the keyword.
        foreach (var uniform in Uniforms.Where(uniform => !Keywords.Contains(uniform.Name)))
            code.Append($"uniform {TypeOf(uniform.Kind)} {uniform.Name};\n");
        return code.ToString();
    }
}
