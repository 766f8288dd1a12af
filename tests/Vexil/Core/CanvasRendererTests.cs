using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Core;

/// <summary>Draws into canvas images through the callbacks that the library calls, with records made by hand.</summary>
public sealed unsafe class CanvasRendererTests : PageFixture
{
    private const int Size = 64, First = 7, Second = 8;

    // One, and one less the source's alpha: what a canvas blends with by default.
    private static readonly EngineNVGblend Over = new(1, 7, 1, 7);

    [Fact]
    public void A_fill_by_the_non_zero_rule_leaves_its_hole_clear_and_each_flush_draws_into_the_current_image()
    {
        Assert.True(Window > 0);
        Assert.Equal(-1, VGRender.TextureCreateCallback(null, 0, Size, Size, 0, null));
        Assert.Equal(First, VGRender.TextureCreateCallback(null, 0, Size, Size, First, null));
        Assert.Equal(Second, VGRender.TextureCreateCallback(null, 0, Size, Size, Second, null));
        int width, height;
        VGRender.TextureGetSizeCallback(null, First, &width, &height);
        Assert.Equal((Size, Size), (width, height));

        // A square with a square hole, wound the other way, and the quad that covers both.
        NVGvertex[] vertices =
        [
            At(0, 0), At(64, 0), At(64, 64), At(0, 64),
            At(16, 16), At(16, 48), At(48, 48), At(48, 16),
            At(0, 0), At(64, 0), At(0, 64), At(64, 64),
        ];
        EngineNVGpath[] paths = [new(0, 4, 0, 0), new(4, 4, 0, 0)];
        EngineNVGcall[] fill = [new() { type = EngineNVGcall.Type.Fill, pathCount = 2, triangleOffset = 8, triangleCount = 4, blendFunc = Over }];
        VGRender.TextureUpdateCallback(null, First, 0, 0, Size, Size, null);
        Flush(fill, paths, vertices, Paint(new NVGcolor(1, 0, 0, 1)), Paint(new NVGcolor(1, 0, 0, 1)));

        // The same quad, in the second image, as two triangles of a list.
        EngineNVGcall[] triangles = [new() { type = EngineNVGcall.Type.Triangles, triangleOffset = 0, triangleCount = 6, blendFunc = Over }];
        NVGvertex[] quad = [At(0, 0), At(64, 0), At(0, 64), At(64, 0), At(64, 64), At(0, 64)];
        VGRender.TextureUpdateCallback(null, Second, 0, 0, Size, Size, null);
        Flush(triangles, [], quad, Paint(new NVGcolor(0, 0, 1, 1)));

        Snapshot first = Snapshot.Of(VGRender.GetVGTexture(First)!.renderTexture);
        first.AssertPixel(8, 8, Colour.Red);
        first.AssertPixel(56, 40, Colour.Red);
        first.AssertPixel(32, 32, new Colour(0, 0, 0, 0));
        Snapshot.Of(VGRender.GetVGTexture(Second)!.renderTexture).AssertPixel(32, 32, Colour.Blue);

        VGRender.TextureDeleteCallback(null, Second);
        Assert.Null(VGRender.GetVGTexture(Second));
        Assert.NotNull(VGRender.GetVGTexture(First));
        Stage.AssertNoErrors();
    }

    // Full coverage: u in the middle of a strip, v at its inner end.
    private static NVGvertex At(float x, float y) => new() { x = x, y = y, u = 0.5f, v = 1 };

    private static EngineNVGfragUniforms Paint(NVGcolor colour) => new()
    {
        innerCol = colour,
        outerCol = colour,
        paintMat = Matrix4x4.Identity,
        scissorExt = new Vector2(1, 1),
        scissorScale = new Vector2(1, 1),
        feather = 1,
        strokeMult = 1,
    };

    private static void Flush(EngineNVGcall[] calls, EngineNVGpath[] paths, NVGvertex[] vertices, params EngineNVGfragUniforms[] uniforms)
    {
        fixed (EngineNVGcall* callsAt = calls)
        fixed (EngineNVGpath* pathsAt = paths)
        fixed (NVGvertex* verticesAt = vertices)
        fixed (EngineNVGfragUniforms* uniformsAt = uniforms)
        {
            var context = new EngineNVGcontext
            {
                fragSize = sizeof(EngineNVGfragUniforms),
                calls = callsAt,
                ncalls = calls.Length,
                paths = pathsAt,
                npaths = paths.Length,
                verts = verticesAt,
                nverts = vertices.Length,
                uniforms = (byte*)uniformsAt,
            };
            VGRender.RenderFlush(&context);
        }
    }
}
