namespace Brix;

public enum SceneLoadMode
{
    /// <summary>Replaces the loaded scenes, except for the objects that survive loads.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,
}
