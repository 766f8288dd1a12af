namespace Brix;

/// <summary>Numbers that stand for property names, so that a draw compares no texts.</summary>
public static class PropertyId
{
    private static readonly Dictionary<string, int> Ids = [];

    public static int MainTexture { get; } = Of("_MainTex");

    public static int Of(string name)
    {
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out int id))
                Ids[name] = id = Ids.Count + 1;
            return id;
        }
    }
}
