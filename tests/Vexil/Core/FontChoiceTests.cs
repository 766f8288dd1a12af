/*
 * Checks how a requested font name, the platform and the getFont hook decide which font a window
 * uses, how its metrics are rounded and when a weight counts as bold. The tests that open a window
 * build their own stage, because the platform has to be chosen before the engine starts.
 */
using Brix;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed class FontChoiceTests
{
    [Theory]
    [InlineData(PlatformKind.Desktop, false, "Liberation Serif")]
    [InlineData(PlatformKind.Mobile, false, "Arial.ttf")]
    [InlineData(PlatformKind.Desktop, true, "Arial.ttf")]
    public void A_font_comes_from_the_hook_or_the_platform_or_is_the_default(PlatformKind platform, bool hooked, string expected)
    {
        using var pages = new ScriptedPages(new Stage(setup => setup with { Platform = platform }));
        // The hook answers null, which gives the default font even on the desktop, where the
        // requested name would otherwise be used.
        UiEngine.Init(new() { getFont = hooked ? _ => null : null });
        int window = pages.Open();
        int font = pages.Library.CreateFont(window, 12, out _, "Liberation Serif");
        Assert.Equal(expected, UiEngine.GetWindow(window)!.GetFont(font)!.font.Name);
    }

    [Fact]
    public void A_font_scaled_from_another_size_tells_the_library_its_metrics_rounded_down()
    {
        using var pages = new ScriptedPages(new Stage(setup => setup with { Platform = PlatformKind.Mobile }));
        UiEngine.Init(new());
        int window = pages.Open();
        // Rounding goes to the lower integer, so -3.15 becomes -4, where cutting off the fraction
        // would give -3.
        pages.Library.CreateFont(window, 13, out com.vexil.FontMetrics metrics);

        // The phone's built-in font is measured at its own size; at 13 pixels its ascent is 11.78, its descent -3.15 and
        // its line 14.93.
        Assert.Equal((11, -4, 14), (metrics.ascent, metrics.descent, metrics.height));
    }

    [Theory]
    [InlineData(com.vexil.FontStyle.fontStyleNormal, 400, Brix.FontStyle.Normal)]
    [InlineData(com.vexil.FontStyle.fontStyleNormal, 699, Brix.FontStyle.Normal)]
    [InlineData(com.vexil.FontStyle.fontStyleNormal, 700, Brix.FontStyle.Bold)]
    [InlineData(com.vexil.FontStyle.fontStyleItalic, 900, Brix.FontStyle.Bold | Brix.FontStyle.Italic)]
    public void A_weight_of_seven_hundred_or_more_is_bold(com.vexil.FontStyle style, int weight, Brix.FontStyle expected) =>
        Assert.Equal(expected, com.vexil.VxFontMgr.Helper.GetStyle(style, weight));
}
