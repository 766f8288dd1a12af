/*
 * Holds canvas scripts together with the means to compare two renderings of them. A script is
 * wrapped in a page that supplies the context and a white ground, and the pictures that result are
 * then measured. Agreement gives an overall share of matching pixels, Blots points at single
 * pixels that smoothing cannot explain, and the two ink measures give the bounds and the darkness
 * of one part, such as the pieces of text listed by Texts. Those that take a function expect it to
 * count rows from the top, while Agreement takes snapshots and turns one of them over itself.
 */
using Rectangle = System.Drawing.Rectangle;
using Brix;
using com.vexil;

namespace Tava.Tests.Pages;

/// <summary>Drawings on a canvas of 160 by 120 pixels over white, which a browser has drawn too, into the files of Browser/.</summary>
public static class CanvasDrawings
{
    /// <summary>
    /// The page and the parts of the text drawings are built from these, but the coordinates in the
    /// scripts are plain numbers, so a new size would leave the drawings where they are.
    /// </summary>
    public const int Width = 160, Height = 120;

    public static string Folder => Repository.PathOf("tests/Pages/Canvas/Browser");

    /// <summary>
    /// Each script draws with c, the context the page sets up, and starts with a black fill.
    /// Several cases rest on finer rules. In "fills" the inner path runs against the outer
    /// rectangle, so the windings cancel to 0 and leave a hole, while the two rectangles in
    /// "windings" run the same way and leave none. In "joins" a right angle has a miter ratio of
    /// about 1.41, above the limit of 1.2, and is cut off. In "states" the last two restores find
    /// nothing saved and must change nothing. The names of the text drawings recur in Texts.
    /// </summary>
    public static readonly (string Name, string Script)[] All =
    [
        ("fills", """
            c.fillStyle = '#c0392b'; c.fillRect(10, 10, 50, 40);
            c.fillStyle = 'rgb(39, 174, 96)'; c.beginPath(); c.moveTo(80, 10); c.lineTo(150, 30); c.lineTo(95, 55); c.closePath(); c.fill();
            c.fillStyle = '#2c3e50'; c.beginPath(); c.rect(10, 65, 60, 45); c.moveTo(25, 75); c.lineTo(25, 100); c.lineTo(55, 100); c.lineTo(55, 75);
            c.closePath(); c.fill();
            c.fillStyle = 'hsl(45, 90%, 55%)'; c.beginPath(); c.arc(115, 88, 25, 0, Math.PI * 2); c.fill();
            """),
        ("strokes", """
            c.lineWidth = 8; c.strokeStyle = '#1f6feb';
            const zigzag = (y, join) => { c.lineJoin = join; c.beginPath(); c.moveTo(12, y + 18); c.lineTo(42, y); c.lineTo(72, y + 18); c.stroke(); };
            zigzag(10, 'miter'); zigzag(45, 'round'); zigzag(80, 'bevel');
            c.strokeStyle = '#8e44ad';
            ['butt', 'round', 'square'].forEach((cap, i) => { c.lineCap = cap; c.beginPath(); c.moveTo(100, 20 + i * 35); c.lineTo(140, 20 + i * 35); c.stroke(); });
            c.lineCap = 'butt'; c.lineWidth = 1; c.strokeStyle = '#000'; c.strokeRect(90.5, 5.5, 60, 110);
            """),
        ("curves", """
            c.lineWidth = 3; c.strokeStyle = '#d35400';
            c.beginPath(); c.moveTo(10, 100); c.bezierCurveTo(40, 0, 80, 160, 150, 20); c.stroke();
            c.fillStyle = 'rgba(22, 160, 133, 0.8)';
            c.beginPath(); c.moveTo(10, 20); c.quadraticCurveTo(60, 80, 110, 20); c.closePath(); c.fill();
            c.beginPath(); c.ellipse(120, 90, 30, 15, Math.PI / 8, 0, Math.PI * 2); c.lineWidth = 2; c.strokeStyle = '#2c3e50'; c.stroke();
            """),
        ("transforms", """
            c.save(); c.translate(50, 60); c.rotate(Math.PI / 6); c.scale(1.5, 1); c.fillStyle = '#2980b9'; c.fillRect(-20, -15, 40, 30); c.restore();
            c.fillRect(100, 10, 20, 20);
            c.globalAlpha = 0.5; c.fillStyle = '#e74c3c'; c.fillRect(95, 50, 40, 40); c.fillStyle = '#f1c40f'; c.fillRect(115, 70, 40, 40);
            c.globalAlpha = 1; c.setTransform(1, 0, 0.5, 1, 0, 0); c.fillStyle = '#27ae60'; c.fillRect(10, 95, 30, 15);
            """),
        ("gradients", """
            const linear = c.createLinearGradient(10, 0, 150, 0); linear.addColorStop(0.2, '#ff0000'); linear.addColorStop(0.9, '#0000ff');
            c.fillStyle = linear; c.fillRect(10, 10, 140, 40);
            const radial = c.createRadialGradient(50, 85, 5, 50, 85, 30); radial.addColorStop(0, '#ffffff'); radial.addColorStop(1, '#008000');
            c.fillStyle = radial; c.fillRect(15, 55, 70, 60);
            const offset = c.createRadialGradient(115, 80, 0, 125, 85, 30); offset.addColorStop(0, 'yellow'); offset.addColorStop(1, 'rgba(255, 0, 0, 0)');
            c.fillStyle = offset; c.beginPath(); c.arc(120, 85, 30, 0, Math.PI * 2); c.fill();
            """),
        ("arcs", """
            c.lineWidth = 4; c.strokeStyle = '#16a085';
            c.beginPath(); c.moveTo(20, 10); c.arcTo(140, 10, 140, 60, 20); c.arcTo(140, 60, 20, 60, 10); c.lineTo(20, 60); c.closePath(); c.stroke();
            c.fillStyle = '#c0392b'; c.beginPath(); c.moveTo(50, 95); c.arc(50, 95, 20, 0, Math.PI * 1.5, true); c.closePath(); c.fill();
            c.beginPath(); c.arc(115, 95, 18, Math.PI / 4, Math.PI * 1.25); c.stroke();
            c.beginPath(); c.moveTo(5, 115); c.arcTo(5, 75, 25, 95, 8); c.stroke();
            """),
        ("clears", """
            c.fillStyle = '#34495e'; c.fillRect(10, 10, 140, 100); c.clearRect(40, 30, 80, 60);
            c.fillStyle = '#e67e22'; c.beginPath(); c.arc(80, 60, 20, 0, Math.PI); c.fill();
            """),
        ("joins", """
            c.lineWidth = 10; c.strokeStyle = '#1f6feb';
            c.beginPath(); c.moveTo(12, 58); c.lineTo(20, 18); c.lineTo(28, 58); c.stroke();
            c.miterLimit = 1.2; c.beginPath(); c.moveTo(40, 55); c.lineTo(56, 39); c.lineTo(72, 55); c.stroke();
            c.lineWidth = 6; c.lineJoin = 'round'; c.strokeStyle = '#27ae60';
            c.beginPath(); c.moveTo(85, 20); c.lineTo(100, 50); c.lineTo(115, 20); c.lineTo(130, 50); c.lineTo(150, 15); c.stroke();
            c.lineJoin = 'miter'; c.strokeStyle = '#c0392b';
            c.beginPath(); c.moveTo(20, 70); c.lineTo(70, 108); c.lineTo(15, 108); c.closePath(); c.stroke();
            c.lineJoin = 'bevel'; c.lineWidth = 8; c.strokeStyle = '#2c3e50'; c.strokeRect(92, 72, 55, 35);
            """),
        ("caps", """
            c.lineWidth = 12; c.strokeStyle = '#8e44ad';
            ['butt', 'round', 'square'].forEach((cap, i) => { c.lineCap = cap; c.beginPath(); c.moveTo(20 + i * 45, 15); c.lineTo(40 + i * 45, 52); c.stroke(); });
            c.lineCap = 'square'; c.lineJoin = 'round'; c.lineWidth = 8; c.strokeStyle = '#c0392b';
            c.beginPath(); c.moveTo(140, 75); c.lineTo(100, 75); c.lineTo(100, 105); c.lineTo(30, 90); c.stroke();
            c.lineCap = 'butt'; c.lineWidth = 1; c.strokeStyle = '#000'; c.beginPath(); c.moveTo(10.5, 65); c.lineTo(10.5, 115); c.stroke();
            c.lineWidth = 3; c.beginPath(); c.moveTo(152, 65); c.lineTo(152, 115); c.stroke();
            """),
        ("turns", """
            c.lineWidth = 3; c.strokeStyle = '#2c3e50'; c.fillStyle = '#e67e22';
            c.beginPath(); c.arc(30, 30, 20, Math.PI * 1.5, Math.PI * 0.5); c.fill();
            c.beginPath(); c.arc(80, 30, 20, Math.PI * 0.25, Math.PI, true); c.fill();
            c.beginPath(); c.arc(130, 30, 18, 0, -Math.PI * 5, true); c.fill();
            c.beginPath(); c.moveTo(10, 112); c.arc(45, 85, 20, Math.PI, 0); c.lineTo(75, 112); c.closePath(); c.stroke();
            c.beginPath(); c.ellipse(120, 80, 30, 14, -Math.PI / 6, 0, Math.PI, true); c.fill();
            c.beginPath(); c.moveTo(95, 112); c.arcTo(150, 112, 120, 70, 12); c.stroke();
            """),
        ("windings", """
            c.fillStyle = '#27ae60'; c.beginPath();
            for (let i = 0; i < 5; i++) { const a = -Math.PI / 2 + i * 4 * Math.PI / 5; c.lineTo(40 + 32 * Math.cos(a), 40 + 32 * Math.sin(a)); }
            c.closePath(); c.fill();
            c.fillStyle = '#2980b9'; c.beginPath(); c.rect(90, 10, 60, 55); c.rect(105, 25, 30, 25); c.fill();
            c.fillStyle = '#8e44ad'; c.beginPath(); c.arc(30, 95, 18, 0, Math.PI * 2); c.arc(55, 95, 18, 0, Math.PI * 2); c.fill();
            c.fillStyle = '#c0392b'; c.beginPath(); c.moveTo(90, 75); c.lineTo(150, 112); c.lineTo(150, 75); c.lineTo(90, 112); c.closePath(); c.fill();
            """),
        ("states", """
            c.fillStyle = '#c0392b'; c.lineWidth = 6; c.strokeStyle = '#2c3e50';
            c.save(); c.translate(35, 32); c.rotate(Math.PI / 4); c.fillStyle = '#16a085'; c.fillRect(-12, -12, 24, 24);
            c.save(); c.scale(0.5, 0.5); c.translate(70, 0); c.fillRect(-12, -12, 24, 24); c.lineWidth = 2; c.restore();
            c.strokeRect(-40, -10, 16, 16);
            c.restore();
            c.fillRect(100, 8, 20, 20); c.strokeRect(130, 8, 20, 20);
            c.restore(); c.restore();
            c.transform(1, 0, 0, 1, 10, 62); c.transform(2, 0, 0, 2, 0, 0); c.fillRect(0, 0, 15, 10);
            c.setTransform(1, 0, 0, 1, 0, 0); c.scale(2, 2); c.lineWidth = 2; c.strokeRect(33, 35, 15, 15);
            c.resetTransform(); c.globalAlpha = 0.5; c.lineWidth = 8; c.strokeStyle = '#8e44ad';
            c.beginPath(); c.moveTo(120, 55); c.lineTo(150, 110); c.stroke();
            c.globalAlpha = 1; c.fillRect(10, 100, 40, 12);
            """),
        ("paints", """
            const across = c.createLinearGradient(0, 0, 40, 0); across.addColorStop(0, '#f00'); across.addColorStop(1, '#00f');
            c.fillStyle = across; c.translate(10, 8); c.fillRect(0, 0, 40, 30); c.translate(55, 0); c.rotate(Math.PI / 2); c.fillRect(0, -40, 30, 40);
            c.resetTransform();
            const down = c.createLinearGradient(0, 50, 0, 110); down.addColorStop(0.3, '#ff0'); down.addColorStop(0.7, '#080');
            c.strokeStyle = down; c.lineWidth = 10; c.beginPath(); c.moveTo(15, 55); c.lineTo(50, 105); c.lineTo(85, 55); c.stroke();
            const ring = c.createRadialGradient(125, 80, 10, 125, 80, 30); ring.addColorStop(0, '#fff'); ring.addColorStop(1, '#000');
            c.fillStyle = ring; c.fillRect(95, 50, 60, 60);
            const one = c.createLinearGradient(0, 0, 100, 0); one.addColorStop(0.5, '#8e44ad'); c.fillStyle = one; c.fillRect(40, 55, 20, 15);
            c.globalAlpha = 0.6; c.fillStyle = across; c.fillRect(110, 8, 40, 30);
            """),
        ("closings", """
            c.lineWidth = 3; c.strokeStyle = '#2c3e50';
            c.beginPath(); c.moveTo(10, 12); c.lineTo(50, 12); c.lineTo(50, 42); c.closePath(); c.lineTo(10, 55); c.stroke();
            c.beginPath(); c.moveTo(150, 12); c.arcTo(80, 12, 80, 60, 15); c.lineTo(80, 60); c.stroke();
            c.fillStyle = '#16a085'; c.beginPath();
            for (let i = 0; i < 100; i++) c.lineTo(40 + 25 * Math.cos(i * Math.PI / 50), 90 + 25 * Math.sin(i * Math.PI / 50));
            c.fill();
            c.fillStyle = '#c0392b'; c.beginPath();
            for (let i = 0; i < 12; i++) c.rect(85 + (i % 4) * 18, 72 + Math.floor(i / 4) * 15, 12, 10);
            c.fill();
            """),
        ("text-align", """
            c.font = '16px "Liberation Sans"';
            ['start', 'end', 'left', 'right', 'center'].forEach((align, i) => { c.textAlign = align; c.fillText('Trick', 80, 20 + i * 22); });
            """),
        ("text-baseline", """
            c.font = '14px "Liberation Sans"';
            ['top', 'hanging', 'middle', 'alphabetic', 'ideographic', 'bottom'].forEach((baseline, i) => {
              c.textBaseline = baseline; c.fillText('Hq', 4 + i * 26, 60);
            });
            """),
        ("text-styles", """
            c.font = 'italic bold 20px "Liberation Sans"'; c.fillText('Ace', 5, 25); c.fillRect(5, 30, c.measureText('Ace').width, 3);
            c.font = 'italic 14px "Liberation Serif"'; c.fillText('Ace', 85, 25); c.fillRect(85, 30, c.measureText('Ace').width, 3);
            c.save(); c.translate(10, 50); c.font = '20px "Liberation Sans"'; c.fillText('Ace', 0, 20); c.restore();
            c.font = '16px "Liberation Sans"'; c.textAlign = 'right'; c.textBaseline = 'bottom'; c.translate(150, 80); c.fillText('Ace', 0, 0);
            c.resetTransform(); c.font = '12px "Liberation Mono"'; c.textAlign = 'center'; c.fillStyle = '#800'; c.fillText('Ace', 120, 100);
            c.font = '16px "Liberation Sans"'; c.textAlign = 'start'; c.translate(40, 116); c.rotate(-Math.PI / 2); c.fillText('Ace', 0, 0);
            """),
    ];

