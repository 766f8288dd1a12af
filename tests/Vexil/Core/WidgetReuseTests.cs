/*
 * Checks how the engine keeps, reuses and deletes the widgets behind painted elements, along with
 * its hooks, debug names and text rebuilds. The constructor starts the engine in debug mode and
 * records hooked scene objects in two lists, created and deleted, which the tests index and count.
 * Most tests paint a small script of red squares, step the stage's clock, then compare those lists
 * with the picture. Order matters, since a hidden widget turns into a spare only after time has
 * passed.
 */
using Brix;
using com.vexil;
using static Tava.Tests.Support.PaintScript;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed class WidgetReuseTests : PageFixture
{
    private readonly List<SceneObject> created = [];
    private readonly List<SceneObject> deleted = [];

    public WidgetReuseTests()
    {
        UiEngine.Init(new() { onRenderElementDestroying = deleted.Add, isDebug = true });
        // Window is read before the creation hook is set, so whatever that read creates stays out
        // of the created list.
        _ = Window;
        VxProxy.onRenderElementCreated = created.Add;
    }

    [Fact]
    public void A_widget_waits_hidden_for_its_element_then_serves_another_and_at_last_is_deleted()
    {
        List<(SceneObject Widget, bool Shown)> enabled = [];
        VxProxy.onRenderElementEnable = (widget, shown) => enabled.Add((widget, shown));
        Paint(Rects(1, 2));
        SceneObject second = created[1];
        Paint(Rects(1));
        Assert.False(second.Active);
        Paint(Rects(1, 2));
        Assert.True(second.Active);
        // The second square's widget changes state once per paint: shown when made, hidden when
        // its id is missing, shown again when the id returns.
        Assert.Equal([true, false, true], enabled.Where(change => change.Widget == second).Select(change => change.Shown));

        Paint(Rects(1));
        Stage.StepUntil(() => ScriptedPages.SpareWidgets().Count == 1);
        // Hiding a widget does not make it a spare at once; the clock must read between 1 and 2.2
        // when the first spare appears.
        Assert.InRange(Time.Now, 1, 2.2);
        AssertPage((15, 5, Colour.Red));
        Pages.Paint(Pages.Open(), Rects(7));
        AssertPage((75, 5, Colour.Red));
        // Square 7 belongs to another page, yet the count of square widgets is still 2, so it took
        // the spare left by square 2.
        Assert.Equal(2, created.Count(widget => widget.GetComponent<RectUI>() is not null));

        UiEngine.ClearWindows(isImmediately: true);
        Stage.StepFor(0.9);
        // Clearing the windows deletes nothing in the first 0.9 seconds; both widgets must be gone
        // by 3.2.
        Assert.Empty(deleted);
        Stage.StepFor(2.3);
        Assert.Equal(2, deleted.Count(widget => !widget.IsAlive));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_widget_that_the_host_destroyed_is_replaced_wherever_it_was()
    {
        Paint(Rects(1, 2, 3));
        Paint(Rects(1, 2));
        Stage.StepUntil(() => ScriptedPages.SpareWidgets().Count == 1);
        Paint(Rects(1));
        // The three widgets now stand in three different states: square 1 is shown, 2 is hidden
        // but still waiting for its id, and 3 is a spare.
        created.ForEach(widget => widget.DestroyNow());

        Paint(Rects(1, 2, 3));
        Stage.StepFor(2.5);
        Paint(Rects(1, 2, 3));

        // Three squares of 10 by 10 give 300 red pixels. Six creations are the three first widgets
        // and three replacements, so the last paint, after the wait, must add none.
        Assert.Equal((300, 6), (Stage.Picture.Count(Colour.Red), created.Count));
        Stage.AssertNoErrors();
    }

    [Theory]
    [InlineData("+-+--")]
    [InlineData("-+-")]
    public void The_newest_live_spare_is_handed_out_first_and_spares_the_host_destroyed_are_passed_over(string spares)
    {
        // Oldest first: '+' is a spare that stays alive, '-' one whose object the host destroys while it waits.
        List<WidgetUI> pool = [.. spares.Select(_ => VxContext.GetWidget(DrawHelper.Type.Rect))];
        pool.ForEach(VxContext.ReleaseWidget);
        pool.Where((_, i) => spares[i] == '-').ToList().ForEach(spare => spare.SceneObject.DestroyNow());
        int made = created.Count;

        // Releasing in list order makes the last item the newest, hence the reversal: "+-+--" must
        // hand out position 2, then position 0.
        List<WidgetUI> live = [.. pool.Where((_, i) => spares[i] == '+').Reverse()];
        List<WidgetUI> handed = [.. live.Select(_ => VxContext.GetWidget(DrawHelper.Type.Rect))];
        // The live spares are used up here, so only dead ones could be left and this request has
        // to create a widget.
        WidgetUI fresh = VxContext.GetWidget(DrawHelper.Type.Rect);

        Assert.Equal(live, handed);
        Assert.All(handed, widget => Assert.True(widget is { IsAlive: true, isVisible: true }));
        Assert.True(fresh.IsAlive);
        Assert.DoesNotContain(fresh, pool);
        Assert.Equal(made + 1, created.Count);
        Assert.Empty(deleted);
    }

    [Fact]
    public void A_failing_hook_costs_a_line_and_not_the_paint()
    {
        VxProxy.onRenderElementCreated = VxProxy.onRenderElementPaint = _ => throw new IOException();
        VxProxy.onRenderElementEnable = (_, _) => throw new IOException();
        Paint(Rects(1, 2));
        // Two squares with three throwing hooks each give 2 * 3 = 6 error lines, while all 200 red
        // pixels are still drawn.
        Assert.Equal((200, 6), (Stage.Picture.Count(Colour.Red), Stage.Errors.Count));
    }

    [Fact]
    public void In_debug_mode_widgets_are_named_after_what_they_show_and_a_line_is_as_thick_as_its_width()
    {
        Paint(new PaintScript()
            .Clip(1, At(0, 0), 50, 20)
            .Border(1, At(0, 0), 50, 20, default)
            .Line(1, new(5, 0), new(105, 0), 2, Colour.Red)
            .Text(1, Library.CreateFont(Window, 12, out _), 0, 0, "a\tb", Colour.Red)
            .Line(2, new(0, 0), new(0, 50), 3, Colour.Red));

        // The number in each name matches the position in created, not the painted id. Lines are
        // named relative to their start with y pointing up, so (5,0) to (105,0) reads
        // (0,0)->(100,0), and a tab becomes a space.
        Assert.Equal(
            [
                "Clip(0): <w=50,h=20>", "Border(1): [w=50,h=20]", "Line(2): (0,0)->(100,0)", "Text(3): \"a b\"",
                "Line(4): (0,0)->(0,-50)",
            ],
            created.Select(widget => widget.Name));
        Assert.Equal([new Vector2(100, 2), new Vector2(3, 50)], new[] { 2, 4 }.Select(line => created[line].Transform.Size));
    }

    [Theory]
    [InlineData("")]
    [InlineData("same")]
    public void A_text_painted_again_unchanged_is_not_built_again(string text)
    {
        int font = Library.CreateFont(Window, 12, out _);
        Library.Paint(Window, new PaintScript().Text(1, font, 0, 0, text, Colour.Red), everyFrame: true);
        Stage.Step();
        var builds = Assert.Single(created).AddComponent<BuildCounter>();
        Stage.Step(2);
        // The baseline is read two steps after the counter is attached, so early builds do not
        // count against the three repaints that follow.
        int settled = builds.Count;

        Stage.Step(3);

        Assert.Equal(settled, builds.Count);
    }

    /// <summary>
    /// Square id starts at x = id * 10 and is 10 wide, so different ids never overlap; id 7 covers
    /// 70 to 80, which is why a test looks at x = 75.
    /// </summary>
    private static PaintScript Rects(params uint[] ids) =>
        ids.Aggregate(new PaintScript(), (script, id) => script.Rect(id, At(id * 10, 0), 10, 10, Colour.Red));
}
