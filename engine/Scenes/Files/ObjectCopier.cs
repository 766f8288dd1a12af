/*
 * Duplicates a tree of scene objects in two passes that share one map from originals to copies.
 * CopyStructure first makes the objects, their transforms and empty components, and enters them in
 * the map. CopyMembers then fills the components member by member, with CopyValue looking up each
 * reference in the map.
 */
using System.Collections;

namespace Brix;

/// <summary>Copies an object with all below it. References that point inside it are turned to the matching copies.</summary>
internal sealed class ObjectCopier
{
    private readonly Dictionary<EngineObject, EngineObject> copies = [];
    private readonly Scene dormant = new("");

    /// <summary>Answers a copy that lies still until it is moved into a loaded scene.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        var copier = new ObjectCopier();
        SceneObject copy = copier.CopyStructure(source, null);
        // Waits until the whole tree exists, so a reference to an object further down already
        // finds its copy.
        foreach (var (from, to) in copier.copies)
        {
            // Transforms and scene objects got their values in CopyStructure.
            if (from is Component and not Transform)
                copier.CopyMembers(from, to);
        }

        return copy;
    }

    private SceneObject CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, dormant) { Layer = source.Layer, Active = source.Active };
        copies[source] = copy;
        // The parent comes first and the world position is not kept, since the local values set
        // below decide the place.
        copy.Transform.SetParent(parent, keepWorldPosition: false);

        RectangleTransform from = source.Transform, to = copy.Transform;
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        (to.MinAnchor, to.MaxAnchor, to.Pivot) = (from.MinAnchor, from.MaxAnchor, from.Pivot);
        (to.SizeDelta, to.AnchoredPosition) = (from.SizeDelta, from.AnchoredPosition);

        foreach (Component component in source.Components)
            copies[component] = copy.AddComponent(component.GetType());
        foreach (RectangleTransform child in from.Children)
            CopyStructure(child.SceneObject, to);
        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (SavedMember member in SavedMember.AllOf(from.GetType()))
        {
            // A member without a setter hands over its present list or record to be filled in
            // place. With a setter, null is passed, so a new one is made and the copy does not
            // share the source's.
            object? current = member.Get(to);
            object? value = CopyValue(member.Get(from), member.Set is null ? current : null);

            // A getter may answer a stand-in for "not set"; writing that back would pin it.
            if (!Equals(value, current))
                member.Set?.Invoke(to, value);
        }
    }

    private object? CopyValue(object? value, object? into)
    {
        switch (value)
        {
            case EngineObject reference:
                // A reference that leads out of the copied tree, such as one to an asset, is not
                // in the map and stays as it is.
                return copies.GetValueOrDefault(reference, reference);
            case IList list:
                // Items are copied one by one, so records in a list are duplicated and references
                // in it redirected too.
                return SavedMember.MakeList(list.GetType(), into as IList, [.. list.Cast<object?>().Select(item => CopyValue(item, null))]);
            case not null when SavedMember.IsRecord(value.GetType()):
                into ??= Activator.CreateInstance(value.GetType())!;
                CopyMembers(value, into);
                return into;
            default:
                return value;
        }
    }
}
