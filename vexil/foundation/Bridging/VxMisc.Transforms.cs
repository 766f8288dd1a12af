using Brix;

namespace com.vexil;

// Placing and sizing rectangle transforms.
internal static partial class VxMisc
{
    public static readonly Vector2 leftTopPt = new(0, 1);
    public static readonly Vector2 centerPt = new(0.5f, 0.5f);
    public static readonly Vector2 validRange = new(float.MinValue, float.MaxValue);

    /// <summary>Places a transform by a matrix. A transform cannot be skewed, so a skew is lost.</summary>
    public static void SetMatrix(RectangleTransform transform, VxMatrix matrix) => SetTRS(transform, ToTRS(matrix));

    public static void SetTRS(RectangleTransform transform, VxTRS trs) => SetTRS(transform, trs.translate, trs.angle, trs.scale);

    public static void SetTRS(RectangleTransform transform, Vector2 translate, float angle, Vector2 scale) =>
        SetTRS(transform, translate, new Vector3(0, 0, angle), new Vector3(scale.X, scale.Y, 1));

    public static void SetTRS(RectangleTransform transform, Vector2 translate, Vector3 angles, Vector3 scale)
    {
        transform.AnchoredPosition = translate;
        transform.LocalRotation = GetEuler(angles.X, angles.Y, angles.Z);
        transform.LocalScale = GetScale(scale.X, scale.Y, scale.Z);
    }

    public static VxTRS ToTRS(RectangleTransform transform) =>
        new(transform.AnchoredPosition, ClampAngle(transform.LocalEulerAngles.Z), (Vector2)transform.LocalScale);

    /// <summary>The rotation by three angles in degrees, of which a non-finite one counts as 0.</summary>
    public static Quaternion GetEuler(float x, float y, float z)
    {
        return Quaternion.FromEulerRadians(new Vector3(Radians(x), Radians(y), Radians(z)));

        static float Radians(float degrees) => ClampAngle(ValidtionVal(degrees)) * VxMatrix.Mathf.Deg2Rad;
    }

    public static Vector3 GetScale(float x, float y, float z) => new(ValidtionVal(x), ValidtionVal(y), ValidtionVal(z));

    /// <summary>Keeps what a degenerate matrix yields away from the engine: a non-finite value becomes 0.</summary>
    public static float ValidtionVal(float v) => float.IsFinite(v) ? Math.Clamp(v, validRange.X, validRange.Y) : 0;

    /// <summary>The same direction, from 0 up to but not including 360 degrees.</summary>
    public static float ClampAngle(float angle) => Maths.Wrap(angle, 360);

    public static void SetIdentity(RectangleTransform transform) => SetIdentity(transform, leftTopPt);

    /// <summary>Leaves the transform empty, upright and unscaled, with its pivot and anchors at one point.</summary>
    public static void SetIdentity(RectangleTransform transform, Vector2 pt)
    {
        transform.Pivot = transform.MinAnchor = transform.MaxAnchor = pt;
        transform.LocalPosition = Vector3.Zero;
        transform.AnchoredPosition = transform.SizeDelta = Vector2.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }

    public static void SetSize(RectangleTransform transform, float w, float h) => SetSize(transform, new Vector2(w, h));

    public static void SetSize(RectangleTransform transform, Vector2 size) => transform.SizeDelta = size;

    public static void SetPosition(RectangleTransform transform, Vector2 position) => transform.AnchoredPosition = position;

    public static void SetScale(RectangleTransform transform, Vector3 scale) => transform.LocalScale = scale;

    public static void SetRect(RectangleTransform transform, Rectangle rect) =>
        (transform.AnchoredPosition, transform.SizeDelta) = (rect.Min, rect.Size);

    public static void OverlayParent(RectangleTransform transform) => transform.MinAnchor = transform.MaxAnchor = leftTopPt;

    /// <summary>Turns a stretched rectangle into one of the same size, pinned to its parent's top-left corner.</summary>
    public static void SetFixedSize(RectangleTransform? transform)
    {
        if (transform is not { IsAlive: true } || IsNear(transform.MinAnchor, transform.MaxAnchor))
            return;

        Vector2 size = transform.Rectangle.Size;
        transform.Pivot = transform.MinAnchor = transform.MaxAnchor = leftTopPt;
        SetRect(transform, new Rectangle(Vector2.Zero, size));
    }
}