    /// <summary>The drawings of text, each with the parts of the canvas that hold one piece of text apiece.</summary>
    public static readonly (string Name, Rectangle[] Parts)[] Texts =
    [
        ("text-align", [.. Enumerable.Range(0, 5).Select(i => new Rectangle(0, 4 + i * 22, Width, 22))]),
        ("text-baseline", [.. Enumerable.Range(0, 6).Select(i => new Rectangle(2 + i * 26, 0, 26, Height))]),
        ("text-styles", [new(0, 0, 80, 28), new(0, 28, 80, 12), new(80, 0, 80, 28), new(80, 28, 80, 12), new(0, 40, 80, 40), new(80, 40, 80, 46),
            new(80, 86, 80, 34), new(0, 80, 80, 40)]),
    ];

    /// <summary>A page with the canvas alone, white, then the drawing.</summary>
    public static string Page(string script) => $$"""
        <!doctype html><body style="margin: 0"><canvas width="{{Width}}" height="{{Height}}"></canvas><script>
        const c = document.querySelector('canvas').getContext('2d');
        c.fillStyle = '#fff'; c.fillRect(0, 0, {{Width}}, {{Height}}); c.fillStyle = '#000';
        {{script}}
        </script>
        """;

    /// <summary>The browser's script that answers the canvas's pixels as a PNG data address.</summary>
    public const string BrowserScript = "document.querySelector('canvas').toDataURL()";

