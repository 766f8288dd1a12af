namespace com.vexil;

public partial struct VxMatrix
{
    /// <summary>Splits the matrix, and leaves it with axes of length 1. An axis of length 0 gives non-finite values.</summary>
    public Decomposition Decompose()
    {
        float scaleX = GetScaleX(), scaleY = GetScaleY();
        if (Determinant() < 0)
        {
            // One axis is mirrored: take the one that points further backwards.
            if (a < d)
                scaleX = -scaleX;
            else
                scaleY = -scaleY;
        }

        Scale(1 / scaleX, 1 / scaleY);
        return new Decomposition(Mathf.Atan2(b, a), a, b, c, d, scaleX, scaleY, e, f);
    }

    public VxMatrix Recompose(Decomposition parts)
    {
        Set(parts.remainderA, parts.remainderB, parts.remainderC, parts.remainderD, parts.translateX, parts.translateY);
        return Scale(parts.scaleX, parts.scaleY);
    }

    /// <summary>The angle is in radians. The remainder is the matrix without its scales; it still holds the rotation.</summary>
    public record struct Decomposition(
        float angle,
        float remainderA,
        float remainderB,
        float remainderC,
        float remainderD,
        float scaleX,
        float scaleY,
        float translateX,
        float translateY);
}
