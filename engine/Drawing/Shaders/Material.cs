namespace Brix;

/// <summary>A shader with values for its properties and a choice of its keywords.</summary>
public sealed class Material : EngineObject
{
    private readonly HashSet<string> keywords = [];

    /// <param name="shader">Without one, the material draws nothing.</param>
    public Material(Shader? shader)
    {
        Shader = shader;
        Name = shader?.Name ?? "";
        RenderQueue = shader?.RenderQueue ?? 0;
        if (shader is not null)
            Values.CopyFrom(shader.Source.Defaults);
    }

    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    public Shader? Shader { get; }

    /// <summary>Orders the renderers that share a sorting layer and order; lower is drawn first.</summary>
    public int RenderQueue { get; set; }

    public Texture? MainTexture
    {
        get => Values.GetTexture(PropertyId.MainTexture);
        set => Values.SetTexture(PropertyId.MainTexture, value);
    }

    /// <summary>The property "_Color", by which the default shader multiplies everything it draws.</summary>
    public Colour Colour
    {
        get => GetColour("_Color");
        set => SetColour("_Color", value);
    }

    internal PropertyBlock Values { get; } = new();

    /// <summary>One bit for each keyword of the shader that is enabled.</summary>
    internal int KeywordBits { get; private set; }

    /// <summary>Whether the shader declares the property. One that it does not can still be set and read.</summary>
    public bool HasProperty(string name) => Shader?.Source.Defaults.IndexOf(PropertyId.Of(name)) >= 0;

    public void SetInt(string name, int value) => Values.SetInt(name, value);

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetColour(string name, Colour value) => Values.SetColour(name, value);

    public void SetMatrix(string name, Matrix4x4 value) => Values.SetMatrix(name, value);

    public void SetTexture(string name, Texture? value) => Values.SetTexture(name, value);

    public int GetInt(string name) => Values.GetInt(name);

    public float GetFloat(string name) => Values.GetFloat(name);

    public Vector4 GetVector(string name) => Values.GetVector(name);

    public Colour GetColour(string name) => Values.GetColour(name);

    public Matrix4x4 GetMatrix(string name) => Values.GetMatrix(name);

    public Texture? GetTexture(string name) => Values.GetTexture(name);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled ? keywords.Add(keyword) : keywords.Remove(keyword))
            KeywordBits ^= Shader?.BitOf(keyword) ?? 0;
    }

    /// <summary>Takes another material's values, keywords and queue. The shader stays.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        if (source == this)
            return;

        Values.CopyFrom(source.Values);
        RenderQueue = source.RenderQueue;
        keywords.Clear();
        KeywordBits = 0;
        foreach (string keyword in source.keywords)
            EnableKeyword(keyword);
    }
}
