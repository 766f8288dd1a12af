namespace Brix.UI;

internal static class TextAnchorShares
{
    /// <summary>The shares of the spare room that go to the left of the content and above it.</summary>
    public static Vector2 Shares(this TextAnchor anchor) => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);
}
