using System.Runtime.InteropServices;
using com.vexil;
using Microsoft.ClearScript.V8;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>Pages that try to take the game's memory. Each costs its own page, once, and the game goes on.</summary>
public sealed class PageMemoryTests : IDisposable
{
    private const string MemoryLine = "took more than its 256 MB";

    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    public static TheoryData<string> Hoarders => new()
    {
        // Attributes of a megabyte, ten a tick.
        "setInterval(() => { for (let i = 0; i < 10; i++) document.documentElement.setAttribute('a' + n++, 'x'.repeat(1 << 20)); }, 0);",

        // A new canvas of 4096 by 4096 a tick, kept.
        "const kept = []; setInterval(() => { const c = document.createElement('canvas'); c.width = c.height = 4096; kept.push(c.getContext('2d')); n++; }, 0);",

        // All in one task, in elements that the script keeps out of the document.
        "const kept = []; for (;;) { const e = document.createElement('p'); e.textContent = 'x'.repeat(1 << 23); kept.push(e); n++; }",

        // A tree that doubles with every copy, from markup.
        "let tree = document.createElement('div'); tree.innerHTML = `<i title=${'x'.repeat(1 << 22)}></i>`; for (;;) { const copy = tree.cloneNode(true); copy.append(tree); tree = copy; n++; }",

        // A path that only grows.
        "const c = document.createElement('canvas').getContext('2d'); setInterval(() => { for (let i = 0; i < 1000; i++) c.arc(0, 0, 1e6, 0, 6); n++; }, 0);",
    };

    [Theory]
    [MemberData(nameof(Hoarders))]
    public void A_page_that_takes_more_memory_than_its_limit_is_stopped_once_and_the_game_goes_on(string script)
    {
        _stage.Open($$"""<script>let n = 0; setInterval(() => host.send(`count ${n}`), 0); {{script}}</script>""", "hoarder.html");
        _stage.StepFor(1);

        Assert.Single(_stage.Log, entry => entry.Message.Contains(MemoryLine));
        int heard = _stage.Heard.Count;
        _stage.Step(10);
        Assert.Equal(heard, _stage.Heard.Count);

        _stage.Open("<script>host.send('next page')</script>");
        _stage.AwaitHeard("next page");
    }

    [Fact]
    public void A_document_parse_stops_once_it_has_spent_the_limit()
    {
        string html = string.Concat(Enumerable.Repeat("<p>a</p>", 1000));

        Assert.Equal(1000, Markup.Parse(html, mostBytes: 1000 * PageMemory.ParsedElementBytes + (4 << 20)).QuerySelectorAll("p").Length);
        var stopped = Assert.Throws<InvalidDataException>(() => Markup.Parse(html, mostBytes: 500 * PageMemory.ParsedElementBytes));
        Assert.Contains("takes more than", stopped.Message);
    }

    [Fact]
    public void A_page_whose_markup_would_take_more_than_its_limit_is_not_kept_and_the_next_one_opens()
    {
        // A few megabytes of markup, each element of which the page would hold at its full cost.
        string many = string.Concat(Enumerable.Repeat("<p>a</p>", (int)(PageMemory.Limit / PageMemory.ParsedElementBytes)));
        _stage.Open(many, "many.html");
        Assert.Contains(_stage.Log, entry => entry.Message.Contains("Cannot load") && entry.Message.Contains("takes more than"));

        int window = _stage.Open($$"""
            <div id=d></div>
            <script>
            setInterval(() => host.send('after ' + document.getElementById('d').childElementCount), 0);
            document.getElementById('d').innerHTML = {{'`'}}{{many}}{{'`'}};
            </script>
            """);
        Assert.Single(_stage.Log, entry => entry.Message.Contains(MemoryLine));
        Assert.True(PageStage.Library.WindowOf(window)!.Sandbox.IsOff);
        Assert.DoesNotContain(_stage.Heard, text => text.StartsWith("after", StringComparison.Ordinal));

        _stage.Open("<script>host.send('next page')</script>");
        _stage.AwaitHeard("next page");
    }

