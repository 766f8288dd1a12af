using Brix;

namespace TavaFramework;

/// <summary>A scene object that a script finds under a name.</summary>
public class Obj2JS
{
    public string? name;
    public SceneObject? obj;
}
