using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>What the values of one element are computed against.</summary>
/// <param name="Style">The style being made. Its font size and colour are the parent's until their own are computed.</param>
internal sealed record StyleContext(
    ComputedStyle Style, ComputedStyle Parent, float RootFontSize, SizeF Viewport, float PixelsPerPoint);
