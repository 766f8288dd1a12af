/*
 * Checks the mesh that CircleImage builds and the area in which it can be hit. One circle in a 100
 * by 100 box is made for each test; a test sets its fields, steps the stage so that the change
 * takes effect, and then reads the geometry or asks for hits.
 */
using Brix;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class CircleImageTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly CircleImage circle = Screens.NewCanvas().Add<CircleImage>(0, 0, 100, 100);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A full disc of 4 segments has a centre and 4 rim vertices, and its last triangle returns to
    /// vertex 1. A ring has an inner and an outer vertex per segment, 8 in all. At 0.5 only 2 of
    /// the 4 segments give vertices, so the sector has a single triangle and the ring two.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 4, 5, "1 0 2,2 0 3,3 0 4,4 0 1")]
    [InlineData(true, 0.5f, 4, 3, "1 0 2")]
    [InlineData(false, 1, 4, 8, "1 0 3,0 2 3,3 2 5,2 4 5,5 4 7,4 6 7,7 6 1,6 0 1")]
    [InlineData(false, 0.5f, 4, 4, "1 0 3,0 2 3")]
    public void A_disc_sector_or_ring_has_its_vertices_and_triangles(
        bool fill, float fillPercent, int segements, int vertices, string triangles)
    {
        (circle.fill, circle.fillPercent, circle.segements) = (fill, fillPercent, segements);
        circle.MarkVerticesDirty();
        stage.Step();

        int[] indices = circle.Geometry.Indices.ToArray();
        Assert.Equal(vertices, circle.Geometry.VertexCount);
        Assert.Equal(triangles, string.Join(',', indices.Chunk(3).Select(triangle => string.Join(' ', triangle))));
    }

    [Fact]
    public void A_ring_lies_on_the_width_s_radius_and_maps_the_sprite_s_part_of_its_texture_over_the_box()
    {
        circle.Transform.Size = new(100, 40);
        (circle.fill, circle.segements, circle.thickness) = (false, 4, 10);
        circle.sprite = new Sprite(new Texture2D(8, 8), new Rectangle(0, 4, 8, 4), new Vector2(0.5f, 0.5f));
        stage.Step();

        string[] vertices = [.. circle.Geometry.Vertices.ToArray()
            .Select(vertex => string.Join(' ', new[] { vertex.Position.X, vertex.Position.Y, vertex.Uv.X, vertex.Uv.Y }.Select(Shown)))];
        // The radius is 50, half the width, and the thickness of 10 puts the inner vertices at 40.
        // The sprite covers v from 0.5 to 1, so y = 40 in a box 40 high gives 0.75 + 40 / 40 * 0.5
        // = 1.25, beyond the sprite's part.
        Assert.Equal(
            ["40 0 0.9 0.75", "50 0 1 0.75", "0 40 0.5 1.25", "0 50 0.5 1.375", "-40 0 0.1 0.75", "-50 0 0 0.75",
                "0 -40 0.5 0.25", "0 -50 0.5 0.125"],
            vertices);

        // Adding zero turns the -0 of a rounded cosine into 0.
        static string Shown(float value) => (MathF.Round(value, 3) + 0f).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void With_a_sprite_only_the_ring_is_hit_and_its_width_stays_within_half_the_circle()
    {
        circle.fill = false;
        stage.Step();
        // This point is about 64 from the centre, outside the circle, yet it counts while there is
        // no sprite.
        Assert.True(circle.IsRaycastLocationValid(new(95, 95), null));

        circle.sprite = new Sprite(new Texture2D(4, 4));
        stage.Step();
        // The distances from the centre are about 2, 47 and 57, so only the second falls between
        // the ring's inner edge and the radius of 50.
        bool[] hits = [.. new Vector2[] { new(51, 52), new(83.2f, 83.2f), new(90, 90) }
            .Select(point => circle.IsRaycastLocationValid(point, null))];
        Assert.Equal([false, true, false], hits);

        circle.thickness = 80;
        stage.Step();
        Assert.Equal(50, circle.thickness);
    }
}
