using Brix;

namespace Tava.Tests.Engine;

public sealed class ShaderTests : IDisposable
{
    private readonly GpuStage stage = new(100, 100);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Properties_keywords_and_blend_factors_reach_the_pixels_and_a_copied_material_goes_its_own_way()
    {
        var shader = new Shader("Mix", """
            property float _Red 0.5
            property int _Green
            property matrix _Matrix
            property int _Onto 0
            property float BLUE
            keywords BLUE
            blend One [_Onto]
            [fragment]
            void main() { result = vec4(_Red + _Matrix[3].x, _Green, BLUE ? 1 : 0, 1); }
            """);
        var first = new Material(shader);
        first.EnableKeyword("BLUE");
        first.RenderQueue = 2500;
        var copy = new Material(first);
        copy.SetMatrix("_Matrix", Matrix4x4.Identity with { Column3 = new Vector4(-0.5f, 0, 0, 1) });
        copy.SetInt("_Green", 1);
        copy.SetInt("_Onto", (int)BlendFactor.One);
        first.DisableKeyword("BLUE");
        // Draws nothing of its own and squares what is under it.
        var squaring = new Material(first);
        squaring.SetFloat("_Red", 0);
        squaring.SetInt("_Onto", (int)BlendFactor.TargetColour);

        Quads.Show(new Rectangle(0, 0, 20, 10), Colour.White, first);
        Quads.Show(new Rectangle(10, 0, 20, 10), Colour.White, copy);
        Quads.Show(new Rectangle(0, 7, 10, 3), Colour.White, squaring);
        stage.Step();

        stage.AssertPixel(5, 8, new Colour(0.25f, 0, 0));

        stage.AssertPixel(5, 5, new Colour(0.5f, 0, 0));
        stage.AssertPixel(15, 5, new Colour(0.5f, 1, 1));
        stage.AssertPixel(25, 5, new Colour(0, 1, 1));

        // Taking over the keywords that it has already keeps them on.
        copy.CopyPropertiesFrom(new Material(copy));
        stage.Step();
        stage.AssertPixel(25, 5, new Colour(0, 1, 1));
        first.SetFloat("_Undeclared", 1);
        Assert.Equal((true, false), (first.HasProperty("_Red"), first.HasProperty("_Undeclared")));
        Assert.Equal(2500, copy.RenderQueue);

        // A value set anew leaves nothing of the one before, whatever its kind.
        copy.SetVector("_Tint", new Vector4(1, 2, 3, 4));
        copy.SetFloat("_Tint", 5);
        Assert.Equal(new Vector4(5, 0, 0, 0), copy.GetVector("_Tint"));
        _ = new Shader("Many", "keywords A B C D E F G H I J K L M N O P Q R S T U V W X Y Z A1 B1 C1 D1 E1\n[fragment]\nvoid main() { result = vec4(1); }");
    }

    [Fact]
    public void Each_pass_starts_from_the_shared_settings_and_takes_each_of_its_own_from_the_file_or_a_property()
    {
        ShaderSource source = ShaderParser.Parse("States", """
            property int _Mask 7
            property matrix _Whole 1 0 0 0 0 1 0 0 0 0 1 0 0 0 0 1
            channels Red
            pass
            pass
            blend One Zero TargetColour One
            stencil reference=3 compare=Greater pass=Replace backpass=Invert fail=Decrement readmask=[_Mask] writemask=5
            channels Alpha
            [fragment]
            void main() { result = vec4(1); }
            """);
        var masked = new PropertyBlock();
        masked.SetInt("_Mask", 9);

        var plain = new BlendState(BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, BlendFactor.One, BlendFactor.OneMinusSourceAlpha);
        var own = new BlendState(BlendFactor.One, BlendFactor.Zero, BlendFactor.TargetColour, BlendFactor.One);
        var stencil = new StencilState(3, StencilCompare.Greater, StencilOperation.Replace, StencilOperation.Invert, StencilOperation.Decrement, 7, 5);
        Assert.Equal(
            [
                new DrawState(plain, new StencilState(0, StencilCompare.Always, 0, 0, 0, 255, 255), ColourChannels.Red),
                new DrawState(own, stencil, ColourChannels.Alpha),
                new DrawState(own, stencil with { ReadMask = 9 }, ColourChannels.Alpha),
            ],
            [source.Passes[0].StateFor(source.Defaults), source.Passes[1].StateFor(source.Defaults), source.Passes[1].StateFor(masked)]);
        Assert.Equal(Matrix4x4.Identity, source.Defaults.GetMatrix("_Whole"));
    }

