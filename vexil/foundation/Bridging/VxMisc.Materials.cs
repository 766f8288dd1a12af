using Brix;

namespace com.vexil;

// Shaders, materials and textures.
internal static partial class VxMisc
{
    /// <summary>The host's shader of that name, or else the engine's.</summary>
    public static Shader? GetShader(string shaderName) =>
        Living(VxProxy.getShader?.Invoke(shaderName)) ?? Shader.Find(shaderName);

    /// <summary>Stores a choice of three, and enables its keyword alone. Any other id leaves the keywords as they are.</summary>
    public static void SetKeywordEnum(Material material, string name, int id, string kw1, string kw2, string kw3)
    {
        material.SetInt(name, id);
        if (id is < 0 or > 2)
            return;

        material.SetKeyword(kw1, id == 0);
        material.SetKeyword(kw2, id == 1);
        material.SetKeyword(kw3, id == 2);
    }

    /// <summary>Switches a keyword, and mirrors it in a property where the shader has one.</summary>
    public static void SetKeywordToggle(Material material, string name, bool on, string keyword)
    {
        if (material.HasProperty(name))
            material.SetFloat(name, on ? 1 : 0);
        material.SetKeyword(keyword, on);
    }

    /// <summary>Copies one property, or a keyword when <typeparamref name="T"/> is a text. False when there is none.</summary>
    public static bool SyncPropertyTo<T>(Material from, string name, Material to)
    {
        if (typeof(T) == typeof(string))
            to.SetKeyword(name, from.IsKeywordEnabled(name));
        else if (!from.HasProperty(name))
            return false;
        else if (typeof(T) == typeof(int))
            to.SetInt(name, from.GetInt(name));
        else if (typeof(T) == typeof(float))
            to.SetFloat(name, from.GetFloat(name));
        else if (typeof(T) == typeof(Vector4))
            to.SetVector(name, from.GetVector(name));
        else if (typeof(T) == typeof(Colour))
            to.SetColour(name, from.GetColour(name));
        else if (typeof(T) == typeof(Matrix4x4))
            to.SetMatrix(name, from.GetMatrix(name));
        else
            throw new NotImplementedException($"SyncPropertyTo<{typeof(T).Name}> has not impl");
        return true;
    }

    public static Texture2D ToTexture2D(RenderTexture source)
    {
        var copy = new Texture2D(source.Width, source.Height) { Filter = TextureFilter.Bilinear };
        copy.ReadPixels(source);
        return copy;
    }
}
