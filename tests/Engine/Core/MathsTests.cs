using Brix;

namespace Tava.Tests.Engine;

public sealed class MathsTests
{
    [Fact]
    public void The_number_helpers_keep_to_their_ranges_at_and_beyond_the_edges()
    {
        Assert.Equal([0f, 3, 2, 5, 5], new[] { (-1f, 0f, 3f), (4, 0, 3), (2, 0, 3), (4, 5, 3), (9, 5, 3) }
            .Select(c => Maths.Clamp(c.Item1, c.Item2, c.Item3)));
        Assert.Equal([0f, 0, 0.25f, 1, 1], new[] { float.NaN, -2, 0.25f, 1, 7 }.Select(Maths.ClampToUnit));
        Assert.Equal([0f, 0.25f, 1, 0, 0.75f], new[] { (2f, 2f, 5f), (2, 6, 3), (2, 6, 9), (2, 6, 1), (6, 2, 3) }
            .Select(c => Maths.Fraction(c.Item1, c.Item2, c.Item3)));
        Assert.Equal([0f, 350, 10, 0, 0, 90], new[] { 0f, -10, 370, 360, -720, 450 }.Select(angle => Maths.Wrap(angle, 360)));
        Assert.Equal(7.5f, Maths.Interpolate(5, 10, 0.5f));
        Assert.Equal(15f, Maths.Interpolate(5, 10, 2));
        Assert.Equal([true, true, false, true, false, true], new[] { (1f, 1f), (1, 1.0000005f), (1, 1.00001f), (1e6f, 1e6f + 0.5f), (0, 1e-5f), (0, 1e-7f) }
            .Select(c => Maths.NearlyEqual(c.Item1, c.Item2)));
    }