    [Fact]
    public void Stencil_passes_cut_a_hole_by_winding_and_a_draw_keeps_the_properties_it_was_recorded_with()
    {
        var material = new Material(new Shader("Fill", """
            property colour _Paint
            pass
            channels None
            stencil pass=IncrementWrap backpass=DecrementWrap
            pass
            stencil compare=NotEqual reference=0 pass=Zero fail=Zero
            pass
            stencil compare=Less reference=0
            [fragment]
            void main() { result = PASS == 0 ? vec4(1) : _Paint; }
            """));
        var mesh = Quads.Mesh(new Rectangle(0, 0, 10, 10), Colour.White);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([2, 1, 0, 0, 3, 2], subMesh: 1);
        var (target, commands, paint) = (new RenderTexture(40, 40), new CommandBuffer(), new PropertyBlock());

        commands.SetTarget(target);
        commands.Execute();
        commands.Clear();
        commands.DrawMesh(mesh, Placed(0, 3), material, subMesh: 0, pass: 0);
        commands.DrawMesh(mesh, Placed(10, 1), material, subMesh: 1, pass: 0);
        paint.SetColour("_Paint", Colour.Red);
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 1, properties: paint);
        paint.SetColour("_Paint", Colour.Blue);
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 1, properties: paint);
        // Every count is back to zero, and zero is not less than itself.
        paint.SetColour("_Paint", Colour.Green);
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 2, properties: paint);
        commands.Execute();

        var picture = Snapshot.Of(target);
        Assert.Equal(30 * 30 - 10 * 10, picture.Count(Colour.Red));
        picture.AssertPixel(15, 15, Colour.Clear);
        Assert.Equal((0, 0), (picture.Count(Colour.Blue), picture.Count(Colour.Green)));

        commands.Clear();
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 3);
        Assert.Contains("has 3 passes", Assert.Throws<ArgumentOutOfRangeException>(commands.Execute).Message);

        static Matrix4x4 Placed(float at, float scale) =>
            Matrix4x4.Compose(new Vector3(at, at, 0), Quaternion.Identity, new Vector3(scale, scale, 1));
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_named_once_with_its_line_and_the_frame_goes_on()
    {
        var broken = new Shader("Broken", "include UI/Masking.inc\n[fragment]\nvoid main() {\n result = nonsense; }");
        Quads.Show(new Rectangle(0, 0, 50, 50), Colour.Red, new Material(broken));
        Quads.Show(new Rectangle(0, 0, 50, 50), Colour.Red, new Material(Shader.Find("No/Such")));
        Quads.Show(new Rectangle(50, 0, 50, 50), Colour.Green);
        stage.Step(3);

        Assert.Matches(@"Shader 'Broken' does not compile: .*\b4\b.*nonsense", Assert.Single(stage.Errors));
        stage.AssertPixel(25, 25, Colour.Black);
        stage.AssertPixel(75, 25, Colour.Green);
    }

    [Theory]
    [InlineData("queue 1", "has no [fragment]")]
    [InlineData("\nproperty number _X", "line 2: 'number' is none of")]
    [InlineData("property float _X much", "'much' is not a number")]
    [InlineData("blend One [_Missing]", "'_Missing' is not declared")]
    [InlineData("stencil depth=1", "not a stencil setting")]
    [InlineData("include ../../README.md", "no file")]
    [InlineData("cull back", "not a declaration")]
    [InlineData("keywords A B C D E F G H I J K L M N O P Q R S T U V W X Y Z A1 B1 C1 D1 E1 F1", "at most 31 keywords")]
    public void A_malformed_shader_file_is_refused_with_its_name_and_the_reason(string text, string reason)
    {
        string message = Assert.Throws<InvalidDataException>(() => new Shader("Odd", text)).Message;

        Assert.StartsWith("Shader 'Odd'", message);
        Assert.Contains(reason, message);
    }
}