    /// <summary>The images of all canvases that are drawn, of the lowest ids first.</summary>
    public static IEnumerable<RenderTexture> Images()
    {
        // Ids are tried one by one, because a gap does not mean that the last canvas has been
        // reached. The search runs as the result is enumerated, so a caller that takes only the
        // first image stops it there, and one that reads to the end makes 99,999 lookups. The
        // upper bound is still well within an int.
        for (int id = (1 << 30) + 1; id < (1 << 30) + 100_000; id++)
        {
            // An id without a texture gives null and is passed over.
            if (VGRender.GetVGTexture(id) is { } image)
                yield return image.renderTexture;
        }
    }

    /// <summary>The smallest rectangle around the dark pixels within a part of a picture whose rows run from the top.</summary>
    public static Rectangle InkWithin(Rectangle part, Func<int, int, ByteColour> at)
    {
        // The bounds start inside out, so the first dark pixel sets all four, and left stays
        // greater than right if there is none.
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        // Bottom and Right lie one past the last row and column. The part must be inside the
        // picture, since coordinates go to the function unchecked.
        for (int y = part.Top; y < part.Bottom; y++)
        {
            for (int x = part.Left; x < part.Right; x++)
            {
                ByteColour pixel = at(x, y);
                // A pixel is dark when its channels average less than 128. Grey 127 adds up to 381
                // and counts, grey 128 makes 384 and does not. Of black text's smoothed edges,
                // only pixels at least about half covered are therefore included.
                if (pixel.R + pixel.G + pixel.B < 3 * 128)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        // One is added because the right and bottom edges of a rectangle are exclusive. A single
        // dark pixel at (5, 7) gives edges 5, 7, 6 and 8, which is 1 by 1. Without ink the result
        // is the empty rectangle.
        return left > right ? Rectangle.Empty : Rectangle.FromLTRB(left, top, right + 1, bottom + 1);
    }

    /// <summary>
    /// The pixels of an area that differ from the browser's by more than two rasterisers' smoothing can explain: by more
    /// than 48 in a channel, where the browser's picture is of one colour all around. A shape that lies two pixels or more
    /// away from the browser's, or has another colour, leaves some. Both pictures are read with rows from the top.
    /// </summary>
    public static IEnumerable<(int X, int Y)> Blots(Rectangle area, Func<int, int, ByteColour> ours, Func<int, int, ByteColour> theirs)
    {
        // Neighbours beyond the area are replaced by the nearest pixel inside it. Pixels on the
        // border can thus be judged too, and whatever the browser drew outside the area has no
        // say.
        ByteColour Theirs(int x, int y) => theirs(Math.Clamp(x, area.Left, area.Right - 1), Math.Clamp(y, area.Top, area.Bottom - 1));
        // Pixels are read while the result is enumerated, so both pictures must stay readable
        // until then.
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                // The index runs through a 3 by 3 block: 0 is the offset (-1, -1), 4 the pixel
                // itself and 8 is (1, 1). The block is examined only where the two pictures
                // differ. If an edge is one pixel off, the differing pixels touch the browser's
                // edge, so their surroundings are not even and they are let go. At two pixels off,
                // the further row has even surroundings and is reported.
                if (!Snapshot.AreClose(ours(x, y), Theirs(x, y), 48)
                    && Enumerable.Range(0, 9).All(i => Snapshot.AreClose(Theirs(x + i % 3 - 1, y + i / 3 - 1), Theirs(x, y), 16)))
                    yield return (x, y);
            }
        }
    }

