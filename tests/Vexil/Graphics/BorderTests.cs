using Brix;
using com.vexil;
using Style = com.vexil.VxBorder.BorderStyle;

namespace Tava.Tests.Vexil.Graphics;

public sealed class BorderTests : GraphicsFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sides_keep_their_own_colour_and_width_meet_on_the_diagonal_and_follow_a_change_under_a_mask(bool geometry)
    {
        VxBorder border = AddBorder(geometry, new Rectangle(0, 0, 200, 100), new Vector4(20, 10, 5, 2), AddMask(width: 198));
        AssertFrame((19, 50, Colour.Red), (20, 50, Paper), (50, 90, Colour.Green), (50, 89, Paper), (195, 50, Colour.Blue),
            (194, 50, Paper), (50, 1, Yellow), (50, 2, Paper), (10, 96, Colour.Green), (10, 93, Colour.Red), (198, 50, Paper));

        border.edgeL = border.edgeL with { style = Style.border_style_hidden };
        AssertFrame((0, 50, Paper), (0, 90, Colour.Green), (0, 89, Paper));

        VxMisc.SetSize(border.Transform, 100, 100);
        AssertFrame((95, 50, Colour.Blue), (94, 50, Paper), (195, 50, Paper));

        // Three sides alike do not make the fourth like them.
        border.edgeL = border.edgeL with { color = Colour.Blue, style = Style.border_style_solid };
        border.edgeT = border.edgeT with { color = Colour.Blue };
        AssertFrame((0, 50, Colour.Blue), (50, 90, Colour.Blue), (50, 1, Yellow));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_corner_with_one_radius_of_zero_is_square_without_a_gap(bool geometry)
    {
        VxBorder border = AddBorder(geometry, new Rectangle(0, 0, 100, 100), Vector4.One * 10);
        (border.radiusLT, border.radiusRB) = (new Vector2(30, 0), new Vector2(0, 30));

        AssertFrame();

        Assert.Equal(100 * 100 - 80 * 80, Stage.Picture.Pixels.Count(pixel => pixel != ByteColour.White));
    }

    [Fact]
    public void The_two_kinds_agree_away_from_their_edges()
    {
        var random = new Random(4);
        for (int round = 0; round < 40; round++)
        {
            var box = new Rectangle(5, 5, random.Next(60, 190), random.Next(60, 190));
            var widths = new Vector4(Some(30), Some(30), Some(30), Some(30));
            Vector2[] radii = [.. Enumerable.Range(0, 4).Select(_ => new Vector2(Some(100), Some(100)))];
            Snapshot shader = Picture(geometry: false), mesh = Picture(geometry: true);

            foreach ((int x, int y) in from x in Enumerable.Range(1, 198) from y in Enumerable.Range(1, 198) select (x, y))
            {
                if (!Snapshot.AreClose(shader[x, y], mesh[x, y]))
                    Assert.True(IsAtAnEdge(shader, x, y), $"Round {round}: ({x}, {y}) is {shader[x, y]} and {mesh[x, y]}.");
            }

            Snapshot Picture(bool geometry)
            {
                VxBorder border = AddBorder(geometry, box, widths);
                (border.radiusLT, border.radiusRT, border.radiusLB, border.radiusRB) = (radii[0], radii[1], radii[2], radii[3]);
                AssertFrame();
                border.SceneObject.Destroy();
                return Stage.Picture;
            }
        }

        int Some(int most) => random.Next(5) == 0 ? 0 : random.Next(1, most);

        static bool IsAtAnEdge(Snapshot picture, int x, int y) =>
            Enumerable.Range(0, 9).Any(near => picture[x - 1 + near % 3, y - 1 + near / 3] != picture[x, y]);
    }

    [Theory]
    [InlineData(700)]
    [InlineData(3000)]
    public void A_hairline_stays_one_pixel_wide_on_a_large_element(int size)
    {
        AddBorder(geometry: false, new Rectangle(10, 10, size, size), Vector4.One);

        AssertFrame((10, 100, Colour.Red), (11, 100, Paper), (100, 10, Yellow), (100, 11, Paper));
    }

    [Fact]
    public void Equal_shader_borders_share_a_material_until_the_last_is_disabled()
    {
        VxBorder[] borders = [.. Enumerable.Range(0, 2).Select(x => AddBorder(false, new Rectangle(x, 0, 50, 50), Vector4.One))];
        AssertFrame();
        Material shared = borders[0].Material;
        Assert.Same(shared, borders[1].Material);

        borders[0].Enabled = false;
        AssertFrame((0, 25, Paper), (1, 25, Colour.Red));
        borders[1].Enabled = false;
        AssertFrame();
        Assert.False(shared.IsAlive);

        borders[0].Enabled = true;
        AssertFrame((0, 25, Colour.Red));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_that_hashes_alike_is_still_drawn(bool geometry)
    {
        var box = new Rectangle(0, 0, 100, 100);
        VxBorder border = AddBorder(geometry, box, Vector4.One * 4), scratch = AddBorder(geometry, box, Vector4.One * 4);
        scratch.Enabled = false;
        ((Colour Right, Colour Bottom) before, (Colour Right, Colour Bottom) after) = SidesThatHashAlike(scratch);
        (border.edgeR, border.edgeB) = (Solid(before.Right), Solid(before.Bottom));
        AssertFrame((98, 50, before.Right), (50, 1, before.Bottom));
        int hash = border.UpdateHash();

        (border.edgeR, border.edgeB) = (Solid(after.Right), Solid(after.Bottom));

        Assert.Equal(hash, border.UpdateHash());
        AssertFrame((98, 50, after.Right), (50, 1, after.Bottom));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_border_is_built_again_in_the_frame_of_a_change_and_not_while_it_stays(bool geometry)
    {
        VxBorder border = AddBorder(geometry, new Rectangle(0, 0, 100, 100), Vector4.One * 4);
        var builds = border.SceneObject.AddComponent<BuildCounter>();
        Stage.Step();
        int before = builds.Count;

        Stage.Step();
        border.edgeT = border.edgeT with { width = 6 };
        Stage.Step();
        Stage.Step();
        VxMisc.SetSize(border.Transform, 80, 80);
        Stage.Step();
        Stage.Step();

        Assert.Equal(before + 2, builds.Count);
    }

    [Fact]
    public void A_border_whose_size_is_not_a_number_still_gives_its_material_back()
    {
        int held = VxBorderGPU.s_MaterialPool.GetEntryCount();
        VxBorder border = AddBorder(geometry: false, new Rectangle(0, 0, 50, 50), Vector4.One);
        VxMisc.SetSize(border.Transform, float.NaN, float.NaN);
        Stage.Step();
        Assert.Equal(held + 1, VxBorderGPU.s_MaterialPool.GetEntryCount());

        border.Enabled = false;

        Assert.Equal(held, VxBorderGPU.s_MaterialPool.GetEntryCount());
    }

    [Fact]
    public void Radii_are_clamped_to_half_the_box_and_widths_to_half_the_length_of_their_side()
    {
        VxBorder border = AddBorder(geometry: true, new Rectangle(0, 0, 200, 100), Vector4.One * 60);
        border.radiusLT = new Vector2(-3, 70);

        Assert.Equal(
            (50, 60, 50, 60, new Vector2(0, 50)),
            (border.edgeL.width, border.edgeT.width, border.edgeR.width, border.edgeB.width, border.radiusLT));
    }

    private static VxBorder.Edge Solid(Colour colour) => new(colour, Style.border_style_solid, 4);

    /// <summary>Two plainly different colourings of the right and bottom sides with which borders hash alike.</summary>
    private static ((Colour, Colour), (Colour, Colour)) SidesThatHashAlike(VxBorder border)
    {
        var random = new Random(7);
        Dictionary<int, (Colour, Colour)> seen = [];
        for (int trial = 0; trial < 10_000_000; trial++)
        {
            (Colour right, Colour bottom) = (Some(), Some());
            (border.edgeR, border.edgeB) = (Solid(right), Solid(bottom));
            int hash = border.UpdateHash();
            if (seen.TryGetValue(hash, out var earlier) && (Apart(earlier.Item1, right) || Apart(earlier.Item2, bottom)))
                return (earlier, (right, bottom));
            seen[hash] = (right, bottom);
        }

        throw new InvalidOperationException("No two states hashed alike.");

        Colour Some() => new(random.Next(256) / 255f, random.Next(256) / 255f, random.Next(256) / 255f);

        static bool Apart(Colour a, Colour b) =>
            Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > 0.25f;
    }

    /// <summary>Red, green, blue and yellow, clockwise from the left.</summary>
    private VxBorder AddBorder(bool geometry, Rectangle box, Vector4 widths, Component? parent = null)
    {
        VxBorder border = geometry
            ? Add<VxBorderGEO>(box.X, box.Y, box.Width, box.Height, parent)
            : Add<VxBorderGPU>(box.X, box.Y, box.Width, box.Height, parent);
        border.edgeL = new(Colour.Red, Style.border_style_solid, widths.X);
        border.edgeT = new(Colour.Green, Style.border_style_solid, widths.Y);
        border.edgeR = new(Colour.Blue, Style.border_style_dashed, widths.Z);
        border.edgeB = new(Yellow, Style.border_style_solid, widths.W);
        return border;
    }
}
