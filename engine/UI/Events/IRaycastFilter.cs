namespace Brix.UI;

/// <summary>Narrows where the graphics on its object, and on all objects below, can be hit.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
