namespace Brix;

/// <summary>A GLSL program with its properties, keywords and passes. The file format is told in docs/shaders.md.</summary>
public sealed class Shader : EngineObject
{
    /// <summary>The built-in shader that draws a tinted texture, and takes part in masking.</summary>
    public const string DefaultName = "UI/Default";

    private static readonly Dictionary<string, Shader> BuiltIn = [];

    private readonly Dictionary<(int Pass, int Keywords), IGpuProgram> variants = [];
    private bool broken;

    /// <exception cref="InvalidDataException">The text is malformed; the message names the shader and the line.</exception>
    public Shader(string name, string text)
    {
        Name = name;
        Source = ShaderParser.Parse(name, text);
    }

    public int PassCount => Source.Passes.Count;

    public int RenderQueue => Source.RenderQueue;

    internal ShaderSource Source { get; }

    /// <summary>The built-in shader of that name. Null when there is none, or when it is malformed, which is reported.</summary>
    public static Shader? Find(string name)
    {
        if (BuiltIn.TryGetValue(name, out var known) && known.IsAlive)
            return known;

        try
        {
            return ReadBuiltIn(name + ".shader") is { } text ? BuiltIn[name] = new Shader(name, text) : null;
        }
        catch (InvalidDataException failure)
        {
            EngineConsole.Error(failure.Message);
            return null;
        }
    }

    internal static string? ReadBuiltIn(string file) => BuiltInResources.ReadText("Shaders/" + file);

    internal int BitOf(string keyword) => Source.Keywords.IndexOf(keyword) is >= 0 and var index ? 1 << index : 0;

    /// <summary>Compiles a variant on first use. A shader that fails to compile is reported once and draws nothing.</summary>
    internal IGpuProgram? Variant(IGpu device, int pass, int keywords)
    {
        if (variants.TryGetValue((pass, keywords), out var program) || broken || !IsAlive)
            return program;

        try
        {
            return variants[(pass, keywords)] =
                device.Compile(Source.VertexCode(pass, keywords), Source.FragmentCode(pass, keywords), Source.Uniforms);
        }
        catch (GpuException failure)
        {
            broken = true;
            EngineConsole.Error($"Shader '{Name}' does not compile: {failure.Message}");
            return null;
        }
    }

    protected override void OnRelease()
    {
        foreach (var program in variants.Values)
            program.Dispose();
        variants.Clear();
    }
}
