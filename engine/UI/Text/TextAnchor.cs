namespace Brix.UI;

/// <summary>One of nine places in a rectangle, row by row from the top left.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCentre,
    UpperRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    LowerLeft,
    LowerCentre,
    LowerRight,
}