    /// <summary>How dark a part of a picture is in all: the sum of what each pixel lacks of white.</summary>
    public static long InkIn(Rectangle part, Func<int, int, ByteColour> at) =>
        Enumerable.Range(part.Top, part.Height).Sum(y => Enumerable.Range(part.Left, part.Width).Sum(x => 765L - at(x, y).R - at(x, y).G - at(x, y).B));

    /// <summary>
    /// The share of pixels whose channels all lie within a tolerance of the browser's. The rows of a canvas image are the
    /// canvas's, from the top; those of a loaded file count from the bottom.
    /// </summary>
    public static double Agreement(Snapshot ours, Snapshot theirs, int tolerance = 16)
    {
        // Pictures of different sizes count as no agreement, and the loops below can use one size
        // for both.
        if (ours.Width != theirs.Width || ours.Height != theirs.Height)
            return 0;
        int close = 0;
        for (int y = 0; y < ours.Height; y++)
        {
            // The file's row 0 is its lowest, so with 120 rows it is compared with row 119 of the
            // canvas image. Without the turn, only drawings that are symmetrical from top to
            // bottom would match.
            for (int x = 0; x < ours.Width; x++)
                close += Snapshot.AreClose(ours[x, ours.Height - 1 - y], theirs[x, y], tolerance) ? 1 : 0;
        }

        // The cast keeps the fraction, which whole-number division would drop. The white ground
        // counts as agreement too: a lost 20 by 20 square is 400 of 19,200 pixels and still leaves
        // about 0.98, so a useful threshold lies close to 1.
        return close / (double)(ours.Width * ours.Height);
    }
}
