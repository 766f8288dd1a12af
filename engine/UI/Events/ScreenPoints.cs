namespace Brix.UI;

/// <summary>Converts screen points, in pixels from the bottom left. With no camera, world units are those pixels.</summary>
public static class ScreenPoints
{
    /// <summary>Finds the point of the object's plane that is seen at a screen point.</summary>
    /// <returns>False, with (0, 0), when the object is scaled to nothing or seen edge on.</returns>
    public static bool ToLocal(Transform target, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var (toWorld, seen) = (target.LocalToWorld, camera?.ScreenToWorldPoint(screenPoint) ?? screenPoint);
        var (across, up) = ((Vector2)toWorld.TransformDirection(new(1, 0, 0)), (Vector2)toWorld.TransformDirection(new(0, 1, 0)));

        // Nothing is drawn in perspective, so depth drops out and two equations remain.
        var offset = (Vector2)(seen - toWorld.Translation);
        var solution = new Vector2(Cross(offset, up), Cross(across, offset)) / Cross(across, up);
        var exists = float.IsFinite(solution.X) && float.IsFinite(solution.Y);
        local = exists ? solution : default;
        return exists;
    }

    public static Vector2 FromLocal(Transform target, Vector2 local, Camera? camera)
    {
        var world = target.LocalToWorldPoint(local);
        return (Vector2)(camera?.WorldToScreenPoint(world) ?? world);
    }

    public static bool IsInside(RectangleTransform target, Vector2 screenPoint, Camera? camera) =>
        ToLocal(target, screenPoint, camera, out var local) && target.Rectangle.Contains(local);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
