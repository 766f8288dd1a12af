namespace Brix;

/// <summary>Data only: the engine has no physics, so nothing ever collides.</summary>
public sealed class Collision
{
    public Collider? Collider { get; set; }

    public Vector3 RelativeVelocity { get; set; }
}