    [Fact]
    public void Pictures_that_a_page_shows_count_toward_its_limit()
    {
        // Small files of 16 MB pictures, which the page alone would not come near its limit with.
        byte[] picture = new Brix.Texture2D(2048, 2048).EncodePng();
        for (int i = 0; i < 24; i++)
            File.WriteAllBytes(_stage.Files.PathOf($"big{i}.png"), picture);
        _stage.Open("""
            <script>
            let n = 0;
            const next = setInterval(() => {
              document.body.append(Object.assign(document.createElement('img'), { src: `big${n++}.png` }));
              if (n === 24) clearInterval(next);
            }, 0);
            </script>
            """);
        _stage.StepFor(2);

        Assert.Single(_stage.Log, entry => entry.Message.Contains(MemoryLine));
        _stage.Open("<script>host.send('next page')</script>");
        _stage.AwaitHeard("next page");
    }

    [Fact]
    public void Pictures_of_gradients_count_toward_its_limit_and_a_frame_draws_only_a_few()
    {
        // Two empty canvases are charged for most of the limit without drawing anything, so that a few dozen gradients reach
        // the rest. Each gradient is slanted, so the library draws it: 384 by 384 pixels, a different one for each angle,
        // seven to a paint of a million pixels. Only their top rows show.
        string boxes = string.Concat(Enumerable.Range(0, 100).Select(i =>
            FormattableString.Invariant($"<div style='position: absolute; top: 299px; width: 400px; height: 400px; background: linear-gradient({1 + i / 100.0}deg, red, blue)'></div>")));
        int window = _stage.Open($$"""
            <script>
            const kept = [4096, 3000].map(height => Object.assign(document.createElement('canvas'), { width: 4096, height }).getContext('2d'));
            </script>
            {{boxes}}
            """);
        var page = PageStage.PageOf(window);
        const long pictureBytes = 4 * 384 * 384;
        long rest = PageMemory.Limit - page.Canvases.Bytes;
        Assert.InRange(rest, 20 << 20, 40 << 20);
        int drawn = page.Images.Count;
        _stage.Step();
        Assert.Equal(7, page.Images.Count - drawn);

        for (int frame = 0; frame < 60 && !_stage.Log.Any(entry => entry.Message.Contains(MemoryLine)); frame++)
            _stage.Step();
        Assert.Single(_stage.Log, entry => entry.Message.Contains(MemoryLine));
        Assert.Equal(page.Images.Count * pictureBytes, page.Images.Bytes);
        Assert.InRange(page.Images.Bytes, rest - (8 << 20), rest + (8 << 20));

        // A page over its limit draws no more of them.
        int kept = page.Images.Count;
        _stage.Step(3);
        Assert.Equal(kept, page.Images.Count);
    }

    [Fact]
    public void Messages_wait_for_a_page_only_so_long_and_none_for_one_whose_scripts_are_off()
    {
        var library = PageStage.Library;
        _stage.Files.Write("later.html", "<script>addEventListener('message', event => host.send(event.data))</script>");
        int waiting = Vexil.LoadUrl(_stage.Canvas.SceneObject, _stage.Files.PathOf("later.html"));
        for (int i = 0; i < 20_000; i++)
            Vexil.SendMessage(waiting, $"m{i}");
        Assert.Equal(10_000, library.WindowOf(waiting)!.Messages.Count);
        _stage.StepUntil(() => _stage.Heard.Contains("m9999"));
        Assert.DoesNotContain("m10000", _stage.Heard);

        // Nor more than 32 M characters of them: four of 8 M fill that to the character, and one more is dropped with a line.
        int full = Vexil.LoadUrl(_stage.Canvas.SceneObject, _stage.Files.PathOf("later.html"));
        string quarter = new('q', 8 << 20);
        for (int i = 0; i < 4; i++)
            Vexil.SendMessage(full, quarter);
        Vexil.SendMessage(full, "over");
        Assert.Equal(4, library.WindowOf(full)!.Messages.Count);
        Assert.Contains(_stage.Log, entry => entry.Message.EndsWith("a message event of 4 characters was dropped."));

        int stopped = _stage.Open(
            "<script>const kept = []; for (;;) { const e = document.createElement('p'); e.textContent = 'x'.repeat(1 << 23); kept.push(e); }</script>");
        Assert.True(library.WindowOf(stopped)!.Sandbox.IsOff);
        for (int i = 0; i < 100; i++)
            Vexil.SendMessage(stopped, new string('y', 1 << 20));
        Assert.Empty(library.WindowOf(stopped)!.Messages);
    }

