/*
 * Checks the conversions between matrices, scene transforms and their parts (move, turn, scale),
 * together with line maths, anchoring and the cleaning of native values. Many tests send one probe
 * point along two routes, such as a matrix and the transform placed from it, and require the
 * results to agree within a small distance. Others turn matrix fields into rounded text, so that
 * one string compares them all. Tests that need a scene object first open a stage and dispose of
 * it at the end.
 */
using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Foundation;

public sealed class GeometryTests
{
    /// <summary>
    /// The coordinates differ and neither is zero, so swapped or mirrored axes move the point
    /// somewhere else and are noticed.
    /// </summary>
    private static readonly Vector2 Probe = new(3, 7);

    /// <summary>
    /// A point maps to (a*x + c*y + e, b*x + d*y + f). In the first row the probe (3, 7) goes to
    /// (-7 + 10, 3 + 20) = (3, 23). A mirror shows up as a negative scale, and angles are read back
    /// between 0 and 360.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1, 0, 90, 1, 1)]
    [InlineData(-1, 0, 0, 1, 0, -1, 1)]
    [InlineData(1, 0, 0, -1, 0, 1, -1)]
    [InlineData(0, -2, 3, 0, 270, 2, 3)]
    public void A_transform_placed_by_a_matrix_maps_points_as_the_matrix_does(
        float a, float b, float c, float d, float angle, float scaleX, float scaleY)
    {
        using var stage = new Stage();
        RectangleTransform transform = new SceneObject().Transform;
        var matrix = new VxMatrix(a, b, c, d, 10, 20);

        VxMisc.SetMatrix(transform, matrix);

        VxTRS trs = VxMisc.ToTRS(transform);
        Assert.Equal(angle, trs.angle, 0.01f);
        AssertNear(new Vector2(scaleX, scaleY), trs.scale);
        AssertNear(matrix.Multiply(Probe), (Vector2)transform.LocalToWorldPoint(Probe));
        // Rebuilding a matrix from the parts read back shows that they lose nothing for matrices
        // without shear.
        AssertNear(matrix.Multiply(Probe), VxMisc.ToMatrix(trs).Multiply(Probe));
    }

    [Fact]
    public void A_transform_placed_by_parts_takes_each_turned_into_one_turn_and_a_broken_part_becomes_harmless()
    {
        using var stage = new Stage();
        RectangleTransform transform = new SceneObject().Transform;

        // 450 is one full turn plus 90, so the angle reads back as 90, while the negative y scale
        // must survive.
        VxMisc.SetTRS(transform, new VxTRS(3, 4, 450, 2, -5));
        VxTRS placed = VxMisc.ToTRS(transform);
        Assert.Equal((new Vector2(3, 4), new Vector2(2, -5)), (placed.translate, placed.scale));
        Assert.Equal(90, placed.angle, 0.01f);

        // NaN and infinity are replaced by 0 one component at a time, so the valid 3 and 1 of the
        // scale stay as given.
        VxMisc.SetTRS(
            transform, new Vector2(1, 2), new Vector3(float.NaN, 0, float.PositiveInfinity), new Vector3(float.NaN, 3, 1));
        Assert.Equal((Quaternion.Identity, new Vector3(0, 3, 1)), (transform.LocalRotation, transform.LocalScale));

        VxMisc.OverlayParent(transform);
        Assert.Equal((new Vector2(0, 1), new Vector2(0, 1)), (transform.MinAnchor, transform.MaxAnchor));
    }

