using Brix;

namespace com.vexil;

/// <summary>A set of shader settings. Its equality and hash must stay as they are for as long as a pool holds it.</summary>
internal interface IMaterialPoolKey
{
    void SyncToMaterial(Material material);
}
