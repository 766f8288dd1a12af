namespace Brix;

/// <summary>Data only: the engine has no physics.</summary>
public sealed class Collider : Behaviour
{
    public Bounds Bounds { get; set; }

    public bool IsTrigger { get; set; }
}
