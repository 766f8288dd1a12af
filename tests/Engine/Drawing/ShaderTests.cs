/*
 * Takes shader text from parsing down to pixels and checks properties, keywords, channel masks,
 * blending, stencil work and the errors for text that is malformed or does not compile. Some tests
 * show quads on a 100 by 100 stage, call Step and read the stage's picture. Others record draws in
 * a command buffer, execute it into a render texture and read a snapshot, and a few look only at
 * parsed states or at an exception. Drawing waits for Step or Execute, so the setup has to be
 * complete before either is called. xUnit makes a new instance for each test, which therefore has
 * its own stage and disposes of it.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class ShaderTests : IDisposable
{
    private readonly GpuStage stage = new(100, 100);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// If the red-only mask outlived its draw, the second clear would set red to 0 and leave the
    /// blue of the first frame standing, so the pixel would read blue instead of green.
    /// </summary>
    [Fact]
    public void A_camera_clears_every_channel_even_after_a_draw_that_was_allowed_to_write_only_one()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.BackgroundColour = Colour.Blue;
        var onlyRed = new Shader("Only red", """
            channels Red
            [fragment]
            void main() { result = vec4(1); }
            """);
        // The quad reaches far beyond the picture, so the tested pixel is covered. The shader puts
        // out white but may write red only, which turns the blue background (0, 0, 1) into (1, 0,
        // 1).
        MeshRenderer quad = Quads.Show(new Rectangle(-1000, -1000, 2000, 2000), Colour.White, new Material(onlyRed));
        stage.Step();
        stage.AssertPixel(50, 50, new Colour(1, 0, 1));

        // With the quad gone before the next frame, the pixel shows what the clear alone has done.
        quad.SceneObject.DestroyNow();
        camera.BackgroundColour = Colour.Green;
        stage.Step();
        stage.AssertPixel(50, 50, Colour.Green);
    }

    /// <summary>
    /// The quads overlap so that one frame shows the materials both alone and on top of each other:
    /// the first covers x from 0 to 20, the copy 10 to 30, and the squaring one the upper rows of
    /// the first. The sums hold only if they are drawn in the order in which they are shown.
    /// </summary>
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
        var first = new Material(shader) { Name = "Red mix" };
        first.EnableKeyword("BLUE");
        first.RenderQueue = 2500;
        // Copied while BLUE is on and the queue is 2500. What is changed on the first material
        // afterwards, such as switching BLUE off, must not reach the copy.
        var copy = new Material(first);
        // GLSL indexes a matrix by column, so _Matrix[3].x reads the X of Column3, and the copy's
        // red becomes 0.5 - 0.5 = 0.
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

        // The source is black and adds 0, while the 0.5 below is weighed by itself: 0.5 * 0.5 =
        // 0.25.
        stage.AssertPixel(5, 8, new Colour(0.25f, 0, 0));

        stage.AssertPixel(5, 5, new Colour(0.5f, 0, 0));
        // In the overlap the copy adds its (0, 1, 1) to the (0.5, 0, 0) already there. Further
        // right it adds the same to black.
        stage.AssertPixel(15, 5, new Colour(0.5f, 1, 1));
        stage.AssertPixel(25, 5, new Colour(0, 1, 1));

        // Taking over the keywords that it has already keeps them on.
        copy.CopyPropertiesFrom(new Material(copy));
        stage.Step();
        stage.AssertPixel(25, 5, new Colour(0, 1, 1));
        // Setting a name that the shader does not declare is accepted without an exception, but
        // HasProperty still answers false for it.
        first.SetFloat("_Undeclared", 1);
        Assert.Equal((true, false), (first.HasProperty("_Red"), first.HasProperty("_Undeclared")));
        Assert.Equal(2500, copy.RenderQueue);
        // A material made from a shader starts with the shader's name, a copied one with the name
        // of its source.
        Assert.Equal(("Mix", "Red mix"), (new Material(shader).Name, copy.Name));

        // A value set anew leaves nothing of the one before, whatever its kind.
        copy.SetVector("_Tint", new Vector4(1, 2, 3, 4));
        // If the number only replaced the first component, the 2, 3 and 4 of the vector would
        // still be read back.
        copy.SetFloat("_Tint", 5);
        Assert.Equal(new Vector4(5, 0, 0, 0), copy.GetVector("_Tint"));

        // A copy takes the values set on its source, and taking one's own properties changes nothing.
        first.SetFloat("_Red", 0.75f);
        Assert.Equal(0.75f, new Material(first).GetFloat("_Red"));
        // Source and destination are one object here, so emptying the destination before reading
        // the source would lose both the keyword and the value checked next.
        copy.CopyPropertiesFrom(copy);
        Assert.True(copy.IsKeywordEnabled("BLUE"));
        Assert.Equal(1, copy.GetInt("_Green"));
        // Colour and the property _Color are one value under two names, so a write through either
        // must be seen through the other.
        first.Colour = Colour.Green;
        Assert.Equal(Colour.Green, first.GetColour("_Color"));
        first.SetColour("_Color", Colour.Red);
        Assert.Equal(Colour.Red, first.Colour);
        // Twenty-six letters and five more names make 31 keywords, the most that are accepted. The
        // malformed cases below add one more and are refused.
        _ = new Shader("Many", "keywords A B C D E F G H I J K L M N O P Q R S T U V W X Y Z A1 B1 C1 D1 E1\n[fragment]\nvoid main() { result = vec4(1); }");
    }

    /// <summary>
    /// The vertex stage moves the quad only while RIGHT is on, so the place of the pixels shows
    /// that this stage ran with that keyword. Their colour shows that LEFT, although declared
    /// twice, was not switched on with it.
    /// </summary>
    [Fact]
    public void A_vertex_stage_of_the_file_stands_in_for_the_default_one_and_a_keyword_declared_twice_counts_once()
    {
        var material = new Material(new Shader("Shifted", """
            keywords LEFT
            keywords LEFT RIGHT
            [vertex]
            void main() {
                colour = vertexColour;
                uv = vertexUv;
                boxPosition = vertexBoxPosition;
                gl_Position = objectToClip * vec4(vertexPosition + vec3(RIGHT ? 10.0 : 0.0, 0.0, 0.0), 1.0);
            }
            [fragment]
            void main() { result = LEFT ? vec4(1, 0, 0, 1) : vec4(0, 1, 0, 1); }
            """));
        material.EnableKeyword("RIGHT");
        Quads.Show(new Rectangle(0, 0, 10, 10), Colour.White, material);
        stage.Step();

        // The quad spans 0 to 10 and the stage adds 10 to x, so green lies from 10 to 20. Had LEFT
        // been on, the quad would be red and no green would be found there.
        Assert.Equal(new Rectangle(10, 0, 10, 10), stage.Picture.BoundsOf(pixel => pixel == (ByteColour)Colour.Green));
        stage.AssertNoErrors();
        Assert.NotNull(Shader.Find("UI/Vexil/css3-box"));
        // An unknown name gives null and no exception.
        Assert.Null(Shader.Find("UI/None"));
    }

    /// <summary>
    /// Settings written before the first pass line are shared by the passes, those after a pass
    /// line belong to that pass. StateFor looks up a name in brackets in the property block it is
    /// handed, so one pass can give different states.
    /// </summary>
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
        // Holds only _Mask, whose 9 takes the place of the declared default 7 when the state is
        // worked out from this block.
        var masked = new PropertyBlock();
        masked.SetInt("_Mask", 9);

        // The factors run source and target for colour, then source and target for alpha. These
        // are what a pass gets when neither it nor the shared part names a blend.
        var plain = new BlendState(BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha, BlendFactor.One, BlendFactor.OneMinusSourceAlpha);
        var own = new BlendState(BlendFactor.One, BlendFactor.Zero, BlendFactor.TargetColour, BlendFactor.One);
        var stencil = new StencilState(3, StencilCompare.Greater, StencilOperation.Replace, StencilOperation.Invert, StencilOperation.Decrement, 7, 5);
        // The empty first pass keeps the shared Red and a stencil that lets everything through.
        // The second pass replaces Red by Alpha instead of adding to it. The last entry is the
        // second pass again, with only the read mask changed from 7 to 9.
        Assert.Equal(
            [
                new DrawState(plain, new StencilState(0, StencilCompare.Always, 0, 0, 0, 255, 255), ColourChannels.Red),
                new DrawState(own, stencil, ColourChannels.Alpha),
                new DrawState(own, stencil with { ReadMask = 9 }, ColourChannels.Alpha),
            ],
            [source.Passes[0].StateFor(source.Defaults), source.Passes[1].StateFor(source.Defaults), source.Passes[1].StateFor(masked)]);
        Assert.Equal(Matrix4x4.Identity, source.Defaults.GetMatrix("_Whole"));
    }

    /// <summary>
    /// Pass 0 counts windings in the stencil without touching colour, pass 1 paints where the count
    /// is not zero and resets it, and pass 2 would paint wherever a count above zero was left over.
    /// </summary>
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
        // The same square wound the other way round. It faces backwards, so the stencil treats it
        // with backpass and not with pass.
        mesh.SetTriangles([2, 1, 0, 0, 3, 2], subMesh: 1);
        var (target, commands, paint) = (new RenderTexture(40, 40), new CommandBuffer(), new PropertyBlock());

        commands.SetTarget(target);
        commands.Execute();
        // Clear drops the recorded commands but not the effect of those already executed: the
        // draws below name no target and still land in this one.
        commands.Clear();
        // The first draw raises the count to 1 in the square from 0 to 30. The second, facing
        // backwards, lowers it to 0 again between 10 and 20, which makes the hole.
        commands.DrawMesh(mesh, Placed(0, 3), material, subMesh: 0, pass: 0);
        commands.DrawMesh(mesh, Placed(10, 1), material, subMesh: 1, pass: 0);
        paint.SetColour("_Paint", Colour.Red);
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 1, properties: paint);
        // The block is changed after a draw was recorded with it. Red can appear in the picture
        // only if recording took the values at once and did not wait for Execute.
        paint.SetColour("_Paint", Colour.Blue);
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 1, properties: paint);
        // Every count is back to zero, and zero is not less than itself.
        paint.SetColour("_Paint", Colour.Green);
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 2, properties: paint);
        commands.Execute();

        var picture = Snapshot.Of(target);
        // The counted square has 900 pixels and the hole takes 100, which leaves 800 in red. The
        // blue draw then finds zeros everywhere, because the red one reset the count whether its
        // comparison held or not.
        Assert.Equal(30 * 30 - 10 * 10, picture.Count(Colour.Red));
        picture.AssertPixel(15, 15, Colour.Clear);
        Assert.Equal((0, 0), (picture.Count(Colour.Blue), picture.Count(Colour.Green)));

        commands.Clear();
        // Passes are numbered from 0, so 3 is one past the last of three. Recording the draw is
        // accepted, and the exception comes from Execute.
        commands.DrawMesh(mesh, Placed(0, 4), material, pass: 3);
        Assert.Contains("has 3 passes", Assert.Throws<ArgumentOutOfRangeException>(commands.Execute).Message);

        // Puts a mesh point p at p * scale + at, so the square of 10 units spans 10 to 20 for (10,
        // 1) and 0 to 40 for (0, 4).
        static Matrix4x4 Placed(float at, float scale) =>
            Matrix4x4.Compose(new Vector3(at, at, 0), Quaternion.Identity, new Vector3(scale, scale, 1));
    }

    /// <summary>
    /// Only backpass is named, so the operation for front faces stays at its default. Judging by
    /// the front operation alone whether a pass writes the stencil would leave it at zero, and the
    /// second pass would then paint nothing.
    /// </summary>
    [Fact]
    public void A_pass_that_writes_the_stencil_for_back_faces_alone_still_writes_it()
    {
        var material = new Material(new Shader("Back", """
            pass
            channels None
            stencil reference=1 backpass=Replace
            pass
            stencil compare=Equal reference=1
            [fragment]
            void main() { result = vec4(1, 0, 0, 1); }
            """));
        var mesh = Quads.Mesh(new Rectangle(0, 0, 10, 10), Colour.White);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([2, 1, 0, 0, 3, 2], subMesh: 1);
        var (target, commands) = (new RenderTexture(40, 40), new CommandBuffer());

        commands.SetTarget(target);
        // The square that faces backwards stores 1 in its 100 pixels. The next draw covers the
        // whole target but paints only where it finds that 1.
        commands.DrawMesh(mesh, Matrix4x4.Identity, material, subMesh: 1, pass: 0);
        commands.DrawMesh(mesh, Matrix4x4.Compose(Vector3.Zero, Quaternion.Identity, new Vector3(4, 4, 1)), material, subMesh: 0, pass: 1);
        commands.Execute();

        var picture = Snapshot.Of(target);
        Assert.Equal(10 * 10, picture.Count(Colour.Red));
        picture.AssertPixel(5, 5, Colour.Red);
    }

    [Fact]
    public void Each_blend_factor_weighs_the_colour_it_names()
    {
        Vector4 from = new(0.6f, 0.2f, 0.4f, 0.25f), onto = new(0.2f, 0.4f, 0.6f, 0.8f);
        // The smaller of the source's alpha and what the target's alpha leaves free: min(0.25, 1 -
        // 0.8) = 0.2. It weighs the three colours, while alpha itself is weighed by 1.
        float saturated = MathF.Min(from.W, 1 - onto.W);
        (BlendFactor Factor, Vector4 Weight)[] factors =
        [
            (BlendFactor.Zero, Vector4.Zero), (BlendFactor.One, Vector4.One),
            (BlendFactor.SourceColour, from), (BlendFactor.OneMinusSourceColour, Vector4.One - from),
            (BlendFactor.TargetColour, onto), (BlendFactor.OneMinusTargetColour, Vector4.One - onto),
            (BlendFactor.SourceAlpha, Vector4.One * from.W), (BlendFactor.OneMinusSourceAlpha, Vector4.One * (1 - from.W)),
            (BlendFactor.TargetAlpha, Vector4.One * onto.W), (BlendFactor.OneMinusTargetAlpha, Vector4.One * (1 - onto.W)),
            (BlendFactor.SourceAlphaSaturate, new(saturated, saturated, saturated, 1)),
        ];
        var shader = new Shader("Weigh", """
            property colour _Paint
            property int _From 1
            property int _Onto 0
            blend [_From] [_Onto]
            [fragment]
            void main() { result = _Paint; }
            """);

        // Each factor weighs the new colour in the lower row, and the colour already there in the upper one.
        List<(Rectangle Cell, Vector4 Expected, BlendFactor Factor)> cells = [];
        // Eleven factors in cells 8 wide take 88 of the 100 pixels. In the lower cell of
        // SourceColour, for example, the new colour is weighed by itself and gives (0.36, 0.04,
        // 0.16).
        foreach (((BlendFactor factor, Vector4 weight), int at) in factors.Select((each, at) => (each, at)))
        {
            Paint(new Rectangle(at * 8, 0, 8, 8), factor, BlendFactor.Zero, from * weight);
            // SourceAlphaSaturate is tried as a source factor only, so its column has no upper
            // cell.
            if (factor != BlendFactor.SourceAlphaSaturate)
                Paint(new Rectangle(at * 8, 10, 8, 8), BlendFactor.Zero, factor, onto * weight);
        }

        // The screen's picture is opaque, but the weights of the target's alpha show that the alpha was kept.
        stage.Step();
        // Adding 4 reads the middle of a cell, away from its edges.
        Assert.All(cells, cell => Assert.True(
            Snapshot.AreClose(stage.Picture[(int)cell.Cell.X + 4, (int)cell.Cell.Y + 4], (Colour)(cell.Expected with { W = 1 })),
            $"{cell.Factor} at {cell.Cell}: {stage.Picture[(int)cell.Cell.X + 4, (int)cell.Cell.Y + 4]}, not {cell.Expected}"));

        void Paint(Rectangle cell, BlendFactor source, BlendFactor target, Vector4 expected)
        {
            // One and Zero replace whatever is there, so the cell holds exactly the target colour,
            // its alpha of 0.8 included, before the factors under test are applied on top.
            Layer(cell, onto, BlendFactor.One, BlendFactor.Zero);
            Layer(cell, from, source, target);
            // The factor under test is the one that is not Zero. In the cells for Zero itself both
            // are Zero, so either choice names it rightly.
            cells.Add((cell, expected, source == BlendFactor.Zero ? target : source));
        }

        void Layer(Rectangle cell, Vector4 colour, BlendFactor source, BlendFactor target)
        {
            // Drawing waits for Step, so a material shared between layers would draw all of them
            // with the values set last.
            var material = new Material(shader);
            material.SetColour("_Paint", (Colour)colour);
            material.SetInt("_From", (int)source);
            material.SetInt("_Onto", (int)target);
            Quads.Show(cell, Colour.White, material);
        }
    }

    /// <summary>
    /// Each case has a cell of its own. Pass 0 stores the starting value there, pass 1 applies the
    /// comparison and operation under test, and pass 2 paints green only if the stored value is now
    /// the expected one.
    /// </summary>
    [Fact]
    public void Each_stencil_comparison_and_operation_does_what_it_names()
    {
        // The stencil has eight bits, so inverting 2 gives 255 - 2 = 253.
        const int Two = 2, Inverted = 253;
        var shader = new Shader("Count", """
            property int _Start
            property int _Compare
            property int _Reference
            property int _Pass
            property int _Fail
            property int _Read 255
            property int _Write 255
            property int _Expect
            pass
            channels None
            stencil pass=Replace reference=[_Start]
            pass
            channels None
            stencil compare=[_Compare] reference=[_Reference] pass=[_Pass] fail=[_Fail] readmask=[_Read] writemask=[_Write]
            pass
            stencil compare=Equal reference=[_Expect]
            [fragment]
            void main() { result = vec4(0, 1, 0, 1); }
            """);
        List<(int Start, StencilCompare Compare, int Reference, StencilOperation Pass, StencilOperation Fail, int Read,
            int Write, int Expect)> cases = [];

        // A comparison that holds inverts the stored two, one that fails keeps it.
        (StencilCompare Compare, string HoldsFor)[] comparisons =
        [
            (StencilCompare.Always, "1 2 3"), (StencilCompare.Never, ""), (StencilCompare.Equal, "2"),
            (StencilCompare.NotEqual, "1 3"), (StencilCompare.Less, "1"), (StencilCompare.LessOrEqual, "1 2"),
            (StencilCompare.Greater, "3"), (StencilCompare.GreaterOrEqual, "2 3"),
        ];
        foreach ((StencilCompare compare, string holdsFor) in comparisons)
        {
            foreach (int reference in (int[])[1, 2, 3])
            {
                // The reference stands on the left of the comparison: Less holds for 1 because 1 <
                // 2. Splitting the empty text of Never gives one empty piece, which matches no
                // number.
                bool holds = holdsFor.Split(' ').Contains($"{reference}");
                cases.Add((Two, compare, reference, StencilOperation.Invert, StencilOperation.Keep, 255, 255,
                    holds ? Inverted : Two));
            }
        }

        (int Start, StencilOperation Operation, int Expect)[] operations =
        [
            (2, StencilOperation.Keep, 2), (2, StencilOperation.Zero, 0), (2, StencilOperation.Replace, 5),
            (255, StencilOperation.Increment, 255), (255, StencilOperation.IncrementWrap, 0),
            (0, StencilOperation.Decrement, 0), (0, StencilOperation.DecrementWrap, 255), (2, StencilOperation.Invert, Inverted),
        ];
        // Always makes the passing operation run, and 5 is the reference that Replace stores. The
        // starts of 255 and 0 tell the operations that stop at the end of the range from those
        // that wrap around.
        foreach ((int start, StencilOperation operation, int expect) in operations)
            cases.Add((start, StencilCompare.Always, 5, operation, StencilOperation.Keep, 255, 255, expect));

        // The failing side has an operation of its own, and the masks limit what is compared and what is written.
        cases.Add((Two, StencilCompare.Never, 5, StencilOperation.Zero, StencilOperation.Replace, 255, 255, 5));
        // Replace offers 255, but the write mask lets only the low four bits through, so 0 becomes
        // 15.
        cases.Add((0, StencilCompare.Always, 255, StencilOperation.Replace, StencilOperation.Keep, 255, 0x0F, 0x0F));
        // Under the read mask 3 both 6 and the stored 2 come down to 2, so they are equal and 2 is
        // inverted. Without the mask they would differ and the 2 would stay.
        cases.Add((Two, StencilCompare.Equal, 6, StencilOperation.Invert, StencilOperation.Keep, 3, 255, Inverted));

        // There are 24 comparisons, 8 operations and 3 further cases. At ten cells to a row these
        // 35 fill four rows, well inside the picture.
        foreach ((var each, int at) in cases.Select((each, at) => (each, at)))
        {
            var material = new Material(shader);
            (string Name, int Value)[] values =
            [
                ("_Start", each.Start), ("_Compare", (int)each.Compare), ("_Reference", each.Reference),
                ("_Pass", (int)each.Pass), ("_Fail", (int)each.Fail), ("_Read", each.Read), ("_Write", each.Write),
                ("_Expect", each.Expect),
            ];
            // Comparisons and operations travel as the numbers of their enum members, which the
            // names in brackets turn back into stencil settings.
            foreach ((string name, int value) in values)
                material.SetInt(name, value);
            Quads.Show(new Rectangle(at % 10 * 10, at / 10 * 10, 8, 8), Colour.White, material);
        }

        stage.Step();
        Assert.All(cases.Select((each, at) => (each, at)), item => Assert.True(
            Snapshot.AreClose(stage.Picture[item.at % 10 * 10 + 4, item.at / 10 * 10 + 4], Colour.Green), $"{item.each}"));
    }

    /// <summary>
    /// If both samplers read one unit, the sum would be 1.5 times red or 1.5 times blue, never the
    /// mixture of full red and half blue. The float declared in between makes a texture's place
    /// among the properties differ from its place among the textures.
    /// </summary>
    [Fact]
    public void Each_texture_of_a_shader_is_read_through_a_unit_of_its_own()
    {
        var shader = new Shader("Layers", """
            property texture _Under
            property float _Half 0.5
            property texture _Over
            [fragment]
            void main() { result = vec4(texture(_Under, uv).rgb + texture(_Over, uv).rgb * _Half, 1); }
            """);
        var material = new Material(shader);
        material.SetTexture("_Under", Solid(Colour.Red));
        material.SetTexture("_Over", Solid(Colour.Blue));
        Quads.Show(new Rectangle(0, 0, 10, 10), Colour.White, material);
        stage.Step();

        stage.AssertPixel(5, 5, new Colour(1, 0, 0.5f));

        static Texture2D Solid(Colour colour)
        {
            var texture = new Texture2D(1, 1);
            texture.SetPixels([colour]);
            texture.Apply();
            return texture;
        }
    }

    /// <summary>
    /// Text that parses but is no valid GLSL does not throw in the constructor. The error is
    /// reported while drawing, the quad is left out and the rest of the frame is drawn.
    /// </summary>
    [Fact]
    public void A_shader_that_does_not_compile_is_named_once_with_its_line_and_the_frame_goes_on()
    {
        var broken = new Shader("Broken", "include UI/Masking.inc\n[fragment]\nvoid main() {\n result = nonsense; }");
        Quads.Show(new Rectangle(0, 0, 50, 50), Colour.Red, new Material(broken));
        // Find returns null for this name. Such a material draws nothing either, and adds no error
        // to the single one expected below.
        Quads.Show(new Rectangle(0, 0, 50, 50), Colour.Red, new Material(Shader.Find("No/Such")));
        Quads.Show(new Rectangle(50, 0, 50, 50), Colour.Green);
        // Three frames try to draw the broken shader, so a report made per frame would show up as
        // three errors.
        stage.Step(3);

        // The fault is on the fourth line of the text as written. The lines brought in by the
        // include must not shift that number.
        Assert.Matches(@"Shader 'Broken' does not compile: .*\b0:4\(.*nonsense", Assert.Single(stage.Errors));
        stage.AssertPixel(25, 25, Colour.Black);
        stage.AssertPixel(75, 25, Colour.Green);
    }

    /// <summary>
    /// The cases other than the first lack a fragment stage too, yet their message names the faulty
    /// declaration. The blank first line in the second case proves that lines count from 1, the
    /// matrix has 17 numbers where 16 belong, and the last case declares 32 keywords.
    /// </summary>
    [Theory]
    [InlineData("queue 1", "has no [fragment]")]
    [InlineData("\nproperty number _X", "line 2: 'number' is none of")]
    [InlineData("property float _X much", "'much' is not a number")]
    [InlineData("blend One [_Missing]", "'_Missing' is not declared")]
    [InlineData("stencil compare=Sometimes", "line 1: 'Sometimes' is none of Always, Never, Equal, NotEqual")]
    [InlineData("stencil depth=1", "not a stencil setting")]
    [InlineData("include ../../README.md", "no file")]
    [InlineData("cull back", "not a declaration")]
    [InlineData("property matrix _M 1 0 0 0 0 1 0 0 0 0 1 0 0 0 0 1 0", "not a declaration")]
    [InlineData("keywords A B C D E F G H I J K L M N O P Q R S T U V W X Y Z A1 B1 C1 D1 E1 F1", "at most 31 keywords")]
    public void A_malformed_shader_file_is_refused_with_its_name_and_the_reason(string text, string reason)
    {
        string message = Assert.Throws<InvalidDataException>(() => new Shader("Odd", text)).Message;

        Assert.StartsWith("Shader 'Odd'", message);
        Assert.Contains(reason, message);
    }
}
