using Brix;
using com.vexil;
using Style = com.vexil.VxBorder.BorderStyle;

namespace Tava.Tests.Vexil.Graphics;

/// <summary>What the two box shaders receive from the graphics that use them.</summary>
public sealed class BoxShaderContractTests : GraphicsFixture
{
    private static readonly string[] RadiusModes = ["VEXIL_MONO_RADIUS_OFF", "VEXIL_MONO_RADIUS_ON", "VEXIL_MONO_RADIUS_ZERO"];

    [Theory]
    [InlineData(200, 100, 10, 0, 0.05f, 0.1f, 0, 0)]
    [InlineData(100, 100, 8, 8, 0.08f, 0.08f, 0.08f, 1)]
    [InlineData(1000, 1000, 1, 1, 0.001f, 0.001f, 0.001f, 2)]
    [InlineData(1000, 1000, 0.4f, 0.4f, 0, 0, 0, 2)]
    public void An_image_hands_over_its_radii_as_shares_to_three_decimals_and_the_mode_they_make(
        int width, int height, float topLeft, float others, float shareX, float shareY, float otherShare, int mode)
    {
        var image = Add<VxImage>(0, 0, width, height);
        (image.texture, image.srcRect) = (Draw("rg"), new Rectangle(0.5f, 0, 0.5f, 1));
        image.radiusLT = Vector2.One * topLeft;
        image.radiusRT = image.radiusLB = image.radiusRB = Vector2.One * others;
        AssertFrame();

        Material material = image.Material;
        Assert.Equal(new Vector4(shareX, shareY, otherShare, otherShare), material.GetVector("_RoundedRadiusTop"));
        Assert.Equal(Vector4.One * otherShare, material.GetVector("_RoundedRadiusBottom"));
        Assert.Equal(new Vector4(0.5f, 0, 0.5f, 1), material.GetVector("_SrcRect"));
        Assert.Same(image.texture, material.GetTexture("_MainTex"));
        AssertRadiusMode(material, mode);
    }

    [Fact]
    public void A_shader_border_hands_over_its_size_and_its_radii_and_widths_as_shares_of_its_sides()
    {
        VxBorderGPU wide = AddBorder(200, 100), square = AddBorder(100, 100);
        wide.edgeR = wide.edgeR with { style = Style.border_style_hidden, width = 5 };
        AssertFrame();

        Material material = wide.Material;
        Assert.Equal(new Vector4(200, 100, 1, 1), material.GetVector("_RoundedBoxSize"));
        Assert.Equal(new Vector4(0.05f, 0.1f, 0.05f, 0.1f), material.GetVector("_RoundedRadiusTop"));
        Assert.Equal(new Vector4(0.01f, 0.02f, 0, 0.02f), material.GetVector("_BorderWidth"));
        Assert.Equal(Colour.Red, material.GetColour("_BorderColorB"));
        AssertRadiusMode(material, 0);
        AssertToggle(material, "VEXIL_MONO_BORDER_WIDTH", on: false);
        AssertToggle(material, "VEXIL_MONO_BORDER_COLOR", on: true);

        Assert.Equal(Vector4.One * 0.02f, square.Material.GetVector("_BorderWidth"));
        AssertRadiusMode(square.Material, 1);
        AssertToggle(square.Material, "VEXIL_MONO_BORDER_WIDTH", on: true);
    }

    [Fact]
    public void A_stencil_copy_keeps_its_own_stencil_and_takes_the_rest_from_its_material()
    {
        Material source = VxImage.CreateMaterial(), copy = VxImage.CreateMaterial();
        VxCss3ShaderUtils.SetSrcRect(source, 0.25f, 0, 0.5f, 1);
        VxCss3ShaderUtils.SetRoundedRadius(source, 0.1f, 0.1f, 0.1f, 0.1f);
        source.EnableKeyword("VEXIL_NO_AA");
        copy.SetInt("_Stencil", 2);
        copy.SetInt("_StencilComp", 3);
        copy.EnableKeyword("ENGINE_UI_ALPHACLIP");

        VxCss3ShaderUtils.GetModifiedMaterial(source, copy);

        Assert.Equal((2, 3, 1), (copy.GetInt("_Stencil"), copy.GetInt("_StencilComp"), copy.GetInt("_UseUIAlphaClip")));
        Assert.Equal(new Vector4(0.25f, 0, 0.5f, 1), copy.GetVector("_SrcRect"));
        Assert.Equal((true, false), (copy.IsKeywordEnabled("VEXIL_NO_AA"), copy.IsKeywordEnabled("ENGINE_UI_ALPHACLIP")));
        AssertRadiusMode(copy, 1);
    }

    [Fact]
    public void A_shader_without_the_properties_gets_only_the_keywords_that_stand_apart_from_them()
    {
        var plain = new Material(Shader.Find(Shader.DefaultName));

        VxCss3ShaderUtils.SetBorderWidth(plain, 1, 1, 1, 1);
        VxCss3ShaderUtils.SetBorderColor(plain, Colour.Red);
        VxMisc.SetKeywordEnum(plain, "VEXIL_MONO_RADIUS", 3, RadiusModes[0], RadiusModes[1], RadiusModes[2]);

        Assert.False(plain.IsKeywordEnabled("VEXIL_MONO_BORDER_WIDTH"));
        Assert.True(plain.IsKeywordEnabled("VEXIL_MONO_BORDER_COLOR"));
        Assert.Equal(3, plain.GetInt("VEXIL_MONO_RADIUS"));
        Assert.DoesNotContain(RadiusModes, plain.IsKeywordEnabled);
    }

    private static void AssertRadiusMode(Material material, int mode)
    {
        Assert.Equal(mode, material.GetInt("VEXIL_MONO_RADIUS"));
        Assert.Equal([RadiusModes[mode]], RadiusModes.Where(material.IsKeywordEnabled));
    }

    private static void AssertToggle(Material material, string name, bool on) =>
        Assert.Equal((on ? 1 : 0, on), (material.GetFloat(name), material.IsKeywordEnabled(name)));

    private VxBorderGPU AddBorder(int width, int height)
    {
        var border = Add<VxBorderGPU>(0, 0, width, height);
        border.edgeL = border.edgeT = border.edgeR = border.edgeB = new(Colour.Red, Style.border_style_solid, 2);
        border.radiusLT = border.radiusRT = border.radiusLB = border.radiusRB = new Vector2(10, 10);
        return border;
    }
}
