namespace Brix;

/// <summary>The names of the numbers that <see cref="SceneObject.Layer"/> takes.</summary>
public static class Layers
{
    private static readonly string[] Names = ["Default", "UI"];

    /// <summary>The layer of that name; the default layer when there is none.</summary>
    public static int FromName(string name) => Math.Max(0, Array.IndexOf(Names, name));
}
