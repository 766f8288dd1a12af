using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brix;

/// <summary>Shader property values by name. Given to a draw, they override the material's own.</summary>
public sealed class PropertyBlock
{
    // A shader has a dozen properties or so, and for that many a search through a list beats hashing.
    private readonly List<PropertyValue> values = [];

    public bool IsEmpty => values.Count == 0;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => SetNumbers(name, [value]);

    public void SetVector(string name, Vector4 value) => SetNumbers(name, [value.X, value.Y, value.Z, value.W]);

    public void SetColour(string name, Colour value) => SetNumbers(name, [value.R, value.G, value.B, value.A]);

    public void SetMatrix(string name, Matrix4x4 value) => SetNumbers(name, NumbersOf(in value));

    public void SetTexture(string name, Texture? value) => SetTexture(PropertyId.Of(name), value);

    public void SetTexture(int id, Texture? value) => Slot(id).Texture = value;

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => Get<float>(name);

    public Vector4 GetVector(string name) => Get<Vector4>(name);

    public Colour GetColour(string name) => Get<Colour>(name);

    public Matrix4x4 GetMatrix(string name) => Get<Matrix4x4>(name);

    public Texture? GetTexture(string name) => GetTexture(PropertyId.Of(name));

    public Texture? GetTexture(int id) => IndexOf(id) is >= 0 and var index ? At(index).Texture : null;

    public void Clear() => values.Clear();

    /// <summary>Takes every value of another block, and keeps those that the other lacks.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        foreach (ref readonly var value in CollectionsMarshal.AsSpan(other.values))
            Slot(value.Id) = value;
    }

    /// <summary>A matrix as a shader takes it: column by column, which is how it lies in memory.</summary>
    internal static ReadOnlySpan<float> NumbersOf(in Matrix4x4 matrix) =>
        MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in matrix));

    internal void SetNumbers(string name, ReadOnlySpan<float> numbers)
    {
        ref var slot = ref Slot(PropertyId.Of(name));
        slot.Numbers = default;
        numbers.CopyTo(slot.Numbers);
    }

    internal int IndexOf(int id)
    {
        var all = CollectionsMarshal.AsSpan(values);
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Id == id)
                return i;
        }

        return -1;
    }

    internal ref PropertyValue At(int index) => ref CollectionsMarshal.AsSpan(values)[index];

    private T Get<T>(string name) where T : unmanaged =>
        IndexOf(PropertyId.Of(name)) is >= 0 and var index ? Unsafe.As<float, T>(ref At(index).Numbers[0]) : default;

    private ref PropertyValue Slot(int id)
    {
        int index = IndexOf(id);
        if (index >= 0)
            return ref At(index);

        values.Add(new PropertyValue { Id = id });
        return ref At(values.Count - 1);
    }
}