    [Fact]
    public void A_rectangle_holds_its_least_edges_but_not_its_greatest_and_neighbours_do_not_overlap()
    {
        var box = new Rectangle(10, 20, 30, 40);
        Assert.Equal((new Vector2(40, 60), new Vector2(25, 40), new Vector2(16, 50)), (box.Max, box.Centre, box.PointAt(new(0.2f, 0.75f))));
        Assert.Equal(box, Rectangle.FromCorners(new(10, 20), new(40, 60)));
        Assert.Equal([true, true, false, false, false, false], new Vector2[] { new(10, 20), new(39.9f, 59.9f), new(40, 30), new(20, 60), new(9.9f, 30), new(20, 19.9f) }
            .Select(box.Contains));
        Assert.Equal([false, false, false, false, true, true], new Rectangle[]
        {
            new(40, 20, 5, 5), new(0, 20, 10, 5), new(10, 60, 5, 5), new(10, 0, 5, 20), new(39, 59, 5, 5), new(0, 0, 100, 100),
        }.Select(box.Overlaps));

        var bounds = Bounds.FromCorners(new(0, 0, 0), new(2, 4, 6));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2, 4, 6)), (bounds.Centre, bounds.Size));
        Assert.Equal([true, true, false, false], new Vector3[] { new(2, 4, 6), new(1, 1, 1), new(2.1f, 1, 1), new(1, 1, -0.1f) }
            .Select(bounds.Contains));
        Assert.Equal(Bounds.FromCorners(new(-1, 0, 0), new(2, 5, 6)), bounds.Including(new(-1, 5, 3)));
    }

    [Theory]
    [InlineData("#f80", "#FF8800FF")]
    [InlineData("#f808", "#FF880088")]
    [InlineData("#12345678", "#12345678")]
    [InlineData("#a1b2c3", "#A1B2C3FF")]
    [InlineData("f80", null)]
    [InlineData("#f8", null)]
    [InlineData("#12345", null)]
    [InlineData("#ggg", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_colour_is_read_from_three_four_six_or_eight_hex_digits(string? text, string? expected)
    {
        Assert.Equal(expected is not null, Colour.TryParse(text, out Colour colour));
        Assert.Equal(expected ?? "#00000000", ((ByteColour)colour).ToString());
        if (expected is null)
            Assert.Throws<FormatException>(() => Colour.Parse(text!));
    }

    [Fact]
    public void Colours_round_to_bytes_clamp_and_blend_straight()
    {
        Assert.Equal("#00FF8040", ((ByteColour)new Colour(-0.5f, 2, 0.5f, 0.25f)).ToString());
        Assert.Equal(new Colour(1, 0, 51 / 255f, 1), (Colour)new ByteColour(255, 0, 51));
        Assert.Equal(new Colour(0.5f, 0.25f, 0, 0.75f), Colour.Interpolate(new(0, 0, 0, 1), new(1, 0.5f, 0, 0.5f), 0.5f));
        Assert.Equal(new Colour(0.5f, 1, 1, 0.5f), Colour.White.WithAlpha(0.5f) * new Colour(0.5f, 1, 1));
    }

    [Fact]
    public void Vectors_measure_normalise_and_cross_as_geometry_says()
    {
        Assert.Equal((5f, new Vector2(0.6f, 0.8f), Vector2.Zero), (new Vector2(3, 4).Length, new Vector2(3, 4).Normalised, Vector2.Zero.Normalised));
        Assert.Equal(new Vector3(0, 0, 1), Vector3.Cross(new(1, 0, 0), new(0, 1, 0)));
        Assert.Equal(new Vector3(-3, 6, -3), Vector3.Cross(new(1, 2, 3), new(4, 5, 6)));
        Assert.Equal(32f, Vector3.Dot(new(1, 2, 3), new(4, 5, 6)));
        Assert.Equal((new Vector3(4, 10, 18), new Vector3(-1, -2, -3), new Vector3(2, 4, 6)),
            (new Vector3(1, 2, 3) * new Vector3(4, 5, 6), -new Vector3(1, 2, 3), 2 * new Vector3(1, 2, 3)));
        Vector4 p = new(1, 2, 3, 4), q = new(5, 6, 7, 8);
        Assert.Equal(70f, Vector4.Dot(p, q));
        Assert.Equal([new Vector4(6, 8, 10, 12), new(-1, -2, -3, -4), new(5, 12, 21, 32), new(2, 4, 6, 8), new(0.5f, 1, 1.5f, 2), new(2, 3, 4, 5)],
            [p + q, -p, p * q, 2 * p, p / 2, Vector4.Interpolate(p, q, 0.25f)]);
        Assert.Equal(5f, Vector3.Distance(new(1, 1, 1), new(1, 4, 5)));
        Assert.Equal((new Vector3(1, 2, 0), new Vector2(1, 2)), ((Vector3)new Vector2(1, 2), (Vector2)new Vector3(1, 2, 3)));
        Assert.Equal((new Vector2(1, 2), new Vector2(3, 4)), (Vector2.Min(new(1, 4), new(3, 2)), Vector2.Max(new(1, 4), new(3, 2))));
        Vector2 a = new(1, 2), b = new(4, 6);
        Assert.Equal([new Vector2(1.75f, 3), new(7, 10), new(-2, -2)], new[] { 0.25f, 2, -1 }.Select(t => Vector2.Interpolate(a, b, t)));
        Assert.Equal((16f, 5f, 25f), (Vector2.Dot(a, b), Vector2.Distance(a, b), (b - a).SquaredLength));
        Assert.Equal((new Vector2(4, 12), new Vector2(-1, -2), new Vector2(2, 4), new Vector2(0.5f, 1), "(1, 2)"),
            (a * b, -a, 2 * a, a / 2, a.ToString()));
        Vector3 turned = Quaternion.FromEuler(0, 0, 90) * new Vector3(-1, 0, 0);
        Assert.True(Vector3.Distance(new(0, -1, 0), turned) < 1e-6f, $"Turned anticlockwise to {turned}.");
        Vector3 quarterWay = Quaternion.Interpolate(Quaternion.Identity, Quaternion.FromEuler(0, 0, 90), 0.25f) * new Vector3(1, 0, 0);
        Vector3 expected = new(MathF.Cos(MathF.PI / 8), MathF.Sin(MathF.PI / 8), 0);
        Assert.True(Vector3.Distance(expected, quarterWay) < 1e-5f, $"A quarter of the way turned to {quarterWay}.");
    }
}
