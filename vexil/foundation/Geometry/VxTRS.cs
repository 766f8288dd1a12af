using Brix;

namespace com.vexil;

/// <summary>The translation, rotation in degrees and scale of a rectangle transform.</summary>
public record struct VxTRS(Vector2 translate, float angle, Vector2 scale)
{
    public VxTRS(float tx, float ty, float angle, float sx, float sy)
        : this(new Vector2(tx, ty), angle, new Vector2(sx, sy))
    {
    }

    public override readonly int GetHashCode() => VxHash.Get(translate, angle, scale);
}
