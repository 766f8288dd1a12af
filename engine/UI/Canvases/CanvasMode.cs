namespace Brix.UI;

/// <summary>Where a root canvas is.</summary>
public enum CanvasMode
{
    /// <summary>Covers the screen, in front of everything that cameras draw. Its world units are pixels.</summary>
    Overlay,

    /// <summary>Fills the view of its camera, and sorts among the renderers there. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stays where its transform puts it.</summary>
    World,
}
