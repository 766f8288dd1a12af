using AngleSharp.Html.Parser;
using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

/// <summary>Pages that try to hold up the game with one call to the host, or with their style alone.</summary>
public sealed class StallTests : IDisposable
{
    private const string Stopped = "A script ran for too long and was stopped.";

    private readonly SteppedWorkClock _clock = new();
    private readonly PageStage _stage;

    public StallTests() => _stage = new(TimeSpan.FromSeconds(1), clock: _clock);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Markup_that_takes_the_parser_too_long_is_stopped_inside_the_call_and_the_page_goes_on()
    {
        // Elements that are never closed take the parser the square of their number: these would take hours.
        _stage.Open("""
            <body><p>kept</p>
            <script>
            setTimeout(() => { document.body.innerHTML = '<b>'.repeat(2_000_000); host.send('not stopped'); }, 50);
            setTimeout(() => host.send(document.body.firstElementChild.textContent), 100);
            </script>
            """);

        // The page then waits out frames until it has earned its time back; the game's frames go on meanwhile.
        _stage.StepUntil(() => _stage.Heard.Contains("kept"));
        Assert.Single(_stage.Log, entry => entry.Message.Contains(Stopped));
        Assert.DoesNotContain("not stopped", _stage.Heard);
    }

    [Fact]
    public void What_follows_a_stopped_script_in_its_frame_waits_for_a_later_frame_and_costs_no_further_line()
    {
        _stage.Open("""
            <script>window.onload = () => host.send('loaded')</script>
            <script>for (;;);</script>
            <script>host.send('next script')</script>
            """);

        _stage.StepUntil(() => _stage.Heard.Contains("loaded"));
        Assert.Equal(["next script", "loaded"], _stage.Heard);
        Assert.Single(_stage.Log, entry => entry.Message.Contains(Stopped));
        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains("switched off"));
    }

    [Fact]
    public void A_sheet_that_takes_longer_to_apply_than_the_script_limit_costs_its_page_with_one_line_soon_after_the_limit()
    {
        // Every reading of the clock costs 50 ms, so the styling passes the limit; between two readings it does little.
        // Matched by walking the siblings after each element, this :has() alone would take minutes before the next reading.
        _clock.EachReading = TimeSpan.FromMilliseconds(50);
        var opened = System.Diagnostics.Stopwatch.StartNew();
        _stage.Open($$"""
            <style>div:has(i:has(~ i:has(~ b))) { color: red }</style>
            <div>{{string.Concat(Enumerable.Repeat("<i>x</i>", 4_000))}}</div>
            """);

        Assert.Equal(EErrCode.em_ec_data_err, (EErrCode)_stage.Loads[^1].Error);
        string line = Assert.Single(_stage.Log, entry => entry.Message.Contains("Cannot show")).Message;
        Assert.EndsWith("page.html: styling it took more than 1 s.", line);
        Assert.InRange(opened.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(30));
        _clock.EachReading = TimeSpan.Zero;
        _stage.Step(10);
        Assert.Single(_stage.Log, entry => entry.Message.Contains("Cannot show"));
        _stage.Open("<script>host.send('next page')</script>", "next.html");
        _stage.AwaitHeard("next page");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    public void Styling_that_overruns_in_one_frame_is_tried_again_later_and_only_styling_that_keeps_overrunning_is_given_up(
        int times, bool keepsOverrunning)
    {
        int window = _stage.Open($$"""
            <body style="margin: 0; background: rgb(0, 0, 255)">{{string.Concat(Enumerable.Repeat("<p>kept</p>", 100))}}
            <script>let n = 0; window.onmessage = () => document.body.className = `k${n++}`</script>
            """);

        // On a machine so slow that every reading of the clock costs 0.3 s, these paragraphs take longer than the limit.
        for (int time = 0; time < times; time++)
        {
            _clock.EachReading = TimeSpan.FromSeconds(0.3);
            Vexil.SendMessage(window, "restyle");
            _stage.Step();
            _clock.EachReading = keepsOverrunning ? _clock.EachReading : TimeSpan.Zero;
            _stage.StepFor(8);
        }

        string[] given = [.. _stage.Log.Select(entry => entry.Message).Where(line => line.Contains("Cannot show"))];
        if (keepsOverrunning)
        {
            Assert.EndsWith("page.html: styling it took more than 1 s.", Assert.Single(given));
            return;
        }

        Assert.Empty(given);
        _stage.AssertPage(10, 10, Brix.Colour.Blue);
    }

    [Fact]
    public void Stylings_limit_counts_from_its_first_reading_and_is_passed_only_after_it_has_run_out()
    {
        TimeSpan now = TimeSpan.FromSeconds(5);
        int readings = 0;
        var deadline = new StepDeadline(() => { readings++; return now; }, TimeSpan.FromSeconds(1));

        // The time before the pass starts is not the pass's; the first step reads the clock, and then only now and then.
        deadline.Step();
        now = TimeSpan.FromSeconds(6);
        for (int step = 0; step < 1_000; step++)
            deadline.Step();
        Assert.InRange(readings, 2, 100);
        deadline.Read();

        now += TimeSpan.FromTicks(1);
        int steps = 0;
        var stop = Assert.Throws<TimeoutException>(() => { for (; steps < 1_000; steps++) deadline.Step(); });
        Assert.Equal("styling it took more than 1 s.", stop.Message);
        Assert.InRange(steps, 0, 100);
    }

    [Fact]
    public void Rules_are_tried_only_on_elements_that_have_what_their_selectors_name()
    {
        StyleSheet sheet = StyleSheet.Parse("""
            .c1 span, .c2 > span, #top .c3 span, span.c4, div[title] span, [title] span, p ~ span, * span, span { color: red }
            .c9 span, #other span, .c4 .c1 span, em, .c1 em, [lang] { color: blue }
            """, url => url);
        var document = new HtmlParser().ParseDocument("<div id=top class='c1 c3' title><p class=c2><span class=c4></span></p>");
        var places = new PlaceStore();
        var ancestry = new Ancestry();
        ElementPlace? place = null;
        foreach (var element in document.QuerySelectorAll("html, body, div, p, span"))
        {
            place = places.Next(element, place, places.Run(element.Parent), null);
            ancestry.MoveTo(place);
        }

        List<Rule> candidates = [];
        sheet.AddCandidates(place!.Element, ancestry, candidates);

        // The rules of the first line, in their order; those of the second name what neither the span nor its ancestors have.
        Assert.Equal(Enumerable.Range(0, 9), candidates.Select(rule => rule.Order).Order());
    }
}
