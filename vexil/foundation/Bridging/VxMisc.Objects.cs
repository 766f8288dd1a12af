/*
 * Makes scene objects, reparents them and reaches their transforms and components, starting from
 * either an object or a component. The SetParent overloads reduce a component to its scene object
 * and end in the first one, which alone touches the transforms. Living turns a destroyed engine
 * object into a real null, so that the ?? in GetShader can fall back.
 */
using Brix;

namespace com.vexil;

// Making and arranging scene objects.
internal static partial class VxMisc
{
    /// <summary>The object, or null once it has been destroyed.</summary>
    public static T? Living<T>(T? engineObject)
        where T : EngineObject => engineObject is { IsAlive: true } ? engineObject : null;

    public static void SetParent(SceneObject child, SceneObject parent, bool worldPositionStays) =>
        child.Transform.SetParent(parent.Transform, worldPositionStays);

    public static void SetParent(SceneObject child, Component parent, bool worldPositionStays) =>
        SetParent(child, parent.SceneObject, worldPositionStays);

    public static void SetParent(Component child, SceneObject parent, bool worldPositionStays) =>
        SetParent(child.SceneObject, parent, worldPositionStays);

    public static void SetParent(Component child, Component parent, bool worldPositionStays) =>
        SetParent(child.SceneObject, parent.SceneObject, worldPositionStays);

    public static RectangleTransform GetRectTransform(SceneObject sceneObject) => sceneObject.Transform;

    public static RectangleTransform GetRectTransform(Component component) => component.Transform;

    /// <summary>
    /// Null when the transform has no parent, which SetFixedSize accepts.
    /// </summary>
    public static RectangleTransform? GetRectTransformParent(Component component) => component.Transform.Parent;

    /// <summary>
    /// Switches the whole scene object, so other components on it are affected along with this one.
    /// </summary>
    public static void SetActive(Component component, bool active) => component.SceneObject.Active = active;

    /// <summary>A component on a new object, which is named after the type unless a name is given.</summary>
    public static T CreateComponent<T>(string? name = null)
        where T : Component => new SceneObject(name ?? typeof(T).Name).AddComponent<T>();

    public static T GetOrAddComponent<T>(SceneObject sceneObject)
        where T : Component => sceneObject.GetOrAddComponent<T>();

    /// <summary>
    /// Searches the component's own object, and adds to that object when nothing is found.
    /// </summary>
    public static T GetOrAddComponent<T>(Component component)
        where T : Component => component.SceneObject.GetOrAddComponent<T>();
}
