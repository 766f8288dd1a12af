/*
 * Checks how images with rounded corners look and how they share materials through a pool. The
 * first tests probe pixels and measure the area that the corners leave uncovered. The later ones
 * change radii, clear images or destroy them between frames, then look at which material an image
 * holds or how many entries the pool has left. Pool changes are checked after a frame has been
 * drawn.
 */
using Brix;
using Brix.UI;
using com.vexil;

namespace Tava.Tests.Vexil.Graphics;

public sealed class RoundedImageTests : GraphicsFixture
{
    private static MaterialPool<VxImage.MaterialKey> Pool => VxImage.s_MaterialPool;

    [Fact]
    public void Each_corner_is_cut_by_its_own_ellipse_with_a_soft_edge_even_when_the_picture_is_mirrored()
    {
        // Blue ends up on top because the picture is flipped, yet the radii stay with the corners
        // of the screen. The radius (30, 0) has no height, so its corner remains square.
        var image = Add<VxImage>(0, 0, 200, 100);
        (image.texture, image.radiusLT, image.radiusRB, image.radiusLB) = (Draw("r", "b"), new(80, 40), new(20, 20), new(30, 0));
        image.SceneObject.AddComponent<VxFlipEffect>().vert = true;

        AssertFrame((21, 90, Paper), (25, 86, Colour.Blue), (199, 99, Colour.Blue), (0, 0, Colour.Red), (196, 3, Paper));

        // The paper that shows, in whole and part pixels, adds up to the area of the two corners.
        double uncovered = Stage.Picture.Pixels.Take(200 * 100).Sum(pixel => pixel.G / 255.0);
        // Red and blue have no green, so green measures paper alone. A corner loses width * height
        // * (1 - π/4): about 687 pixels for 80 by 40 and 86 for 20 by 20.
        Assert.Equal((80 * 40 + 20 * 20) * (1 - Math.PI / 4), uncovered, tolerance: 4);
        // Too few part-covered pixels would mean a jagged edge, too many a blurred one.
        Assert.InRange(Stage.Picture.Pixels.Count(pixel => pixel.G is > 20 and < 235), 60, 200);
    }

    [Fact]
    public void Under_a_mask_an_image_is_clipped_and_follows_a_change_of_its_radii()
    {
        var image = Add<VxImage>(0, 0, 100, 100, AddMask(width: 50));
        (image.Colour, image.radiusLB) = (Colour.Red, new Vector2(40, 40));
        AssertFrame((2, 2, Paper), (2, 97, Colour.Red), (49, 50, Colour.Red), (50, 50, Paper));

        (image.radiusLB, image.radiusLT) = (Vector2.Zero, new Vector2(400, 400));
        AssertFrame((2, 2, Colour.Red), (2, 97, Paper), (50, 50, Paper));
        // The radius of 400 reads back as 50, half of the image's side.
        Assert.Equal(new Vector2(50, 50), image.radiusLT);
    }

    [Fact]
    public void A_neutral_image_leaves_the_pool_so_that_no_other_can_change_its_look()
    {
        VxImage first = AddRounded(0), second = AddRounded(100);
        AssertFrame();
        Assert.Same(first.Material, second.Material);

        // Both images hold one material here. Were the first to write its new radius into it, the
        // second would lose its round corner too.
        first.radiusLB = Vector2.Zero;
        AssertFrame((1, 1, Colour.Red), (101, 1, Paper));
        second.radiusLB = Vector2.Zero;
        AssertFrame();
        second.radiusLB = new Vector2(30, 30);
        AssertFrame((1, 1, Colour.Red), (101, 1, Paper));
        Assert.Same(Graphic.DefaultMaterial, first.Material);
    }

    [Fact]
    public void A_cleared_image_takes_a_material_again_for_the_radii_it_keeps()
    {
        VxImage image = AddRounded(0);
        image.Clear();
        AssertFrame();

        // This second Clear comes after a drawn frame, the first before any, so the image has to
        // recover from both.
        image.Clear();

        AssertFrame((1, 1, Paper), (50, 50, Colour.Red));
        Assert.True(image.RenderedMaterial!.IsAlive);
    }

    [Fact]
    public void Whatever_happens_to_a_thousand_images_the_pool_ends_empty()
    {
        // The fixed seed repeats the same sequence of changes on each run.
        var random = new Random(3);
        Texture2D[] textures = [Draw("r"), Draw("g"), Draw("b")];
        Mask mask = AddMask(width: 5);
        VxImage[] images = [.. Enumerable.Range(0, 1000).Select(i => Add<VxImage>(0, 0, 10, 10, i % 4 == 0 ? mask : null))];
        // The upper bound of Next is excluded, so a radius is 0 to 3 and a width 0 to 19. Zero
        // brings in images without rounding or without area.
        Action<VxImage>[] changes =
        [
            image => image.radiusLT = Vector2.One * random.Next(4),
            image => image.texture = textures[random.Next(3)],
            image => image.Enabled = !image.Enabled,
            image => VxMisc.SetSize(image.Transform, random.Next(20), 10),
            image => image.linearGradient = new Gradient(),
            image => image.Clear(),
        ];

        for (int round = 0; round < 8; round++)
        {
            Array.ForEach(images, image => changes[random.Next(changes.Length)](image));
            // The texture goes while images may still use it, and later rounds can assign it
            // again.
            if (round == 5)
                textures[0].Destroy();
            AssertFrame();
        }

        // Fewer entries than references proves that images do share materials, so the empty pool
        // at the end means something.
        Assert.InRange(Pool.GetEntryCount(), 10, Pool.GetReferenceCount() - 1);
        Array.ForEach(images, image => image.SceneObject.Destroy());
        AssertFrame();
        Assert.Equal(0, Pool.GetEntryCount());
    }

    private VxImage AddRounded(float x)
    {
        var image = Add<VxImage>(x, 0, 100, 100);
        (image.Colour, image.radiusLB) = (Colour.Red, new Vector2(40, 40));
        return image;
    }
}
