namespace Brix.UI;

/// <summary>Room left free inside the four edges of a rectangle.</summary>
public record struct Padding(float Left, float Top, float Right, float Bottom);
