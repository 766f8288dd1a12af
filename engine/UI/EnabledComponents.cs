/*
 * Lets foreach, or a single MoveNext, pick out an object's active components of one type, as event
 * delivery does to find handlers.
 */
namespace Brix.UI;

/// <summary>Walks the components of one object that are a <typeparamref name="T"/> and switched on, without allocating.</summary>
internal ref struct EnabledComponents<T>(SceneObject owner)
{
    private ReadOnlySpan<Component> remaining = owner.Components;

    public T Current { get; private set; } = default!;

    public static T? First(SceneObject owner)
    {
        var components = new EnabledComponents<T>(owner);
        return components.MoveNext() ? components.Current : default;
    }

    /// <summary>
    /// Returns a copy, so a loop does not advance the value it was started from.
    /// </summary>
    public readonly EnabledComponents<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (remaining is [var component, .. var rest])
        {
            remaining = rest;
            // Activity is tested on arrival, so a component that an earlier handler switched off
            // is passed over.
            if (component is T match and Behaviour { IsActiveAndEnabled: true })
            {
                Current = match;
                return true;
            }
        }

        return false;
    }
}
