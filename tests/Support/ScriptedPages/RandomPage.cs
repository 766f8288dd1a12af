/*
 * Tests widget reuse by comparing two pictures of one seeded random page. Check shows the page
 * with a run of changes, destroys the spare widgets, then shows the final state again, and the two
 * pictures must be equal pixel for pixel. Show opens a window, paints what Write makes of the
 * element array, and calls Change between paints. The array outlives Show, which is how the last
 * state reaches the second showing. The seed fixes the starting state and the changes, so a
 * failure can be replayed from the number in its message.
 */
using Brix;
using com.vexil;
using Xunit;
using static Tava.Tests.Support.PaintScript;

namespace Tava.Tests.Support;

/// <summary>
/// A page that changes a little at a time. Every setting has only a few values, so that single changes, and returns to an
/// earlier state, are common: those are what a reused widget can miss.
/// </summary>
public sealed class RandomPage
{
    private const int Kinds = 8;
    /// <summary>
    /// These ids have to stay consecutive, because Write picks an image by adding 0 to 3 to Bitmap.
    /// </summary>
    private const int Bitmap = 1, OtherBitmap = 2, Ramp = 3, Flat = 4;

    private static readonly Colour[] Colours = [Colour.Red, Colour.Blue, new(0, 0.6f, 0, 0.5f)];

    private readonly Random random;
    private readonly Element[] elements;

    private RandomPage(int seed)
    {
        random = new Random(seed);
        // Two elements of each kind, with ids 0 and 1: index 13 gives kind 5 and id 1.
        elements = [.. Enumerable.Range(0, Kinds * 2).Select(i => new Element(i % Kinds, (uint)(i / Kinds), new int[12]))];
        random.Shuffle(elements);
        foreach (Element element in elements)
            random.GetItems([0, 1, 2], element.Settings.AsSpan());
    }

    /// <summary>Checks that each run of paints ends in the picture that new widgets make of its last paint alone.</summary>
    public static void Check(int firstSeed, int count, bool useGeometryBorder)
    {
        // Has no using of its own, because disposing pages disposes the stage too.
        var stage = new GpuStage(48, 48);
        using var pages = new ScriptedPages(stage);
        // Has to come before the first Open, whose own Init supplies the usual options if the
        // engine is not running. Show paints one frame of 1/60 second at a time, so 0.03 is just
        // under two frames and 0.2 is twelve.
        Vexil.Init(new()
        {
            useGeometryBorder = useGeometryBorder,
            logLevel = VxLogger.Level.Warning,
            widgetExpireTime = 0.03f,
            widgetCheckTime = 0.04f,
            widgetCacheTime = 0.2f,
        });

        for (int seed = firstSeed; seed < firstSeed + count; seed++)
        {
            var page = new RandomPage(seed);
            Snapshot reused = page.Show(pages, stage, changes: page.random.Next(1, 9));
            // Without this, the second showing could take up the same widgets again, and a fault
            // of reuse would appear in both pictures.
            ScriptedPages.SpareWidgets().ForEach(spare => spare.SceneObject.DestroyNow());
            Snapshot fresh = page.Show(pages, stage, changes: 0);

            Assert.True(reused.Pixels.SequenceEqual(fresh.Pixels), $"The pictures of seed {seed} differ.");
            stage.AssertNoErrors();
        }
    }

    private static void LoadImages(ScriptedLibrary library, int window)
    {
        // Four bytes a pixel, 6 * 6 * 4 = 144. Each fourth byte is 255, and the others wrap at
        // 256: index 8 gives 296, stored as 40.
        library.CreateTexture(window, Bitmap, 6, 6, [.. Enumerable.Range(0, 144).Select(i => (byte)(i % 4 == 3 ? 255 : i * 37))]);
        library.CreateTexture(window, OtherBitmap, 2, 1, [255, 0, 255, 255, 0, 255, 255, 255]);
        library.OfferImage(window, "data:image/linear-gradient,90,[f00,0f0],[0,100]", Ramp);
        var black = new Material(Shader.Find("UI/Default")!);
        black.SetColour("_Color", Colour.Black);
        var flat = new VxDrawableMaterial("", Flat, black);
        flat.onRelease += _ => black.Destroy();
        Vexil.ConfirmExternalImage(window, "", Flat, flat, null);
    }

    private Snapshot Show(ScriptedPages pages, GpuStage stage, int changes)
    {
        int window = pages.Open();
        LoadImages(pages.Library, window);
        int small = pages.Library.CreateFont(window, 12, out _), large = pages.Library.CreateFont(window, 20, out _);
        pages.Paint(window, Write(small, large));
        for (; changes > 0; changes--)
        {
            Change();
            pages.Paint(window, Write(small, large));
        }

        // Has to be read before the windows are cleared.
        Snapshot picture = stage.Picture;
        Vexil.ClearWindows(isImmediately: true);
        pages.Library.TakeCalls();
        return picture;
    }

    private void Change()
    {
        for (int left = random.Next(1, 12); left > 0; left--)
        {
            int[] settings = elements[random.Next(elements.Length)].Settings;
            settings[random.Next(settings.Length)] = random.Next(3);
        }

        // Both indices may be the same, which leaves the order alone. Otherwise the swap changes
        // when the two are written, not their settings.
        var (a, b) = (random.Next(elements.Length), random.Next(elements.Length));
        (elements[a], elements[b]) = (elements[b], elements[a]);
    }

    private PaintScript Write(int smallFont, int largeFont)
    {
        PaintScript script = new PaintScript().Group(100, At(0, 0)).Pop();
        int open = 0;
        foreach ((int kind, uint id, int[] s) in elements.Where(element => element.Settings[0] > 0))
        {
            // Closes up to two open containers, but no more than are open, so that Pop stays
            // matched with earlier elements.
            for (int pops = Math.Min(open, s[1]); pops > 0; pops--, open--)
                script.Pop();

            var (x, y, width, height, radius) = (s[2] * 9, s[3] * 9, 10 + s[4] * 12, 10 + s[5] * 12, s[6] * 8);
            // Positions are 0, 9 or 18 and sizes 10, 22 or 34, so a box can reach 52 and pass the
            // edge of the 48-pixel stage.
            var (at, colour) = (At(x, y, s[7] == 0 ? 30 : 0), Colours[s[8]]);
            var (side, top) = (Side((uint)s[9] * 4, colour), Side((uint)s[10] * 7, Colour.Black));
            if (kind == 0 && s[9] > 0)
                script.Shadow(x + s[9], y + 1, Colours[s[10]]);
            // Kinds 5 to 7 are the containers, which stay open for the elements after them until a
            // later one pops them.
            open += kind >= 5 ? 1 : 0;
            _ = kind switch
            {
                0 => script.Text(id, s[4] == 0 ? largeFont : smallFont, x, y, "ab cd"[s[11]..], colour),
                1 => script.Rect(id, at, width, height, colour, radius),
                2 => script.Border(id, at, width, height, new(side, side, top, side), radius),
                3 => script.Line(id, new(x, y), new(width, height), (uint)s[9] * 2, colour),
                4 => script.Image(id, Bitmap + (s[9] + s[10]) % 4, at, new(width, height), new(0, 0, 2 + s[8] * 4, 6), radius,
                    new((BorderImageRepeat)(s[11] / 2), 0, s[11], s[11], s[11], s[11]), (byte)(255 - s[1] * 60)),
                5 => script.Group(id, at),
                6 => script.Clip(id, at, width, height),
                _ => script.Layer(id, at),
            };
        }

        return script;
    }

    private sealed record Element(int Kind, uint Id, int[] Settings);
}
