/*
 * Draws gradients, mirrored pictures and lines on the real renderer and judges them by the
 * resulting pixels. Each test adds graphics to the fixture's white canvas, sets their properties
 * and calls AssertFrame, which steps a frame before it probes. Where a property changes after a
 * frame, the next frame has to show it.
 */
using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Graphics;

public sealed class EffectAndLineTests : GraphicsFixture
{
    /// <summary>
    /// Angle 0 starts at the bottom and 90 at the left, so 10 snaps to 0 and -80 to 270. The exact
    /// diagonals, 405 being 45 after a full turn, keep a fresh image's direction, which starts at
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(10, 50, 0)]
    [InlineData(80, 0, 50)]
    [InlineData(200, 50, 99)]
    [InlineData(-80, 99, 50)]
    [InlineData(405, 50, 99)]
    [InlineData(135, 50, 99)]
    [InlineData(225, 50, 99)]
    [InlineData(315, 50, 99)]
    [InlineData(314, 99, 50)]
    public void A_gradient_runs_in_the_nearest_of_four_directions_and_a_diagonal_changes_nothing(float angle, int x, int y)
    {
        var image = Add<VxImage>(0, 0, 100, 100);
        image.linearGradient = GradientOf((Colour.Red, 0), (Colour.Green, 0.5f), (Colour.Blue, 1));
        image.linearGradientAngle = angle;

        AssertFrame((x, y, Colour.Red), (50, 50, Colour.Green), (99 - x, 99 - y, Colour.Blue));
    }

    [Fact]
    public void A_gradient_has_hard_stops_follows_the_images_colour_and_can_be_taken_off_and_put_back()
    {
        var image = Add<VxImage>(0, 0, 100, 100);
        // Two keys at 0.5 leave no room to blend, so the neighbouring rows 50 and 49 differ
        // completely.
        Gradient flag = GradientOf((Yellow, 0), (Yellow, 0.5f), (Colour.Blue, 0.5f), (Colour.Blue, 1));
        (image.linearGradient, image.radiusLT) = (flag, new Vector2(30, 30));
        AssertFrame((50, 50, Yellow), (50, 49, Colour.Blue), (1, 98, Paper));

        // The colour multiplies the gradient: yellow times red is red, and blue times red is
        // black.
        image.Colour = Colour.Red;
        AssertFrame((50, 50, Colour.Red), (50, 49, Colour.Black));
        image.linearGradient = null;
        AssertFrame((50, 49, Colour.Red));

        // The same gradient object comes back after Clear and must not be passed over as
        // unchanged.
        image.linearGradient = flag;
        image.Clear();
        image.linearGradient = flag;
        AssertFrame((50, 49, Colour.Black));
    }

    [Fact]
    public void A_gradient_over_a_texture_shows_the_images_part_of_it()
    {
        var image = Add<VxImage>(0, 0, 100, 100);
        (image.texture, image.srcRect) = (Draw("rg"), new Rectangle(0.5f, 0, 0.5f, 1));
        image.linearGradient = GradientOf((Colour.White, 0), (Colour.White, 1));

        AssertFrame((1, 50, Colour.Green), (98, 50, Colour.Green));
    }

    [Fact]
    public void A_fixed_gradient_fills_each_band_with_its_later_key_and_ends_with_the_shorter_list_of_keys()
    {
        var gradient = new Gradient { Mode = Gradient.Blending.Fixed };
        gradient.SetKeys([new(Colour.Red, 0), new(Colour.Green, 0.25f), new(Colour.Blue, 1)], [new(1, 0), new(1, 0.5f)]);
        var image = Add<VxImage>(0, 0, 100, 100);
        (image.linearGradient, image.linearGradientAngle) = (gradient, 90);

        // Green fills columns 0 to 24 and blue those from 25. The alpha keys stop at 0.5, so
        // nothing is drawn from column 50 on.
        AssertFrame((0, 50, Colour.Green), (25, 50, Colour.Blue), (49, 50, Colour.Blue), (50, 50, Paper));
    }

    [Theory]
    [InlineData(false, false, 30, 70)]
    [InlineData(true, false, 30, 40)]
    [InlineData(false, true, 70, 70)]
    [InlineData(true, true, 70, 40)]
    public void Mirroring_is_about_the_rectangles_centre(bool vert, bool hori, int x, int y)
    {
        var image = Add<VxImage>(20, 30, 60, 50);
        image.texture = Draw("rg", "by");
        var flip = image.SceneObject.AddComponent<VxFlipEffect>();
        AssertFrame();

        (flip.vert, flip.hori) = (vert, hori);

        // The centre is (50, 55), so red at (30, 70) moves to x = 100 - 30 or y = 110 - 70.
        AssertFrame((x, y, Colour.Red));
        Assert.Equal(new Rectangle(20, 30, 60, 50), Stage.Picture.BoundsOf(pixel => pixel != ByteColour.White));
    }

    [Fact]
    public void A_line_is_as_wide_as_asked_ends_at_its_points_and_stays_inside_its_mask()
    {
        var line = Add<VxLine>(10, 20, 1, 1, AddMask(width: 100));
        (line.Colour, line.endPoint, line.width) = (Colour.Red, new Vector2(0, 50), 4);
        AssertFrame();
        Assert.Equal(new Rectangle(8, 20, 4, 50), Stage.Picture.BoundsOf(pixel => pixel != ByteColour.White));

        line.endPoint = new Vector2(150, 150);
        // At column 60 the line's middle is at 70.5 and its slanted half width is 2 * √2, about
        // 2.8, so row 72 is covered and row 73 is not.
        AssertFrame((10, 60, Paper), (60, 72, Colour.Red), (60, 73, Paper), (99, 109, Colour.Red), (100, 110, Paper));
    }
}
