namespace Brix;

/// <summary>A box whose sides follow the axes.</summary>
public record struct Bounds
{
    public Vector3 Centre, Size;

    public Bounds(Vector3 centre, Vector3 size) => (Centre, Size) = (centre, size);

    public readonly Vector3 Min => Centre - Size / 2;

    public readonly Vector3 Max => Centre + Size / 2;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly bool Contains(Vector3 point) => Vector3.Max(Min, Vector3.Min(Max, point)) == point;

    /// <summary>The smallest box that holds this one and the point.</summary>
    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public override readonly string ToString() => $"{Min} to {Max}";
}
