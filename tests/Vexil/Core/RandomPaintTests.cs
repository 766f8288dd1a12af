/*
 * Checks a hundred random pages from each first seed, one seed for each border setting.
 */
namespace Tava.Tests.Vexil.Core;

public sealed class RandomPaintTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1000, true)]
    public void Reused_widgets_draw_what_new_ones_would(int firstSeed, bool useGeometryBorder) =>
        RandomPage.Check(firstSeed, count: 100, useGeometryBorder);
}
