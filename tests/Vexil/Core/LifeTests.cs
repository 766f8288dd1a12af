/*
 * Runs the engine's life cycle against a scripted page library, from start through frames and
 * window changes to shutdown. A test acts through the host's API or through `Table`, the callbacks
 * that the library would call, then steps the stage so that deferred work happens.
 * `Library.TakeCalls` hands over the recorded native calls and empties the record, so a bare call
 * to it discards what the set-up caused. `Window` starts the engine and opens a page when first
 * read, which is why many tests call no `Init`. Results are judged by those calls, by pixels, by
 * logged errors and by what the registry still answers.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brix;
using Brix.UI;
using com.vexil;
using static Tava.Tests.Support.PaintScript;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed class LifeTests : PageFixture
{
    /// <summary>
    /// Pins the order of the native calls over a whole life. The address is normalised on its way:
    /// the leading blank is trimmed, the backslash becomes a slash and `./` goes, which gives
    /// `pages/a.html`. The size calls appear once although three frames run, so an unchanged size
    /// is not sent again.
    /// </summary>
    [Fact]
    public void A_page_is_opened_sized_paused_and_shut_down_in_order()
    {
        UiEngine.Init(new());
        int id = UiEngine.LoadUrl(Pages.Canvas.SceneObject, @" pages\./a.html");
        Stage.Step(3);
        Application.SetPaused(true);
        Application.SetPaused(false);
        UiEngine.Shutdown();
        Assert.False(UiEngine.IsReady());
        // The window and the library are let go at a frame's end, so frames must run before the
        // calls are compared. The extra ones would also show a call made after `ShutdownPlugin`.
        Stage.Step(3);

        Assert.Equal(
        [
            "InitPlugin 352", "InitVG", $"CreateWindow {id}", $"SetResolution {id} 200 100", $"LoadUrl {id} pages/a.html",
            $"SetResolution {id} 200 100", $"UpdateResolution {id} 200 100", $"SetScreenSize {id} 200 100",
            "EnterBackground", "EnterForeground", $"DestroyWindow {id}", "ShutdownPlugin",
        ], Library.TakeCalls());
        Stage.AssertNoErrors();
        // With `??` the assertion holds only when neither object can be found.
        Assert.Null(SceneObject.Find("Vexil") ?? SceneObject.Find("MountUI"));
        // `Assert.Single` hands back the one file, so this also fails when the run left none or
        // several.
        string log = File.ReadAllText(Assert.Single(Directory.GetFiles(Stage.Data.PathOf("vexil/logs"))));
        Assert.Contains("Vexil native version: scripted 1", log);
        Assert.Contains($"destroy window id={id}", log);
    }

    /// <summary>
    /// Two kinds of refusal: null options throw before the library is called, while a library that
    /// refuses throws after `InitPlugin`. Neither may leave state behind that blocks a later start.
    /// </summary>
    [Fact]
    public void A_refused_start_leaves_the_engine_not_ready_and_able_to_start_again()
    {
        Assert.Throws<ArgumentNullException>(() => UiEngine.Init(null!));
        Assert.Empty(Library.TakeCalls());

        Library.RefusesInit = true;
        Assert.Equal("InitPlugin fail.", Assert.Throws<InvalidOperationException>(() => UiEngine.Init(new())).Message);
        Assert.Equal(-1, UiEngine.LoadUrl("a.html"));
        AssertError("vexil not ready");
        // A single `InitPlugin` shows that `LoadUrl` on an engine that is not ready answers -1
        // without trying to start it.
        Assert.Equal(["InitPlugin 352"], Library.TakeCalls());

        Library.RefusesInit = false;
        // No `Init` stands here, so the helper has to start the engine to get a window, and the
        // red pixel proves that the start after the refusal worked.
        Paint(new PaintScript().Rect(1, At(0, 0), 10, 10, Colour.Red));
        AssertPage((5, 5, Colour.Red));
    }

    /// <summary>
    /// Shutdown leaves its native work to the frame's end, so a start in that same frame must
    /// neither be torn down by that work nor overtake it.
    /// </summary>
    [Fact]
    public void A_start_in_the_frame_of_a_shutdown_survives_it_and_keeps_the_hooks_left_unset()
    {
        List<string> messages = [];
        UiEngine.Init(new() { sendMessage = (_, text) => messages.Add(text), defaultFontSize = 30 });
        int before = Pages.Open();
        Pages.Paint(before, new PaintScript().Rect(1, At(0, 0), 50, 50, Colour.Blue));
        Library.TakeCalls();

        UiEngine.Shutdown();
        UiEngine.Init(new());
        // The pending teardown is finished inside the second `Init`: the old window goes, then the
        // library, and only then does the new `InitPlugin` come.
        Assert.Equal([$"DestroyWindow {before}", "ShutdownPlugin", "InitPlugin 352"], Library.TakeCalls()[..3]);
        Paint(new PaintScript().Rect(1, At(0, 0), 10, 10, Colour.Red));
        Stage.Step(5);

        // The old page painted blue as far as 50, so white at (30, 30) shows that it is gone, and
        // red at (5, 5) that the new page outlived the five frames.
        AssertPage((5, 5, Colour.Red), (30, 30, Colour.White));
        // The second options set neither value, yet they end differently: the message hook of the
        // first start still hears "hello", while the font size falls from 30 back to 18.
        Table.RecvMessage.Bind()(Window, Text("hello"));
        Assert.Equal(["hello"], messages);
        Assert.Equal(18, Table.GetDefaultFontSize.Bind()());
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_stopped_engine_answers_nothing_makes_nothing_and_says_so_each_time()
    {
        int id = Window;
        // Registers an attachment under slot 3 first, so that the null answer for the same slot
        // after the shutdown means something.
        VxProxy.onSlotCreated!(id, 3, "vexil://method:placeholder");
        Assert.NotNull(UiEngine.GetSlotAttachmentByHandle(id, 3));
        UiEngine.Shutdown();
        // The frame finishes the teardown before the children are counted and the calls discarded.
        // Taken earlier, both would include what the shutdown itself changes.
        Stage.Step();
        (int children, _) = (Pages.Canvas.Transform.ChildCount, Library.TakeCalls());

        // Stopping an engine that has already stopped is allowed and logs no error, unlike the
        // calls below.
        UiEngine.Shutdown();
        Stage.AssertNoErrors();
        UiEngine.LoadUrl(id + 100, Pages.Canvas.SceneObject, "a.html");
        UiEngine.ClearWindows(isImmediately: true);
        Assert.Equal((-1, null, null, 0, null), (UiEngine.LoadUrl("b.html"), UiEngine.GetWindow(id),
            UiEngine.GetSlotAttachmentByHandle(id, 3), UiEngine.GetAllWindow().Count, UiEngine.GetWindowRoot(id)));

        // The seven are `LoadUrl` with an id, `ClearWindows` and the five calls in the tuple
        // above. Comparing whole sequences checks both that there are seven errors and that they
        // carry the `NotReady` text.
        Assert.Equal(Enumerable.Repeat(true, 7), Stage.Errors.Select(error => error.Contains(UiEngine.NotReady, StringComparison.Ordinal)));
        Assert.Equal((children, 0), (Pages.Canvas.Transform.ChildCount, Library.TakeCalls().Length));
    }

    /// <summary>
    /// Shutdown has two stages. `IsClose` turns true at once, but `IsDestroy` and the native calls
    /// wait for the next step, where the window must go before the library that owns it.
    /// </summary>
    [Fact]
    public void A_shutdown_closes_the_windows_at_once_and_leaves_the_library_to_the_frames_end()
    {
        // The window object is fetched before the shutdown, because a stopped engine answers null
        // for its id.
        VxWindow window = UiEngine.GetWindow(Window)!;
        Library.TakeCalls();

        UiEngine.Shutdown();
        Assert.Equal((true, false, 0), (window.IsClose, window.IsDestroy, Library.TakeCalls().Length));

        Stage.Step();
        Assert.Equal([$"DestroyWindow {window.Id}", "ShutdownPlugin"], Library.TakeCalls());
        Assert.True(window.IsDestroy);
    }

    /// <summary>
    /// The callbacks are invoked through the library's table, as a page would cause them, and one
    /// shared list records the order across window events and host hooks.
    /// </summary>
    [Fact]
    public void The_host_hears_of_a_pages_script_start_its_load_and_its_windows_end()
    {
        List<string> heard = [];
        UiEngine.Init(new()
        {
            onScriptInit = id => heard.Add($"init {id}"),
            onLoadComplete = (id, url, code) => heard.Add($"loaded {id} {url} {code}"),
        });
        int id = Window;
        VxWindow window = UiEngine.GetWindow(id)!;
        window.onWindowScriptInit += opened => heard.Add($"script {opened.Id}");
        window.onWindowShutdown += closed => heard.Add($"shutdown {closed.Id}");
        Library.TakeCalls();

        Table.OnScriptInit.Bind()(id);
        Table.OnLoadComplete.Bind()(id, Text("a.html"), 3);
        // The start of the page's script makes the engine send the screen size again, although the
        // size has not changed since the window opened.
        Assert.Equal([$"SetScreenSize {id} 200 100"], Library.TakeCalls());
        UiEngine.RemoveWindow(id);
        Stage.Step(2);
        // An id without a window ends in a logged error and never reaches the host hook: the list
        // below holds no "init -5".
        Table.OnScriptInit.Bind()(-5);

        // For a script start the window's own event comes before the host's hook, hence "script"
        // ahead of "init".
        Assert.Equal([$"script {id}", $"init {id}", $"loaded {id} a.html 3", $"shutdown {id}"], heard);
        Assert.Contains($"window script init id={id}, screen size=", string.Join('\n', Stage.Messages));
        AssertError("There is no window -5.");
    }

    [Fact]
    public void A_window_switched_off_is_neither_ticked_nor_painted_until_it_is_on_again()
    {
        VxWindow window = UiEngine.GetWindow(Window)!;
        Paint(new PaintScript().Rect(1, At(0, 0), 50, 50, Colour.Red));
        // Counting starts after the first paint, so 0 and later 1 cover only the time switched off
        // and the single step after it.
        int ticks = 0;
        window.onWindowTick += _ => ticks++;

        window.SetActive(false);
        // The blue content reaches the window while it is off. It must be kept rather than lost:
        // red stays on screen now, and blue appears after switching on without another paint.
        Paint(new PaintScript().Rect(1, At(0, 0), 50, 50, Colour.Blue));
        AssertPage((5, 5, Colour.Red));
        Assert.Equal(0, ticks);

        window.SetActive(true);
        Stage.Step();
        AssertPage((5, 5, Colour.Blue));
        Assert.Equal(1, ticks);
    }

    /// <summary>
    /// The timeout adds 1 and the interval 10, so the sum tells which fired: 10 is one interval run
    /// and no timeout. A timer that survived the restart would push it to 11, 20 or beyond.
    /// </summary>
    [Fact]
    public void The_engines_timers_end_with_its_shutdown()
    {
        UiEngine.Init(new());
        int fired = 0;
        VxContext.SetTimeout(1, () => fired++);
        VxContext.SetInterval(0.5f, () => fired += 10);
        Stage.Step();
        Assert.Equal(10, fired);

        UiEngine.Shutdown();
        Stage.Step();
        UiEngine.Init(new());
        // Runs past both delays on the restarted engine, where a leftover timer would have had
        // time to fire.
        Stage.StepFor(2);

        Assert.Equal(10, fired);
    }

    [Fact]
    public void A_running_engine_writes_its_log_file_as_frames_go_by()
    {
        UiEngine.Init(new());
        string folder = Stage.Data.PathOf("vexil/logs");

        // No shutdown precedes this, so the text has to reach the disk while the engine runs. The
        // list pattern holds for exactly one file, which keeps `ReadAllText` from being called
        // before it exists.
        Stage.StepUntil(() => Directory.GetFiles(folder) is [string file]
            && File.ReadAllText(file).Contains("Vexil native version: scripted 1", StringComparison.Ordinal));

        Assert.True(UiEngine.IsReady());
    }

    [Fact]
    public void A_running_engine_outlives_a_scene_load()
    {
        UiEngine.Init(new());
        Stage.Data.Write("v1/plain.scene", """{ "objects": [] }""");
        ContentCatalogue.ResourceVersion = "v1";

        SceneManager.LoadScene("plain");
        Stage.Step(2);

        // The canvas died with the old scene while the engine stayed ready, so the engine's own
        // objects must not belong to the loaded scene. The load below then mounts a page on an
        // object of the new one.
        Assert.Equal((true, false), (UiEngine.IsReady(), Pages.Canvas.IsAlive));
        Assert.True(UiEngine.LoadUrl(new SceneObject("Fresh"), "a.html") > 0);
        Stage.Step();
        Stage.AssertNoErrors();
    }

    /// <summary>
    /// The id must be checked first of all, since a later refusal would leave a half-made window.
    /// Hence the checks for no native call and no new child on the canvas.
    /// </summary>
    [Fact]
    public void A_taken_window_id_is_refused_before_anything_is_made()
    {
        // `Window` is read first, so the page that it opens is already among the children counted
        // next.
        int taken = Window, children = Pages.Canvas.Transform.ChildCount;
        Library.TakeCalls();
        Assert.Throws<ArgumentException>(() => UiEngine.LoadUrl(taken, Pages.Canvas.SceneObject, "b.html"));
        var mount = new SceneObject("Mount").AddComponent<MountUI>();
        mount.Transform.SetParent(Pages.Canvas.Transform);
        Assert.Equal($"Window {taken} is already open. (Parameter 'windowId')",
            Assert.Throws<ArgumentException>(() => VxContext.CreateWindow(taken, mount)).Message);
        // The test made this mount itself, so it removes it before the children are compared with
        // the earlier count.
        mount.SceneObject.DestroyNow();
        Assert.Empty(Library.TakeCalls());
        Assert.Equal(children, Pages.Canvas.Transform.ChildCount);

        // A new window skips every id that the host has taken, however many in a row.
        UiEngine.LoadUrl(taken + 1, Pages.Canvas.SceneObject, "c.html");
        Assert.Contains(Stage.Messages, line => line.EndsWith("load window url:c.html", StringComparison.Ordinal));
        UiEngine.LoadUrl(taken + 2, Pages.Canvas.SceneObject, "d.html");
        // With `taken`, `taken + 1` and `taken + 2` in use, the next automatic id is `taken + 3`.
        Assert.Equal(taken + 3, Pages.Open());
    }

    /// <summary>
    /// Failure has two forms. For an open window whose page has no script context yet, the outputs
    /// go from 7 and 8 to 0. For a closed or unknown window they keep what they held.
    /// </summary>
    [Fact]
    public void A_pages_script_engine_is_asked_only_of_a_window_that_the_library_still_has()
    {
        int id = Window;
        (nint runtime, nint context) = (7, 8);
        Assert.False(VxContext.GetWindowVM(id, ref runtime, ref context));
        Assert.Equal((0, 0), ((int)runtime, (int)context));

        Library.PageContext = 42;
        Assert.True(VxContext.GetWindowVM(id, ref runtime, ref context));
        // The scripted library gives the window's id as the runtime and `PageContext` as the
        // context, so the pair shows that the right window was asked about.
        Assert.Equal((id, 42), ((int)runtime, (int)context));

        // The library fails any call about a window that it has destroyed.
        VxContext.GetWindow(id)!.Shutdown();
        // Both queries run, because `||` goes on only when the first answers false. The values
        // from the successful query must still be in place afterwards.
        Assert.False(VxContext.GetWindowVM(id, ref runtime, ref context) || VxContext.GetWindowVM(-5, ref runtime, ref context));
        Assert.Equal((id, 42), ((int)runtime, (int)context));
    }

    [Fact]
    public void A_mount_without_a_canvas_has_no_screen_and_finds_the_canvas_that_it_is_put_under()
    {
        var loose = new SceneObject("Loose");
        int id = Pages.Open(loose);
        MountUI mount = VxContext.GetWindow(id)!.GetMount();
        Stage.Step(2);
        // The `??` yields null only when the mount has neither a canvas nor a camera.
        Assert.Null(mount.canvas ?? (object?)mount.GetUICamera());
        Assert.DoesNotContain(Library.TakeCalls(), call => call.StartsWith("SetScreenSize", StringComparison.Ordinal));

        // The mount looks again after it is moved: one frame under the canvas is enough to find it
        // and send its 200 by 100 screen.
        loose.Transform.SetParent(Pages.Canvas.Transform);
        Stage.Step();
        Assert.Same(Pages.Canvas, mount.canvas);
        Assert.Contains($"SetScreenSize {id} 200 100", Library.TakeCalls());
    }

    /// <summary>
    /// Two rules are kept apart here. The canvas is the nearest enabled one above the mount,
    /// whereas size and camera come from the root canvas of that branch.
    /// </summary>
    [Fact]
    public void A_mount_follows_the_nearest_canvas_that_is_on_and_takes_the_screen_and_the_camera_of_its_root()
    {
        var inner = new SceneObject("Inner");
        inner.Transform.SetParent(Pages.Canvas.Transform);
        VxMisc.SetSize(inner.Transform, 50, 40);
        Canvas nearest = inner.AddComponent<Canvas>();
        Canvas other = new SceneObject("Other").AddComponent<Canvas>();
        MountUI mount = VxContext.GetWindow(Pages.Open(inner))!.GetMount();
        var idle = new SceneObject("Idle").AddComponent<CanvasUser>();
        idle.rectTransform.SetParent(inner.Transform);
        Stage.Step();

        // One that is switched off hears of no change, and must still not answer with a canvas that has gone off.
        List<Canvas?> found = [mount.canvas, idle.canvas];
        // The user goes off before the canvas does, so it gets no notice of the change and has to
        // find out when it is asked.
        idle.Enabled = false;
        nearest.Enabled = false;
        found.AddRange([mount.canvas, idle.canvas]);
        nearest.Enabled = true;
        found.Add(mount.canvas);
        // The nearest canvas measures 50 by 40, but the answer is the root's 200 by 100. The
        // camera is null because the root does not draw through one.
        Assert.Equal((new Vector2(200, 100), null), (mount.GetCanvasSize(), mount.GetUICamera()));
        mount.rectTransform.SetParent(other.Transform);
        found.Add(mount.canvas);

        // In order: both readers under the inner canvas, both falling back to the root while it is
        // off, then the mount back on the inner one, and last under the canvas it was moved to.
        Assert.Equal([nearest, nearest, Pages.Canvas, Pages.Canvas, nearest, other], found);

        // The screen is the root canvas's, and so is the camera, where it draws through one.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (other.Mode, other.WorldCamera) = (CanvasMode.Camera, camera);
        Assert.Same(camera, mount.GetUICamera());
    }

    [Fact]
    public void A_window_updated_within_the_frame_of_another_hands_the_frame_back()
    {
        VxWindow outer = UiEngine.GetWindow(Window)!, inner = UiEngine.GetWindow(Pages.Open())!;
        List<VxWindow?> updating = [];
        // The inner update runs inside the outer tick. Reading `UpdatingWindow` after it returns
        // shows whether the previous window was restored or merely cleared.
        outer.onWindowTick += _ =>
        {
            inner.Update(0);
            updating.Add(VxContext.UpdatingWindow);
        };
        inner.onWindowTick += _ => updating.Add(VxContext.UpdatingWindow);

        outer.Update(0);

        // The inner hook runs first and sees its own window; the outer one then sees itself again.
        // After the outermost update the value is null.
        Assert.Equal([inner, outer], updating);
        Assert.Null(VxContext.UpdatingWindow);
    }

    [Fact]
    public void Windows_close_at_once_and_leave_later_sparing_those_opened_meanwhile()
    {
        int first = Window, second = Pages.Open(), third = Pages.Open();
        VxWindow closed = UiEngine.GetWindow(third)!;
        UiEngine.RemoveWindow(third);
        Assert.Null(UiEngine.GetWindow(third));
        // Closing is final: switching a closed window on has no effect.
        closed.SetActive(true);
        Assert.False(closed.IsActive);
        // The closed window is no longer found by its id but stays in the list until it is
        // destroyed, so the count is still three.
        Assert.Equal(3, UiEngine.GetAllWindow().Count);
        Stage.Step(3);
        Assert.Equal(second, VxContext.GetCurrentWindowId());

        // Destroying the root object from outside closes its window at once, just as
        // `RemoveWindow` does.
        UiEngine.GetWindowRoot(first)!.DestroyNow();
        Assert.Null(UiEngine.GetWindow(first));
        UiEngine.ClearWindows(isImmediately: false);
        // Opened between the deferred clearing and the frame that carries it out, this window must
        // not be swept up with the others.
        int late = Pages.Open();
        Stage.Step(3);

        Assert.Equal(late, Assert.Single(UiEngine.GetAllWindow()).Id);
        Assert.Same(UiEngine.GetWindow(late), VxContext.GetCurrentWindow());
        // Windows are destroyed in the order in which they were closed: the third by its id, the
        // first through its root and the second by the clearing.
        Assert.Equal([$"DestroyWindow {third}", $"DestroyWindow {first}", $"DestroyWindow {second}"],
            Library.TakeCalls("DestroyWindow"));
        Stage.AssertNoErrors();
    }

    /// <summary>
    /// Covers five points within a frame at which host code can run. After any of them the engine
    /// may hold a window or widget that has just been destroyed, and it must stop using it.
    /// </summary>
    [Theory]
    [InlineData("tick")]
    [InlineData("update")]
    [InlineData("created")]
    [InlineData("enable")]
    [InlineData("paint")]
    public void A_window_that_a_hook_destroys_mid_frame_is_not_touched_again(string moment)
    {
        // The hooks are installed in all five cases, but only the one named by `moment` acts, so a
        // failing case points at one place.
        void Destroy(string now)
        {
            if (now == moment)
                UiEngine.ClearWindows(isImmediately: true);
        }

        UiEngine.GetWindow(Window)!.onWindowTick += _ => Destroy("tick");
        Library.OnUpdate = _ => Destroy("update");
        VxProxy.onRenderElementCreated = _ => Destroy("created");
        VxProxy.onRenderElementEnable = (_, _) => Destroy("enable");
        VxProxy.onRenderElementPaint = _ => Destroy("paint");
        Paint(new PaintScript().Group(1, At(0, 0)).Rect(1, At(0, 0), 50, 50, Colour.Red).Pop());

        Stage.AssertNoErrors();
        // A single `DestroyWindow` shows that neither the clearing nor the rest of the frame
        // releases the window twice.
        Assert.Single(Library.TakeCalls("DestroyWindow"));
        Assert.Empty(SceneObject.FindComponents<WidgetUI>());
    }

    [Fact]
    public void A_page_without_a_root_goes_on_the_topmost_canvas_and_its_child_beside_it()
    {
        // Top sorts at 10 and Lower at 5, so the page without a root must land on Top although
        // Lower was made after it.
        var top = new SceneObject("Top").AddComponent<Canvas>();
        (top.SortingOrder, new SceneObject("Lower").AddComponent<Canvas>().SortingOrder) = (10, 5);
        int child = Table.OpenChildWindow.Bind()(Window, Text("child.html"));
        int rootless = UiEngine.LoadUrl("a.html");

        // The host's own loads are logged here; a page's request is logged by the page library, in the page's log.
        Assert.Equal(["load window url:page.html", "load window url:a.html"], Stage.Messages
            .Where(line => line.Contains("load window", StringComparison.Ordinal))
            .Select(line => line[line.IndexOf("load", StringComparison.Ordinal)..]));
        // A missing root is logged as an error, but the page is still opened, as the next
        // assertion shows.
        AssertError("root must be not null");
        Assert.Same(top.Transform, UiEngine.GetWindowRoot(rootless)!.Transform.Parent);
        Assert.Same(Pages.Canvas.Transform, UiEngine.GetWindowRoot(child)!.Transform.Parent);
        // Only the child has an opener. A page loaded by the host and the unknown id -5 both
        // answer -1.
        Assert.Equal([Window, -1, -1], new[] { child, rootless, -5 }.Select(id => Table.GetOpener.Bind()(id)));
    }

    [Fact]
    public void A_window_moves_from_where_its_host_put_it()
    {
        UiEngine.Init(new());
        var mount = new SceneObject("Mount").AddComponent<MountUI>();
        mount.Transform.SetParent(Pages.Canvas.Transform);
        VxMisc.SetIdentity(mount.Transform);
        // Anchored positions count upwards and page positions downwards, so (10, -20) is 10 right
        // and 20 down. The move by (5, 8) then gives (15, 28), where the red pixel is expected,
        // with white just outside at (14, 27).
        mount.Transform.AnchoredPosition = new(10, -20);
        int id = VxContext.LoadString(mount, "<p>", "pages/").Id;
        Assert.Contains($"LoadString {id} <p> pages/", Library.TakeCalls());

        Library.Table.OnWindowMoveBy.Bind()(id, 5, 8);
        Library.Table.OnWindowResizeBy.Bind()(id, 40, 30);
        Pages.Paint(id, new PaintScript().Rect(1, At(0, 0), 2, 2, Colour.Red));

        AssertPage((15, 28, Colour.Red), (14, 27, Colour.White));
        Assert.Contains($"UpdateResolution {id} 40 30", Library.TakeCalls());

        // `MoveTo` and `ResizeTo` are absolute: the earlier (15, 28) does not count. The resize by
        // (1, 2) then adds to 50 by 20 and gives 51 by 22.
        Library.Table.OnWindowMoveTo.Bind()(id, 30, 7);
        Library.Table.OnWindowResizeTo.Bind()(id, 50, 20);
        Library.Table.OnWindowResizeBy.Bind()(id, 1, 2);
        Pages.Paint(id, new PaintScript().Rect(1, At(0, 0), 2, 2, Colour.Blue));
        AssertPage((30, 7, Colour.Blue), (29, 6, Colour.White), (15, 28, Colour.White));
        // The same size may be sent more than once, so only the distinct calls are compared.
        Assert.Equal([$"UpdateResolution {id} 50 20", $"UpdateResolution {id} 51 22"], Library.TakeCalls("UpdateResolution").Distinct());
        Assert.Equal((new Vector2(51, 22), -1), (mount.Transform.Size, Library.Table.GetOpener.Bind()(id)));

        // Taken out of the registry, the window also gives up its mount.
        VxWindow window = VxContext.GetWindow(id)!;
        VxContext.RemoveWindow(id);
        Stage.Step();
        Assert.Equal((true, false, null), (window.IsClose, mount.IsAlive, VxContext.GetWindow(id)));
    }

    [Fact]
    public void Messages_and_globals_reach_an_open_window_only()
    {
        // Runs once with the window open and once after its removal. The expected list holds these
        // calls once, so the second round must have reached the library with nothing.
        void Talk()
        {
            UiEngine.SendMessage(Window, "é😀");
            UiEngine.OnRpcMessage(Window, null);
            UiEngine.OnOrvelleMessage(Window, "");
            UiEngine.OnOrvelleData(Window, 5, 3);
            UiEngine.CreateScriptGlobal(Window, "game");
            UiEngine.SetScriptGlobalString(Window, "game", "name", "Tava");
            UiEngine.SetScriptGlobalNumber(Window, "game", "score", 1.5f);
            UiEngine.SetScriptGlobalBoolean(Window, "game", "won", true);
            UiEngine.SetScriptGlobalBoolean(Window, "game", "lost", false);
            UiEngine.Repaint(Window);
        }

        int id = Window;
        VxWindow window = UiEngine.GetWindow(id)!;
        Library.TakeCalls();
        Talk();
        // These values are the scripted library's own answers, not the 1.5 and "Tava" set above.
        // They show that the getters pass on what the library returns.
        Assert.Equal((1f, "scripted 1", true), (UiEngine.GetScriptGlobalNumber(id, "game", "score"),
            Marshal.PtrToStringUTF8(UiEngine.GetScriptGlobalString(id, "game", "name")), UiEngine.GetScriptGlobalBoolean(id, "game", "won")));
        UiEngine.RemoveWindow(id);
        Talk();
        // The window object itself must refuse as well, since a host may keep it after the id is
        // gone.
        window.LoadUrl("b.html");
        window.LoadString("<p>", "pages/");

        Assert.Equal(
        [
            $"SendMessage {id} é😀", $"OnRpcMessage {id} 0", $"OnOrvelleMessage {id} 0", $"OnOrvelleData {id} 5 3",
            $"CreateScriptGlobal {id} game", $"SetScriptGlobalString {id} game name Tava", $"SetScriptGlobalNumber {id} game score 1.5",
            $"SetScriptGlobalBoolean {id} game won True", $"SetScriptGlobalBoolean {id} game lost False", $"Repaint {id}",
            $"GetScriptGlobalNumber {id} game score", $"GetScriptGlobalString {id} game name", $"GetScriptGlobalBoolean {id} game won",
        ], Library.TakeCalls());
        // On a closed window the getters fall back to zero, a null address and false.
        Assert.Equal((0f, 0, false), (UiEngine.GetScriptGlobalNumber(id, "game", "score"),
            (int)UiEngine.GetScriptGlobalString(id, "game", "name"), UiEngine.GetScriptGlobalBoolean(id, "game", "won")));
    }

    [Fact]
    public void A_file_is_lent_by_the_library_and_a_failure_answers_false_with_the_outputs_untouched()
    {
        UiEngine.Init(new());
        (Library.Files["cards.json"], Library.Files["refused.json"]) = ("{}", null);
        Library.TakeCalls();
        // Odd starting values make any write to the outputs visible after a failed load.
        nint ptr = 7;
        int size = 9;
        foreach (string? path in new[] { null, "", "refused.json", "missing.json" })
            Assert.False(UiEngine.LoadFile(path, ref ptr, ref size), path);

        Assert.Equal((7, 9), (ptr, size));
        // Null and empty paths are turned away before the library is called. The refused file
        // answers with failure, while the missing one throws inside the call, and that is logged
        // instead of reaching the caller.
        Assert.Equal(["LoadFile refused.json", "LoadFile missing.json"], Library.TakeCalls());
        AssertError("System.IO.FileNotFoundException: There is no missing.json.");

        Assert.True(UiEngine.LoadFile("cards.json", ref ptr, ref size));
        // The bytes belong to the library, so they are read before `UnloadFile` gives them back.
        Assert.Equal("{}", new NativeString(ptr, size, 0).Decode());
        // Address 0 never reaches the library, which is why only two unloads are recorded. The
        // second unload of the same address does reach it, fails there and is answered with false.
        Assert.Equal((false, true, false), (UiEngine.UnloadFile(0), UiEngine.UnloadFile(ptr), UiEngine.UnloadFile(ptr)));
        Assert.Equal(["LoadFile cards.json", "UnloadFile", "UnloadFile"], Library.TakeCalls());
        AssertError("System.InvalidOperationException: The library never lent");
    }

    /// <summary>
    /// Weak references show when a managed object is released. An address given to native code must
    /// stay readable until its frame ends, even if the cache drops the text meanwhile, but must not
    /// hold memory beyond that.
    /// </summary>
    [Fact]
    public void A_native_text_lasts_through_its_frame_and_is_let_go_once_evicted_or_shut_down()
    {
        UiEngine.Init(new());
        (nint address, WeakReference text) = HandOver();

        // A copy made in an earlier frame and pushed out in this one must last as long as one made now.
        Stage.Step();
        for (int i = 0; i < 3 * VxConfig.str2PtrCacheNum; i++)
            VxMisc.Str2Ptr($"message {i}");
        // `ToPtr` is given an object of its own here, to show that it too is held until the frame
        // ends and no longer.
        WeakReference owner = MakeOwner();
        // Collecting and then waiting for finalizers gives an unheld copy every chance to be freed
        // before its address is read.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal("xxxxxxxx", VxMisc.Ptr2Str(address));
        Assert.True(owner.IsAlive);

        Stage.Step();
        GC.Collect();
        Assert.False(text.IsAlive || owner.IsAlive);

        // What made room was the oldest copy: the newest are still there, and still whole, after their frame.
        string[] newest = [.. Enumerable.Range(3 * VxConfig.str2PtrCacheNum - 5, 5).Select(i => $"message {i}")];
        Assert.Equal(newest, newest.Select(cachedText => VxMisc.Ptr2Str(VxMisc.Str2Ptr(cachedText))));

        (_, WeakReference cached) = HandOver();
        // This text is the newest in the cache and has not been evicted, so only the shutdown can
        // let it go.
        UiEngine.Shutdown();
        Stage.Step();
        GC.Collect();
        Assert.False(cached.IsAlive);

        // Without inlining, the object lives in no local of the test, which could otherwise keep
        // it alive through the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference MakeOwner() => new(VxMarshal.ToPtr("kept for a frame"));

        [MethodImpl(MethodImplOptions.NoInlining)]
        static (nint, WeakReference) HandOver()
        {
            // Built at run time, because a literal is interned and would never be collected.
            string text = new('x', 8);
            // Asking twice must give the same address, so the text is copied once and then served
            // from the cache.
            Assert.Equal(VxMisc.Str2Ptr(text), VxMisc.Str2Ptr(text));
            return (VxMisc.Str2Ptr(text), new(text));
        }
    }

    /// <summary>
    /// Adds nothing to its base, so the canvas lookup can be tested apart from what `MountUI` does.
    /// </summary>
    private sealed class CanvasUser : VxBehaviour;
}
