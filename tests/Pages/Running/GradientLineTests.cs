/*
 * Checks how a gradient is worked out for a box, either as an address for the host to draw or as a
 * picture. The first test reads HostAddress, where null marks a gradient the host is not given.
 * The others read PictureSize, Draw and Name, which describe the picture. Colour stops are built
 * from the shared colours or by Stop, which reads the short notation of the test data.
 */
using System.Drawing;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class GradientLineTests
{
    /// <summary>
    /// Clear is black at alpha 0, so mixing the channels without weighing them by alpha would
    /// darken a fade from red.
    /// </summary>
    private static readonly Rgba Red = new(255, 0, 0, 255), Blue = new(0, 0, 255, 255), Clear = new(0, 0, 0, 0);

    [Fact]
    public void The_host_draws_upright_gradients_of_one_alpha_within_the_box_and_is_given_every_stop_from_end_to_end()
    {
        string? AddressOf(float degrees, params ColourStop[] stops) => new GradientLine(new(degrees, false, stops), new SizeF(100, 50)).HostAddress();

        Assert.Equal("data:image/linear-gradient,180,[ff0000ff,0000ffff],[0,100]", AddressOf(180, new(Red, Length.Auto), new(Blue, Length.Auto)));
        // The line at 90 degrees is 100 pixels long, so 80 pixels is 80 percent. The outer stops
        // lie at 20 and 80, so their colours are repeated at 0 and 100.
        Assert.Equal(
            "data:image/linear-gradient,90,[ff0000ff,ff0000ff,0000ffff,0000ffff],[0,20,80,100]",
            AddressOf(90, new(Red, Length.Percent(20)), new(Blue, Length.Pixels(80))));
        // An angle of -90 wraps round to 270.
        Assert.Equal("data:image/linear-gradient,270,[ff0000ff,0000ffff,ff0000ff],[0,37.5,100]",
            AddressOf(-90, new(Red, Length.Auto), new(Blue, Length.Percent(37.5f)), new(Red, Length.Auto)));

        // A slanted line gives no address, nor does a stop before 0 or past 100 percent, nor stops
        // that differ in alpha.
        Assert.Null(AddressOf(45, new(Red, Length.Auto), new(Blue, Length.Auto)));
        Assert.Null(AddressOf(0, new(Red, Length.Percent(-10)), new(Blue, Length.Auto)));
        Assert.Null(AddressOf(0, new(Red, Length.Auto), new(Blue, Length.Percent(110))));
        Assert.Null(AddressOf(0, new(Red, Length.Auto), new(Clear, Length.Auto)));
    }

    // Each pixel takes the colour at its centre. Colours mix by their alpha, so fading to transparent keeps the hue.
    [Theory]
    [InlineData(90, "ff0000 0000ff", 4, 1, "df00 20ff, 9f00 60ff, 6000 9fff, 2000 dfff")]
    [InlineData(270, "ff0000 0000ff", 4, 1, "2000 dfff, 6000 9fff, 9f00 60ff, df00 20ff")]
    [InlineData(180, "ff0000 0000ff", 1, 2, "bf00 40ff, 4000 bfff")]
    [InlineData(90, "ff0000 transparent", 2, 1, "ff00 00bf, ff00 0040")]
    [InlineData(90, "ff0000@37.5 0000ff@62.5", 4, 1, "ff00 00ff, ff00 00ff, 0000 ffff, 0000 ffff")]
    [InlineData(90, "ff0000@50 0000ff@25", 4, 1, "ff00 00ff, ff00 00ff, 0000 ffff, 0000 ffff")]
    [InlineData(90, "ff0000 0000ff 0000ff", 4, 1, "bf00 40ff, 4000 bfff, 0000 ffff, 0000 ffff")]
    public void A_gradient_that_becomes_a_picture_has_the_colour_of_its_line_at_each_pixel(
        float degrees, string stops, int width, int height, string pixels)
    {
        // With four pixels at 90 degrees the centres lie at 12.5, 37.5, 62.5 and 87.5 percent. The
        // first mixes 0.875 of red with 0.125 of blue, giving df and 20. A stop placed before its
        // predecessor moves up to it, so 50 followed by 25 is a hard edge at 50.
        var line = new GradientLine(new(degrees, false, [.. stops.Split(' ').Select(Stop)]), new SizeF(width, height));

        Assert.Equal(new Size(width, height), line.PictureSize);
        byte[] drawn = line.Draw();
        Assert.Equal(pixels, string.Join(", ", drawn.Chunk(4).Select(pixel => $"{pixel[0]:x2}{pixel[1]:x2} {pixel[2]:x2}{pixel[3]:x2}")));
    }

    [Fact]
    public void A_pictures_side_along_which_the_colour_does_not_change_is_one_pixel_and_a_long_side_is_cut_down()
    {
        ColourStop[] stops = [new(Red, Length.Auto), new(Blue, Length.Auto)];
        Size SizeOf(float degrees, float width, float height) => new GradientLine(new(degrees, false, stops), new SizeF(width, height)).PictureSize;

        // Fractions of a pixel round up, so 10.5 by 5.5 becomes 11 by 6. The slanted 768 by 384
        // box is halved on both sides, which keeps its proportions.
        Assert.Equal(
            [new Size(1, 50), new Size(100, 1), new Size(1024, 1), new Size(384, 192), new Size(11, 6)],
            [SizeOf(0, 100, 50), SizeOf(90, 100, 50), SizeOf(270, 4000, 10), SizeOf(30, 768, 384), SizeOf(30, 10.5f, 5.5f)]);
        // Both gradients share angle and size, so the name has to depend on the order of the
        // stops.
        Assert.NotEqual(new GradientLine(new(0, false, stops), new SizeF(100, 50)).Name, new GradientLine(new(0, false, [.. stops.Reverse()]), new SizeF(100, 50)).Name);
    }

    // "rrggbb", "transparent", or either with "@" and a place in percent.
    private static ColourStop Stop(string text)
    {
        string[] parts = text.Split('@');
        Rgba colour = parts[0] == "transparent" ? Clear
            : new(Convert.ToByte(parts[0][..2], 16), Convert.ToByte(parts[0][2..4], 16), Convert.ToByte(parts[0][4..], 16), 255);
        // The invariant culture keeps "37.5" readable where the decimal sign is a comma.
        return new(colour, parts.Length > 1 ? Length.Percent(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)) : Length.Auto);
    }
}
