namespace Brix;

/// <summary>A part of a scene object. It is made by <see cref="SceneObject.AddComponent{T}"/>, never with <c>new</c>.</summary>
public abstract class Component : EngineObject
{
    public SceneObject SceneObject
    {
        get => field ?? throw new InvalidOperationException($"This {GetType().Name} was not added to a scene object.");
        internal set;
    }

    public RectangleTransform Transform => SceneObject.Transform;

    /// <summary>The name of its scene object.</summary>
    [NotSaved]
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    /// <inheritdoc cref="SceneObject.GetComponentInParents{T}"/>
    public T? GetComponentInParents<T>() where T : class => SceneObject.GetComponentInParents<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    protected override void OnRelease() => SceneObject.Remove(this);
}