    [Theory]
    [InlineData(0, 0, "false")]
    [InlineData(64, 0, "true")]
    [InlineData(63, 256, "true")]
    [InlineData(63, 257, "false")]
    public void A_page_that_names_many_font_families_gets_the_default_one_for_the_rest(int others, int longName, string same)
    {
        // A name longer than a family may have is never looked up, so it takes no place among the families.
        string families = string.Concat(Enumerable.Range(0, others).Select(i => $"<span style='font-family: f{i}'>i</span>"))
            + (longName > 0 ? $"<span style='font-family: {new string('l', longName)}'>i</span>" : "");
        _stage.Open($$"""
            {{families}}<p><span id=mono style="font-family: 'DejaVu Sans Mono'">iiii</span> <span id=plain>iiii</span></p>
            <script>
            const width = id => document.getElementById(id).getBoundingClientRect().width;
            onload = () => host.send(`${width('mono') === width('plain')}`);
            </script>
            """);

        _stage.AwaitHeard(same);
    }

    [Fact]
    public void A_window_counts_what_its_page_holds_when_the_host_asks()
    {
        var library = PageStage.Library;
        int window = _stage.Open("""
            <p title=a lang=en>one</p><p>two<b class=x>three</b></p><img src=missing.png><script>setTimeout(() => {}, 60000); setInterval(() => {}, 60000)</script>
            """);
        PageWindow found = library.WindowOf(window)!;
        Assert.Equal(default, found.Info.memory);

        library.VxUpdateMemory(window);
        NativeMemoryUsage usage = found.Info.memory;
        Assert.Equal((2, 1, 8, 4, 7, 4), (usage.taskCount, usage.assetCount, usage.elemCount, usage.textCount, usage.tagCount, usage.propCount));
        Assert.Equal(ScriptSandbox.HeapBytes, usage.jsMem.malloc_limit);
        Assert.InRange(usage.jsMem.memory_used_size, 1, usage.jsMem.malloc_size);
    }

    [Fact]
    public void A_page_has_no_WebAssembly_whose_memory_it_could_not_count()
    {
        _stage.Open("<script>host.send(typeof WebAssembly)</script>");

        _stage.AwaitHeard("undefined");
    }

    [Fact]
    public void A_page_within_its_limit_keeps_running()
    {
        _stage.Open("""
            <canvas width="2048" height="2048"></canvas>
            <script>
            const kept = [];
            document.querySelector('canvas').getContext('2d').fillRect(0, 0, 10, 10);
            for (let i = 0; i < 40; i++) { const e = document.createElement('p'); e.textContent = 'x'.repeat(1 << 20); kept.push(e); }
            for (let i = 0; i < 30; i++) document.body.setAttribute('a' + i, 'y'.repeat(1 << 20));
            setInterval(() => host.send('still here'), 0);
            </script>
            """);
        _stage.StepFor(0.5);

        _stage.AwaitHeard("still here");
        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains(MemoryLine));
    }

    [Fact]
    public void A_page_that_keeps_making_and_dropping_large_detached_trees_is_charged_only_for_those_it_can_reach()
    {
        // Each round leaves 16 MB in a tree that no script can reach, and enough nodes to have them looked over; a round is
        // small, so that it stays far within the time a script may take on a busy machine.
        int window = _stage.Open("""
            <script>
            window.addEventListener('message', () => {
              document.createElement('p').textContent = 'x'.repeat(1 << 23);
              for (let i = 0; i < 1100; i++) document.createElement('i');
              host.send('made');
            });
            </script>
            """);
        var library = PageStage.Library;
        var engine = (V8ScriptEngine)GCHandle.FromIntPtr(library.WindowOf(window)!.Page!.Sandbox.Handle).Target!;
        for (int round = 0; round < 20; round++)
        {
            _stage.Heard.Clear();
            Vexil.SendMessage(window, "make");
            _stage.AwaitHeard("made");
            engine.CollectGarbage(true);
        }

        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains(MemoryLine));
    }
}
