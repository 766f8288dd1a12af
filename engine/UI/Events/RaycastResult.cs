namespace Brix.UI;

/// <summary>A graphic under a screen point, and the camera that shows it (none on an overlay). The default is a miss.</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Camera? Camera)
{
    /// <summary>None for a miss, or once the graphic has been destroyed.</summary>
    public SceneObject? SceneObject => Graphic is { IsAlive: true } ? Graphic.SceneObject : null;
}
