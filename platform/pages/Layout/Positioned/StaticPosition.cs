using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Where a positioned box would have been in the flow, which is where auto insets leave it.</summary>
/// <param name="Anchor">The spot of its margin box that goes on the point, as shares of its size.</param>
internal readonly record struct StaticPosition(Box Box, PointF Point, PointF Anchor = default);
