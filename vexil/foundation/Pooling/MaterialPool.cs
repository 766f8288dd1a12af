using Brix;

namespace com.vexil;

/// <summary>
/// One shared material for each set of shader settings. A holder keeps the key of its material, trades it in when its
/// settings change and returns it when it lets go; the last return destroys the material.
/// </summary>
internal sealed class MaterialPool<Key>(string name, MaterialPool<Key>.CreateMaterialDelegate createMaterial)
    where Key : struct, IEquatable<Key>, IMaterialPoolKey
{
    private readonly Dictionary<Key, MaterialKey> m_Materials = [];
    private readonly CreateMaterialDelegate m_CreateMaterial =
        createMaterial ?? throw new ArgumentException("CreateMaterial can't null");

    private readonly string m_Name = name;
    private int m_KeyId;

    public delegate Material CreateMaterialDelegate();

    public Material CreateMaterial()
    {
        Material material = m_CreateMaterial();
        material.Name = $"{m_Name}:{m_KeyId++}";
        return material;
    }

    /// <summary>Moves one holder from the old key, which need not be in the pool, to the new one.</summary>
    public Material RequestMaterial(Key oldKey, Key newKey)
    {
        if (m_Materials.TryGetValue(newKey, out MaterialKey? shared))
        {
            if (!oldKey.Equals(newKey))
            {
                Return(oldKey);
                shared.renferenceCount++;
            }

            return shared.material;
        }

        // A sole holder's material is rewritten, so that an animated graphic does not make a new one every frame.
        if (m_Materials.TryGetValue(oldKey, out MaterialKey? entry) && entry.renferenceCount == 1)
            m_Materials.Remove(oldKey);
        else
        {
            Return(oldKey);
            entry = new MaterialKey(CreateMaterial());
        }

        newKey.SyncToMaterial(entry.material);
        m_Materials[newKey] = entry;
        return entry.material;
    }

    public void Return(Key key)
    {
        if (!m_Materials.TryGetValue(key, out MaterialKey? entry) || (entry.material.IsAlive && --entry.renferenceCount > 0))
            return;

        entry.material.Destroy();
        m_Materials.Remove(key);
    }

    public int GetEntryCount() => m_Materials.Count;

    public int GetReferenceCount() => m_Materials.Values.Sum(entry => entry.renferenceCount);

    /// <summary>What is stored under a key: the material and the number of its holders.</summary>
    private sealed class MaterialKey(Material material)
    {
        public readonly Material material = material;
        public int renferenceCount = 1;
    }
}
