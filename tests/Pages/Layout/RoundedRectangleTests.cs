/*
 * Styles a paragraph of 100 by 60 pixels with a border radius and checks the area and the four
 * corner radii that RoundedRectangle computes from its style and bounds.
 */
using System.Drawing;
using System.Globalization;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class RoundedRectangleTests
{
    // Corners run clockwise from the top left, each as its width and height, on a box of 100 by 60 pixels.
    [Theory]
    [InlineData("10px 20px", "10 10, 20 20, 10 10, 20 20")]
    [InlineData("50%", "50 30, 50 30, 50 30, 50 30")]
    [InlineData("20px 10px 10px 20px / 50px 10px 10px 30px", "15 37.5, 7.5 7.5, 7.5 7.5, 15 22.5")]
    [InlineData("10px 20px 20px 10px / 10px 50px 30px 10px", "7.5 7.5, 15 37.5, 15 22.5, 7.5 7.5")]
    [InlineData("60px 100px 10px 10px / 10px", "37.5 6.25, 62.5 6.25, 6.25 6.25, 6.25 6.25")]
    [InlineData("10px 10px 100px 60px / 10px", "6.25 6.25, 6.25 6.25, 62.5 6.25, 37.5 6.25")]
    [InlineData("50% / 80px", "18.75 30, 18.75 30, 18.75 30, 18.75 30")]
    public void Corners_that_would_overlap_along_any_side_are_all_scaled_down_by_the_one_factor_that_fits(string radius, string corners)
    {
        var page = new PlainPage($"<style>body {{ margin: 0 }} p {{ margin: 0; width: 100px; height: 60px; border-radius: {radius} }}</style><p>");

        RoundedRectangle shape = RoundedRectangle.Of(page["p"].Style, page["p"].Bounds);

        Assert.Equal(new RectangleF(0, 0, 100, 60), shape.Area);
        // For 50% / 80px each corner asks for 50 by 80. Two heights need 160 on a side of 60, so
        // the factor is 60 / 160 = 0.375, and it scales widths too: 18.75 by 30. The text is
        // compared, so numbers are written with a point in any culture.
        Assert.Equal(corners, string.Join(", ", Enumerable.Range(0, 4).Select(corner =>
            string.Create(CultureInfo.InvariantCulture, $"{shape.Radii[corner].X} {shape.Radii[corner].Y}"))));
    }
}
