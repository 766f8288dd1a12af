namespace Brix;

/// <summary>An object's position, rotation and scale, and its place in the hierarchy.</summary>
public abstract partial class Transform : Component
{
    private Vector3 localPosition;
    private Matrix4x4 localToWorld;

    // When this is set, it is set on everything below too, so marking can stop at the first stale transform.
    private bool isWorldStale = true;

    private protected Transform()
    {
    }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => PlaceAt(value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>The local rotation, in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocalPoint(value) ?? value;
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverse * value;
    }

    /// <summary>The product of all scales down to here; exact unless a turned object lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isWorldStale)
            {
                var local = Matrix4x4.Compose(localPosition, LocalRotation, LocalScale);
                localToWorld = Parent is null ? local : Parent.LocalToWorld * local;
                isWorldStale = false;
            }

            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => LocalToWorld.Inverse;

    public Vector3 LocalToWorldPoint(Vector3 point) => LocalToWorld.TransformPoint(point);

    public Vector3 WorldToLocalPoint(Vector3 point) => WorldToLocal.TransformPoint(point);

    private protected void PlaceAt(Vector3 position) => Change(ref localPosition, position);

    private void Change<T>(ref T current, T value) where T : struct, IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        if (isWorldStale)
            return;

        isWorldStale = true;
        foreach (RectangleTransform child in Children)
            child.MarkMoved();
        SceneObject.Notify(Hook.Moved);
    }
}