    /// <summary>
    /// The kinds nest: a pure translation also passes the flipped check, which allows d = -1 but
    /// not a = -1. Scales are the unsigned lengths of (a, b) and (c, d). The last row has
    /// determinant 1*4 - 2*2 = 0, so it is not invertible, yet its lengths are still the roots of 5
    /// and 20, 2.236 and 4.472.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, "translation flipped invertible 1 1")]
    [InlineData(1, 0, 0, -1, "flipped invertible 1 1")]
    [InlineData(-1, 0, 0, 1, "invertible 1 1")]
    [InlineData(0, 2, -3, 0, "invertible 2 3")]
    [InlineData(1, 2, 2, 4, "2.236 4.472")]
    public void A_matrix_tells_its_kind_and_the_scale_along_each_axis(float a, float b, float c, float d, string expected)
    {
        var matrix = new VxMatrix(a, b, c, d, 5, 6);
        string[] kinds = [.. new[]
        {
            ("translation", matrix.IsIdentityOrTranslation()), ("flipped", matrix.IsIdentityOrTranslationOrFlipped()),
            ("invertible", matrix.IsInvertible()),
        }.Where(kind => kind.Item2).Select(kind => kind.Item1)];
        Assert.Equal(expected, string.Join(' ', [.. kinds, .. new[] { matrix.GetScaleX(), matrix.GetScaleY() }
            .Select(scale => scale.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture))]));
    }

    [Fact]
    public void A_collapsed_matrix_has_no_inverse_and_gives_the_engine_finite_values()
    {
        using var stage = new Stage();
        RectangleTransform transform = new SceneObject().Transform;
        // The x axis has no length, so the determinant is 0. Dividing by it would give infinities;
        // instead the inverse is the zero matrix and the transform gets angle 0 with scale (0, 1).
        var collapsed = new VxMatrix(0, 0, 0, 1, 4, 5);

        VxMisc.SetMatrix(transform, collapsed);

        Assert.Equal(VxMatrix.Zero, collapsed.Inverse());
        Assert.Equal(new VxTRS(4, 5, 0, 0, 1), VxMisc.ToTRS(transform));
    }

    [Fact]
    public void Products_apply_the_right_hand_matrix_first_and_can_be_undone()
    {
        // Each call multiplies on the right, so the last one acts first on a point: (3, 7) turns
        // to (-7, 3), moves to (-6, 4), then becomes (2 * -6 + 5, 3 * 4 + 7) = (-7, 19).
        VxMatrix matrix = new VxMatrix(2, 0, 0, 3, 5, 7).Translate(1, 1).Rotate(90);
        AssertNear(new Vector2(-7, 19), matrix.Multiply(Probe));

        // A move is along the matrix's own axes, however they are turned and sheared.
        var sheared = new VxMatrix(2, 1, -3, 4, 5, 6);
        AssertNear(sheared.Multiply(Probe + new Vector2(2, -1)), sheared.Translate(2, -1).Multiply(Probe));

        // A skew by both angles is the product with one skew matrix, so each axis is sheared by the other as it was.
        float tanX = MathF.Tan(20 * MathF.PI / 180), tanY = MathF.Tan(10 * MathF.PI / 180);
        // This product must be taken before Skew is called, because Skew changes matrix itself as
        // well as returning the result.
        VxMatrix expected = matrix * new VxMatrix(1, tanY, tanX, 1, 0, 0);
        VxMatrix skewed = matrix.Skew(20, 10);
        AssertNear(expected.Multiply(Probe), skewed.Multiply(Probe));
        // By now matrix holds the skewed values, so the inverse times matrix cancels out and
        // returns the probe.
        AssertNear(Probe, (skewed.Inverse() * matrix).Multiply(Probe));
        AssertNear(skewed.Multiply(Probe), matrix.Recompose(matrix.Decompose()).Multiply(Probe));
    }

    [Fact]
    public void Each_change_of_a_matrix_gives_exactly_its_product()
    {
        // Changing methods can alter the matrix they are called on, so each use starts from a
        // fresh one.
        static VxMatrix Sheared() => new(2, 1, -3, 4, 5, 6);

        // Texts and calls pair up by position. Shear(0.5, 2) builds both axes from the old values:
        // a = 2 + 2 * -3 = -4 and c = -3 + 0.5 * 2 = -2. The last inverse divides by the
        // determinant 2*4 - 1*(-3) = 11, so its first field is 4 / 11 = 0.364.
        Assert.Equal(
        [
            "4 2 -9 12 5 6", "-4 9 -2 4.5 5 6", "-2 -1 -3 4 5 6", "2 1 3 -4 5 6", "1 0 0 1 -5 -6",
            "0.364 -0.091 0.273 0.182 -3.455 -0.636",
        ],
        new[]
        {
            Sheared().Scale(2, 3), Sheared().Shear(0.5f, 2), Sheared().FlipX(), Sheared().FlipY(),
            new VxMatrix(1, 0, 0, 1, 5, 6).Inverse(), Sheared().Inverse(),
        }.Select(Fields));
        // Two matrices made separately with the same fields count as equal, so != compares values
        // and not references.
        Assert.Equal((false, true), (Sheared() != Sheared(), Sheared() != Sheared().FlipY()));
        Assert.Equal("A: 2, B: 1, C: -3, D: 4, E: 5, F: 6", Sheared().ToString());
    }

    /// <summary>A mirrored matrix takes its mirror on the axis that points further backwards; a tie goes to y.</summary>
    [Theory]
    [InlineData(-2, 0, 0, 3, "0 -2 3")]
    [InlineData(2, 0, 0, -3, "0 2 -3")]
    [InlineData(0, 1, 1, 0, "90 1 -1")]
    [InlineData(0, 2, -2, 0, "90 2 2")]
    public void A_matrix_splits_into_a_turn_and_two_scales_that_make_it_again(float a, float b, float c, float d, string parts)
    {
        var matrix = new VxMatrix(a, b, c, d, 5, 6);
        VxMatrix.Decomposition split = matrix.Decompose();

        // The split keeps its angle in radians, hence the factor before it is compared in degrees.
        Assert.Equal(parts, string.Join(' ', new[] { split.angle * VxMatrix.Mathf.Rad2Deg, split.scaleX, split.scaleY }.Select(Text)));
        // Recomposing starts from the identity, so the split has to carry the move (5, 6) as well
        // as the turn and scales.
        Assert.Equal(Fields(new VxMatrix(a, b, c, d, 5, 6)), Fields(VxMatrix.Identity.Recompose(split)));
    }

    [Fact]
    public void Lines_cross_unless_they_are_parallel()
    {
        // The crossing (3, 3) lies beyond both pairs of points, so each pair stands for an endless
        // line and not a segment.
        Assert.Equal(new Vector2(3, 3), VxMath.GetIntersect(new(0, 0), new(1, 1), new(3, 0), new(3, 1)));
        AssertNear(new Vector2(3.5f, 3.25f), VxMath.GetIntersect(new(1, 2), new(3, 3), new(0, 5), new(2, 4)));
        AssertNear(new Vector2(1, 3), VxMath.Rotate(new(3, 1), new(1, 1), 90));
        // Parallel lines have no crossing and are reported by an infinite X, which callers have to
        // test for.
        Assert.Equal(float.PositiveInfinity, VxMath.GetIntersect(new(0, 0), new(1, 1), new(3, 0), new(4, 1)).X);
    }

    [Fact]
    public void A_stretched_rectangle_keeps_its_place_and_size_when_it_is_fixed()
    {
        using var stage = new Stage();
        RectangleTransform parent = new SceneObject().Transform, child = new SceneObject().Transform;
        VxMisc.SetSize(parent, 200, 100);
        VxMisc.SetParent(child, parent, worldPositionStays: false);
        child.FillParent();

        // The size must be fixed while the parent is still 200 by 100. The child then sits at the
        // parent's top left corner, (-100, 50) from its middle, and shrinking the parent no longer
        // resizes it.
        VxMisc.SetFixedSize(child);
        Assert.Equal(new Vector3(-100, 50, 0), child.LocalPosition);
        VxMisc.SetSize(parent, 50, 50);

        Assert.Equal(new Rectangle(0, -100, 200, 100), child.Rectangle);
    }

    [Fact]
    public void Native_values_become_engine_values_and_broken_ones_become_harmless()
    {
        // The first and third channels trade places: 0x10 goes in first and comes out third, while
        // 0x20 and the alpha 0x80 keep theirs.
        Assert.Equal(new Colour(0x30 / 255f, 0x20 / 255f, 0x10 / 255f, 0x80 / 255f), VxMisc.ToUColor(new(0x10, 0x20, 0x30, 0x80)));
        // The second and fourth insets swap, so 1, 2, 3, 4 becomes 1, 4, 3, 2.
        Assert.Equal(new Vector4(1, 4, 3, 2), VxMisc.ToVector4(new ImageSlice(default, default, 1, 2, 3, 4)));
        // Angles wrap into the range from 0 up to but not including 360: -90 gives 270, 360 gives
        // 0 and 725 gives 5.
        Assert.Equal([270, 0, 5], new[] { -90f, 360, 725 }.Select(VxMisc.ClampAngle));
        Assert.Equal([0, 0, -5], new[] { float.NaN, float.NegativeInfinity, -5 }.Select(VxMisc.ValidtionVal));
        // NaN counts as the same as NaN here, unlike with ==, and the form with three values needs
        // all of them to match.
        Assert.Equal((true, true, false), (VxMisc.TheSame(float.NaN, float.NaN), VxMisc.TheSame(0, -0f), VxMisc.TheSame(1, 1, 2)));
        // Repeated calls return one shared instance per type, so an item added to that list would
        // be seen by later callers.
        Assert.Same(VxMisc.GetDefault<List<int>>(), VxMisc.GetDefault<List<int>>());
    }

    [Fact]
    public void A_slice_counts_only_with_all_four_insets_a_border_with_any_side_and_a_rectangle_with_an_area()
    {
        // The first slice has all four insets; each of the other four has a single inset set to
        // zero, which is enough to make it invalid.
        ImageSlice[] slices = [new(default, default, 1, 2, 3, 4), .. Enumerable.Range(0, 4).Select(zero =>
            new ImageSlice(default, default, zero == 0 ? 0 : 1, zero == 1 ? 0 : 2, zero == 2 ? 0 : 3, zero == 3 ? 0 : 4))];
        NativeLine none = default, side = new(1, default, default);
        NativeBorder[] borders =
            [new(none, none, none, none), new(side, none, none, none), new(none, side, none, none), new(none, none, side, none),
                new(none, none, none, side)];
        NativeRect[] rects = [new(5, 5, 1, 1), new(5, 5, 0, 1), new(5, 5, 1, 0)];

        Assert.Equal(
            "True False False False False | False True True True True | True False False",
            $"{string.Join(' ', slices.Select(VxMisc.IsValid))} | {string.Join(' ', borders.Select(VxMisc.IsValid))} | "
            + string.Join(' ', rects.Select(VxMisc.IsValid)));
    }

    /// <summary>
    /// A source that ends exactly at 1 is not tiled, as in 0.5 + 0.5, while 0.5 + 0.75 = 1.25 is. A
    /// start below 0 on either axis is enough too, even if the far edge stays inside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, false)]
    [InlineData(0.5f, 0.25f, 0.5f, 0.75f, false)]
    [InlineData(0.5f, 0, 0.75f, 1, true)]
    [InlineData(0, 0.5f, 1, 0.75f, true)]
    [InlineData(-0.25f, 0, 0.5f, 0.5f, true)]
    [InlineData(0, -0.25f, 0.5f, 0.5f, true)]
    [InlineData(0, 0, 2, 1, true)]
    public void A_picture_is_tiled_only_when_its_source_reaches_beyond_it(float x, float y, float width, float height, bool tiled) =>
        Assert.Equal(tiled, VxDrawableTexture2D.DetectRepeatMode(new(x, y, width, height)));

    // Plus zero, so that a negative zero reads as zero.
    private static string Text(float value) => (value + 0f).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    private static string Fields(VxMatrix m) => string.Join(' ', new[] { m.a, m.b, m.c, m.d, m.e, m.f }.Select(Text));

    /// <summary>
    /// A NaN in either point makes the comparison false, so broken values fail the assertion
    /// instead of slipping through.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"Expected {expected}, but got {actual}.");
}
