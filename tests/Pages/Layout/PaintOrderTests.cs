/*
 * Lays out one page with nested stacking contexts and checks the whole paint order in a single
 * string made of the one-letter ids of the boxes.
 */
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class PaintOrderTests
{
    [Fact]
    public void Layers_below_zero_come_before_the_content_and_the_rest_after_it_by_their_index_each_context_in_one_piece()
    {
        var page = new PlainPage("""
            <body style="margin: 0">
            <div id=a style="position: relative; z-index: 1"></div>
            <div id=b style="position: relative; z-index: -1"></div>
            <div id=c style="position: relative"></div>
            <div id=d style="position: relative; z-index: 0"></div>
            <div id=e style="opacity: 0.5"><i id=f style="position: relative; z-index: -5"></i></div>
            <p id=g>text<span id=h>s</span></p>
            <div id=j style="position: relative; z-index: 2"><div id=k style="position: relative; z-index: -1"></div><b id=l>l</b></div>
            <div id=m style="display: flex"><div id=n style="z-index: -2"></div><div id=o>o</div></div>
            """);

        string order = string.Concat(PaintOrder.Of(page.Tree.Viewport).Select(box => box.Element?.Id));
        // The negative layers n (-2) and b (-1) come first, then content in flow, then c, d and e
        // at zero, then a (1) and j (2). Contexts stay whole: f at -5 follows e, and k at -1
        // follows j.
        Assert.Equal("nbgmhocdefajkl", order);
    }
}
