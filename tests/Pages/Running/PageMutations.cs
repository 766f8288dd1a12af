/*
 * Makes damaged pages from good ones and drives them through a stage, to show that the library
 * survives them. Survive reads the originals once, then for each seed has Make damage one of them,
 * opens it, sends it input and removes its window. It answers only a time; a caller finds failures
 * by passing the same stage to Faults afterwards, which searches the log. The same seed and
 * originals give the same page, so a failing seed can be run again.
 */
using System.Text;
using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>Seeded damage to good pages: cut, repeated and swapped pieces, and hostile markup, values and scripts.</summary>
public static class PageMutations
{
    /// <summary>
    /// Make picks from these by index, so adding, removing or moving an entry changes the pages
    /// that existing seeds produce.
    /// </summary>
    private static readonly string[] Insertions =
    [
        "<div>", "</div>", "<span style='display: flex'>", "<", ">", "\"", "'", "{", "}", ";", "<!--", "]]>", "&#x0;", "&nbsp;",
        "<script>", "</script>", "<style>", "</style>", "<img src=''>", "<input type=number value=1e999>", "<li>", "<ol start=-9>",
        "style=\"width: 1e38px; height: -5px; margin: NaN; transform: scale(1e30) rotate(1e9deg)\"",
        "style=\"font-size: 1e30em; line-height: 0; flex: 1e9 1e9 1e9px; order: 2147483647; z-index: -2147483648\"",
        "style=\"position: absolute; left: 100vw; top: -1e20px; opacity: -1; border-radius: 1e30px; overflow: scroll\"",
        "style=\"background: linear-gradient(1e9deg, red -1e9%, blue 1e9%); border-image: url(x) 1e9 round\"",
        "<script>for (;;);</script>", "<script>throw new Error('boom')</script>", "<script>new Array(1e7).fill(1)</script>",
        "<script>document.body.innerHTML = '<div>'.repeat(5000)</script>", "<script>setInterval(() => document.body.append('x'), 0)</script>",
        "<script>requestAnimationFrame(function again() { document.body.style.width = Math.random() * 1e6 + 'px'; requestAnimationFrame(again) })</script>",
        "<script>host.send(String(1)); open('about:blank'); close(); resizeTo(-1e9, 1e9); moveBy(NaN, Infinity)</script>",
        "<script>document.querySelector('[[[')</script>", "<script>(function f() { f() })()</script>",
        "<script>let s = 'a'; for (let i = 0; i < 30; i++) s += s</script>",
    ];

    /// <summary>Pages that use most of what pages may use.</summary>
    public static string[] Originals() =>
    [
        .. Directory.GetFiles(Repository.PathOf("tests/Pages/Layout/Browser"), "*.html").Order().Select(File.ReadAllText),
        File.ReadAllText(Repository.PathOf("content/CrazyEights/HowToPlay/index.html")),
        GeneratedPage.Make(1), GeneratedPage.Make(2),
    ];

    public static string Make(string[] originals, int seed)
    {
        // Every choice below draws from this one generator, so the order of the draws is part of
        // what a seed means.
        var random = new Random(seed);
        var page = new StringBuilder(originals[random.Next(originals.Length)]);
        for (int change = random.Next(1, 6); change > 0; change--)
        {
            // The piece is clipped to the end of the page: at 90 of 100 characters, a drawn length
            // of 25 becomes 10. At the very end it is empty, and removing, repeating or moving it
            // changes nothing.
            int at = random.Next(page.Length + 1), length = Math.Min(random.Next(1, 40), page.Length - at);
            switch (random.Next(5))
            {
                case 0:
                    page.Remove(at, length);
                    break;
                case 1:
                    page.Insert(at, page.ToString(at, length));
                    break;
                case 2:
                    // Up to 299 copies in a row, which for an opening tag such as "<div>" means
                    // deep nesting.
                    page.Insert(at, string.Concat(Enumerable.Repeat(Insertions[random.Next(Insertions.Length)], random.Next(1, 300))));
                    break;
                case 3:
                    // Copied out first, because Remove changes the builder in place.
                    string piece = page.ToString(at, length);
                    page.Remove(at, length).Insert(random.Next(page.Length - length + 1), piece);
                    break;
                default:
                    page.Insert(at, Insertions[random.Next(Insertions.Length)]);
                    break;
            }
        }

        return page.ToString();
    }

    /// <summary>
    /// Opens damaged pages one after another, and answers the longest that the game's thread worked on one, which a busy
    /// machine does not lengthen as it lengthens the wall clock's time.
    /// </summary>
    public static TimeSpan Survive(PageStage stage, int firstSeed, int count)
    {
        string[] originals = Originals();
        TimeSpan longest = TimeSpan.Zero;
        // Counts the work of the calling thread, so the stage has to be stepped on that same
        // thread.
        Func<TimeSpan> worked = WorkClock.Threads.OfThisThread();
        for (int seed = firstSeed; seed < firstSeed + count; seed++)
        {
            TimeSpan start = worked();
            int window = stage.Open(Make(originals, seed));
            stage.ClickPage(100, 100);
            stage.MoveMouse(200, 150);
            stage.Scroll(-3);
            stage.Step(3);
            // Removing the window and stepping on keeps pages from piling up on the stage, and
            // counts the cost of closing in this page's time.
            Vexil.RemoveWindow(window);
            stage.Step(2);
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (worked() - start).Ticks));
        }

        return longest;
    }

    /// <summary>A page that the library itself failed on; its own faults are logged so.</summary>
    public static IEnumerable<string> Faults(PageStage stage) =>
        stage.Log.Select(entry => entry.Message).Where(message => message.Contains("Cannot show"));
}
