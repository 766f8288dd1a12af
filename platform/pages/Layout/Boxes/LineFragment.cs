using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>The piece of a text or an inline box that lies on one line.</summary>
/// <param name="Bounds">
/// In page coordinates. For text, the top is the font's ascent above the baseline: the leading is already accounted for.
/// For an inline box, its border box.
/// </param>
/// <param name="Text">What to draw, white space processed and any ellipsis added; empty for an inline box.</param>
/// <param name="IsFirst">An inline box starts here, so its left border is drawn.</param>
/// <param name="IsLast">An inline box ends here, so its right border is drawn.</param>
internal readonly record struct LineFragment(RectangleF Bounds, ReadOnlyMemory<char> Text, bool IsFirst, bool IsLast);
