using System.Reflection;

namespace Brix;

public sealed partial class SceneObject
{
    // Replaced on every change, never edited, so that a hook may add or destroy components while they are being walked.
    private Component[] components;

    internal ReadOnlySpan<Component> Components => components;

    /// <summary>Calls a method by name on every component of the active object with that name.</summary>
    /// <returns>False, after a warning, when no component took the message.</returns>
    public static bool SendMessage(string objectName, string method, object? argument)
    {
        bool delivered = Find(objectName)?.SendMessage(method, argument) ?? false;
        if (!delivered)
            EngineConsole.Warn($"No object '{objectName}' takes the message '{method}'.");
        return delivered;
    }

    /// <summary>Calls the method of that name, with the argument or without any, on every component that has one.</summary>
    /// <returns>Whether any component had one.</returns>
    public bool SendMessage(string method, object? argument = null)
    {
        bool delivered = false;
        foreach (Component component in components)
        {
            if (component.IsEnding || FindReceiver(component.GetType(), method, argument) is not { } receiver)
                continue;

            delivered = true;
            object?[] arguments = receiver.GetParameters().Length == 0 ? [] : [argument];
            Guarded.Raise(() => receiver.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        return delivered;
    }

    /// <summary>Adds a component. On an active object its creation and enable hooks have run when this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        if (IsEnding)
            throw new InvalidOperationException($"{this} has been destroyed.");
        if (type.IsInstanceOfType(Transform) && type != typeof(Component))
            return Transform;
        if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
            throw new ArgumentException($"{type.FullName} is not a component that can be added.", nameof(type));

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.SceneObject = this;
        components = [.. components, component];
        if (component is Behaviour behaviour)
        {
            behaviour.CreateIfActive();
            behaviour.FollowActivity();
        }

        return component;
    }

    /// <summary>The object's first component of the type or interface, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponent{T}"/>
    public Component? GetComponent(Type type) => Array.Find(components, type.IsInstanceOfType);

    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public Component[] GetComponents(Type type) => Array.FindAll(components, type.IsInstanceOfType);

    /// <summary>Appends the object's components of the type or interface.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
                results.Add(found);
        }
    }

    /// <summary>The nearest component of the type on this object or above it, or null.</summary>
    public T? GetComponentInParents<T>() where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParents<T>();

    /// <summary>The first component of the type on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        using var found = new BorrowedList<T>();
        GetComponentsInChildren(found.Items, includeInactive);
        return found.Items.Count > 0 ? found.Items[0] : null;
    }

    /// <summary>Appends the components of the type on this object and below it, parents before their children.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        GetComponents(results);
        foreach (RectangleTransform child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.Active)
                child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);

    private static MethodInfo? FindReceiver(Type? type, string name, object? argument)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (type is null)
            return null;

        return type.GetMethods(Declared)
            .Where(method => method.Name == name && !method.IsGenericMethod && Takes(method.GetParameters(), argument))
            .MaxBy(method => method.GetParameters().Length) ?? FindReceiver(type.BaseType, name, argument);
    }

    private static bool Takes(ParameterInfo[] parameters, object? argument) => parameters switch
    {
        [] => true,
        [{ ParameterType: var type }] => argument is null ? !type.IsValueType : type.IsInstanceOfType(argument),
        _ => false,
    };
}
