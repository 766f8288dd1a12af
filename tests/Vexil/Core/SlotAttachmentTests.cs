/*
 * Follows the content of slots from the request for a source, through loading and mounting, to its
 * removal. Most tests use the manager made in the constructor, whose loader keeps the completions
 * of "host:" sources in _waiting until a test calls them; the others go through the engine's own
 * slots by way of the library and VxProxy. Results are read from the attachment, from the parents
 * of the scene objects, from the log and from the calls that the library recorded. SlotLines and
 * TakeCalls empty what they read, so each assertion sees only what came since the last one, and
 * the order of the steps matters.
 */
using Brix;
using com.vexil;
using static com.vexil.VxSlotMgr.Attachment;

namespace Tava.Tests.Vexil.Core;

/// <summary>Slot attachments of a manager of their own, with a host loader that completes when a test says so.</summary>
public sealed class SlotAttachmentTests : PageFixture
{
    /// <summary>
    /// The stash is an inactive object that holds content while no slot shows it.
    /// </summary>
    private readonly SceneObject _stash, _slot;
    /// <summary>
    /// The completions not yet called, by source. An entry stays after use, so a test can complete
    /// the same load again.
    /// </summary>
    private readonly Dictionary<string, VxSlotMgr.OnSlotAttachmentLoadComplete> _waiting = [];
    private readonly VxSlotMgr _slots;

    public SlotAttachmentTests()
    {
        // Reading Window opens the page, and the calls which that causes are thrown away at the
        // end of the constructor.
        Assert.True(Window > 0);
        (_stash, _slot) = (new SceneObject("Stash") { Active = false }, new SceneObject("Slot"));
        _slots = new VxSlotMgr(_stash);
        // Answering true takes the load over. Sources without the prefix are declined, and so is
        // one that is already waiting, because TryAdd then returns false.
        _slots.shouldOverrideAttachmentLoad += (attachment, done) => attachment.src.StartsWith("host:", StringComparison.Ordinal)
            && _waiting.TryAdd(attachment.src, done);
        Library.TakeCalls();
    }

    [Theory]
    [InlineData("vexil://method:placeholder", Status.Mounted, "placeholder")]
    [InlineData("vexil://method:placeholder/anything", Status.Mounted, "placeholder")]
    [InlineData("vexil://method:resources/Models/Ball?x=1#top", Status.Mounted, "Ball")]
    [InlineData("vexil://method:resources/Models/Cube", Status.Fail, null)]
    [InlineData("elsewhere", Status.Fail, null)]
    public void A_source_that_no_loader_waits_for_is_confirmed_at_once(string src, Status status, string? mounted)
    {
        // Ball is the only template in the folder, so the row that asks for Cube fails. The row
        // with "?x=1#top" mounts Ball, so what follows the path is not part of the name.
        BuiltInResources.AddFolder("Models/", Path.GetDirectoryName(Stage.Data.Write("models/Ball.template", """{ "name": "Ball" }"""))!);
        VxSlotMgr.Attachment attachment = _slots.Create(Window, 5, src);

        // No step has run since Create, so the outcome was settled inside that call.
        Assert.Equal(status, attachment.status);
        bool success = status == Status.Mounted;
        Assert.Equal([Confirmed(5, src, success)], SlotLines());
        Assert.Equal([$"OnSlotAttachmentMounted {Window} 5 {success}"], Library.TakeCalls("OnSlotAttachmentMounted"));
        // A handle in use is refused even if its attachment failed, and the refusal leaves the
        // first one in place.
        Assert.Throws<ArgumentException>(() => _slots.Create(Window, 5, src));
        Assert.Same(attachment, _slots.Get(5));
        if (success)
        {
            SceneObject placeholder = attachment.GetMountingObject()!;
            Assert.Equal((mounted, _stash.Transform), (placeholder.Name, placeholder.Transform.Parent));
            // Content from a built-in source goes with its attachment, unlike a host's content,
            // which outlives it in the stash.
            _slots.Delete(5);
            Stage.Step();
            Assert.False(placeholder.IsAlive);
        }

        Stage.AssertNoErrors();
    }

    [Fact]
    public void The_loader_added_last_is_asked_first_and_may_take_a_built_in_source()
    {
        var own = new SceneObject("Own");
        // This loader completes before it has answered true, so Create must return with the
        // content already mounted.
        _slots.shouldOverrideAttachmentLoad += (attachment, done) =>
        {
            done(own);
            return true;
        };

        Assert.Same(own, _slots.Create(Window, 1, "vexil://method:placeholder").GetMountingObject());
        // The built-in source was not even tried, or its object would be in the scene.
        Assert.Null(SceneObject.Find("placeholder"));
    }

    [Fact]
    public void A_null_loader_is_refused_in_those_words_alone()
    {
        var refusal = Assert.Throws<ArgumentNullException>(() => _slots.shouldOverrideAttachmentLoad += null);

        // The exact words matter: given as the only argument, ArgumentNullException would take
        // them for a parameter name and wrap them in a sentence of its own.
        Assert.Equal("attempt to add a null loader", refusal.Message);
    }

    [Fact]
    public void A_host_loader_has_thirty_seconds_and_a_completion_after_them_still_mounts()
    {
        // Moves the clock away from zero, so that an accept time that was never set cannot pass
        // for the right one.
        Stage.StepFor(2);
        VxSlotMgr.Attachment soon = _slots.Create(Window, 1, "host:soon");
        VxSlotMgr.Attachment late = _slots.Create(Window, 2, "host:late");
        _slots.Create(Window, 3, "host:deleted");
        Assert.Equal([Pending(1, "host:soon"), Pending(2, "host:late"), Pending(3, "host:deleted")], SlotLines());
        Assert.Equal((Status.Pendding, 30f, Time.Now), (soon.status, soon.timeout, soon.acceptTime));
        Assert.True(Time.Now >= 2);

        Stage.StepFor(1);
        _slots.Delete(3);
        Stage.StepFor(4);
        _waiting["host:soon"](new SceneObject("Soon"));
        Assert.Equal([Confirmed(1, "host:soon", true)], SlotLines());

        // The loads are now 1 + 4 + 26 = 31 seconds old, just past their limit of 30. Only the
        // late one is reported, because the first has completed and the third was deleted.
        Stage.StepFor(26);
        Assert.Equal([Timeout(2, "host:late"), Confirmed(2, "host:late", false)], SlotLines());
        Assert.Equal(Status.Fail, late.status);

        // A timeout does not close the attachment: the completion turns Fail into Mounted and is
        // confirmed a second time.
        _waiting["host:late"](new SceneObject("Late"));
        Assert.Equal([Confirmed(2, "host:late", true)], SlotLines());
        Assert.Equal((Status.Mounted, Status.Mounted), (soon.status, late.status));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_disposed_attachment_leaves_nothing_under_its_slot_and_a_completion_after_it_confirms_nothing()
    {
        VxSlotMgr.Attachment shown = _slots.Create(Window, 1, "host:shown");
        var content = new SceneObject("Content");
        _waiting["host:shown"](content);
        shown.Attach(_slot);
        Assert.Equal(_slot.Transform, content.Transform.Parent);

        // Nobody takes the content as it goes, so it waits out of sight.
        _slots.Delete(1);
        Assert.Equal(_stash.Transform, content.Transform.Parent);
        Assert.True(content.IsAlive);

        _slots.Create(Window, 2, "host:gone");
        _slots.Delete(2);
        // Drops the lines and calls of creating and deleting, so that the checks below see only
        // what the completion causes.
        SlotLines();
        Library.TakeCalls();
        var arrived = new SceneObject("Arrived");
        // The attachment is gone and nothing can own this object, so it is destroyed instead of
        // stashed.
        _waiting["host:gone"](arrived);
        Stage.Step();

        Assert.False(arrived.IsAlive);
        Assert.Empty(SlotLines());
        Assert.Empty(Library.TakeCalls("OnSlotAttachmentMounted"));
        Assert.Null(_slots.Get(2));
        Stage.AssertNoErrors();
    }

    [Fact]
    public void Content_that_a_second_completion_replaces_leaves_the_slot_and_is_handed_back_but_the_same_again_is_kept()
    {
        VxSlotMgr.Attachment attachment = _slots.Create(Window, 1, "host:twice");
        List<string?> destroyed = [];
        attachment.onDestroy += content => destroyed.Add(content?.Name);
        // The slot and the content have different places, so mixing one into the other during a
        // move would show in the position checked below.
        _slot.Transform.AnchoredPosition = new(40, 30);
        attachment.Attach(_slot);
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        first.Transform.AnchoredPosition = new(3, 4);

        _waiting["host:twice"](first);
        _waiting["host:twice"](second);
        _waiting["host:twice"](second);

        // What is handed back keeps its own place, for a host that shows it elsewhere.
        Assert.Equal((_stash.Transform, _slot.Transform), (first.Transform.Parent, second.Transform.Parent));
        Assert.Equal(new Vector2(3, 4), first.Transform.AnchoredPosition);
        // The third completion brings the object that is already mounted. Treating it as a
        // replacement would add "Second" here.
        Assert.Equal(["First"], destroyed);
        Assert.Same(second, attachment.GetMountingObject());
    }

    [Fact]
    public void The_library_makes_slots_for_an_open_window_only_and_deletes_those_of_a_closed_one_too()
    {
        Library.CreateSlot(Window, 3, "vexil://method:placeholder");
        SceneObject placeholder = com.vexil.Vexil.GetSlotAttachmentByHandle(Window, 3)!.GetMountingObject()!;
        com.vexil.Vexil.GetWindow(Window)!.Close();
        // The window is closed by now. Creating must do nothing, but deleting must still work, or
        // the placeholder would outlive its page.
        Table.CreateSlot.Bind()(Window, 4, "vexil://method:placeholder");
        Table.DeleteSlot.Bind()(Window, 3);
        Stage.Step();

        Assert.Null(com.vexil.Vexil.GetSlotAttachmentByHandle(Window, 4));
        Assert.Null(com.vexil.Vexil.GetSlotAttachmentByHandle(Window, 3));
        Assert.False(placeholder.IsAlive);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void A_painted_slot_binds_its_content_every_frame_and_numbers_its_renderers_in_their_own_order()
    {
        // Announces slot 9 to the engine's own manager. The paint command below finds the
        // attachment by this handle, while its id of 1 belongs to the widget.
        VxProxy.onSlotCreated!(Window, 9, "vexil://method:placeholder");
        VxSlotMgr.Attachment attachment = com.vexil.Vexil.GetSlotAttachmentByHandle(Window, 9)!;
        SceneObject placeholder = attachment.GetMountingObject()!;
        // The host's sorting layer counts before its order.
        MeshRenderer[] renderers = [.. new[] { (0, 5), (0, 0), (1, 0) }.Select(place =>
        {
            var renderer = new SceneObject($"Order {place}").AddComponent<MeshRenderer>();
            (renderer.SortingLayer, renderer.SortingOrder) = place;
            renderer.Transform.SetParent(placeholder.Transform, keepWorldPosition: false);
            return renderer;
        })];
        int attached = 0;
        attachment.onAttach += _ => attached++;
        Pages.Canvas.SortingLayer = 3;

        var slot = new PushSlotBuffer { id = 1, handle = 9, mat = PaintScript.At(10, 10), rect = new(0, 0, 50, 50) };
        Library.Paint(Window, new PaintScript().Add(CmdBufferType.cmd_buffer_push_slot, slot).Pop(CmdBufferType.cmd_buffer_pop_slot)
            .Layer(2, PaintScript.At(0, 0)).Pop(CmdBufferType.cmd_buffer_pop_render_layer), everyFrame: true);
        Stage.Step(100);

        // The page is painted in each of the 100 steps, and each paint attaches the content again.
        Assert.Equal(100, attached);
        var widget = placeholder.Transform.Parent!.SceneObject.GetComponent<SlotUI>()!;
        Assert.Equal(3, widget.renderBatchSize);
        int start = widget.startSortingRenderOrder;
        // By layer and then order the renderers sort as (0, 0), (0, 5), (1, 0). The array begins
        // with (0, 5), which therefore gets start + 1, and (0, 0) gets start.
        Assert.Equal([start + 1, start, start + 2], renderers.Select(renderer => renderer.SortingOrder));
        Assert.All(renderers, renderer => Assert.Equal(3, renderer.SortingLayer));

        // A layer after the slot comes after all of the slot's orders.
        var layer = com.vexil.Vexil.GetWindowRoot(Window)!.GetComponentInChildren<RenderLayerUI>()!;
        // The three renderers end at start + 2, and the layer is expected two above that.
        Assert.Equal(start + 4, layer.SceneObject.GetComponent<Brix.UI.Canvas>()!.SortingOrder);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void Each_move_of_the_content_is_announced_around_it_and_ends_in_an_attach_or_a_detach()
    {
        VxSlotMgr.Attachment attachment = _slots.Create(Window, 1, "host:moved");
        List<string> events = [];
        // Runs while the content is still under its old parent. The first move has none, so its
        // line ends after "from ".
        attachment.onBeforeParentChange += (content, parent) =>
            events.Add($"before {content.Name} to {parent.Name} from {content.Transform.Parent?.SceneObject.Name}");
        attachment.onAfterParentChange += content => events.Add($"after {content.Name} under {content.Transform.Parent!.SceneObject.Name}");
        attachment.onAttach += moved => events.Add($"attach {moved.handle}");
        attachment.onDetach += moved => events.Add($"detach {moved.handle}");
        // None of these layout values is the usual default, so a move that reset or recalculated
        // one would be caught at the end.
        var placed = new SceneObject("Content");
        RectangleTransform place = placed.Transform;
        (place.MinAnchor, place.MaxAnchor, place.Pivot) = (new(0.1f, 0.2f), new(0.7f, 0.9f), new(0, 1));
        (place.AnchoredPosition, place.SizeDelta) = (new(3, 4), new(-5, 6));

        // No slot has been given yet, so the content goes to the stash, and that already counts as
        // a detach.
        _waiting["host:moved"](placed);
        attachment.Attach(_slot);
        // Attaching to the same slot again is announced in full, as if it were a move.
        attachment.Attach(_slot);
        attachment.Detach();

        Assert.Equal(
        [
            "before Content to Stash from ", "after Content under Stash", "detach 1",
            "before Content to Slot from Stash", "after Content under Slot", "attach 1",
            "before Content to Slot from Slot", "after Content under Slot", "attach 1",
            "before Content to Stash from Slot", "after Content under Stash", "detach 1",
        ], events);
        Assert.Equal((new Vector2(0.1f, 0.2f), new Vector2(0.7f, 0.9f), new Vector2(0, 1)), (place.MinAnchor, place.MaxAnchor, place.Pivot));
        Assert.Equal((new Vector2(3, 4), new Vector2(-5, 6)), (place.AnchoredPosition, place.SizeDelta));
    }

    [Fact]
    public void What_a_page_draws_in_a_slot_goes_where_the_host_redirects_it_and_an_unpainted_slot_stashes_its_content()
    {
        VxProxy.onSlotCreated!(Window, 9, "vexil://method:placeholder");
        VxSlotMgr.Attachment attachment = com.vexil.Vexil.GetSlotAttachmentByHandle(Window, 9)!;
        SceneObject placeholder = attachment.GetMountingObject()!;
        var elsewhere = new SceneObject("Elsewhere");
        elsewhere.Transform.SetParent(placeholder.Transform, keepWorldPosition: false);
        var content = new SceneObject("Content").AddComponent<Brix.UI.RawImage>();
        content.Transform.SetParent(placeholder.Transform, keepWorldPosition: false);
        (content.Colour, content.RaycastTarget) = (Colour.Blue, false);
        content.Transform.FillParent();
        int detached = 0;
        attachment.onDetach += _ => detached++;
        var slot = new PushSlotBuffer { id = 1, handle = 9, mat = PaintScript.At(10, 10), rect = new(0, 0, 50, 50) };
        // The red box is drawn by the page inside the slot, and its widget shows where such
        // drawing is parented.
        PaintScript Slot() => new PaintScript().Add(CmdBufferType.cmd_buffer_push_slot, slot)
            .Rect(2, PaintScript.At(0, 0), 5, 5, Colour.Red).Pop(CmdBufferType.cmd_buffer_pop_slot);

        Paint(Slot());
        RectangleTransform drawn = placeholder.GetComponentInChildren<RectUI>()!.Transform;
        Assert.Equal(placeholder.Transform, drawn.Parent);

        // The placeholder covers the slot exactly, and what is mounted in it covers what the page draws there.
        AssertPage((10, 10, Colour.Blue), (59, 59, Colour.Blue), (60, 59, Colour.White), (59, 60, Colour.White), (9, 9, Colour.White));

        attachment.rootRedirect = redirected => redirected == attachment ? elsewhere : null;
        Paint(Slot());
        // The widget is the one from the first paint, so a redirect also moves what was drawn
        // before it was set.
        Assert.Equal(elsewhere.Transform, drawn.Parent);

        // This paint leaves the slot out, which moves the content to the engine's stash. The count
        // of one shows that the two paints before it caused no detach.
        Paint(new PaintScript().Rect(3, PaintScript.At(0, 0), 5, 5, Colour.Blue));
        Assert.Equal(("StashingSlots", 1), (placeholder.Transform.Parent!.SceneObject.Name, detached));
        Stage.AssertNoErrors();

        // Stashed content is switched off, and goes with the engine.
        Assert.False(content.SceneObject.IsActiveInHierarchy);
        com.vexil.Vexil.Shutdown();
        Stage.Step();
        Assert.False(placeholder.IsAlive || content.IsAlive);
    }

    /// <summary>
    /// These strings repeat the logged text letter for letter, spelling included, so they can
    /// change only together with the code that logs it.
    /// </summary>
    private string Pending(int handle, string src) => $"[Vexil]vexslot attachment pedding, {Described(handle, src)}";

    private string Timeout(int handle, string src) => $"[Vexil]vexslot attachment timeout, {Described(handle, src)}";

    private string Confirmed(int handle, string src, bool success) =>
        $"[Vexil]vexslot attachment confirmed, {Described(handle, src)}, success:{success}";

    private string Described(int handle, string src) => $"windowId:{Window}, handle:{handle}, src:{src}";

    /// <summary>The slot lines since the last time of asking.</summary>
    private string[] SlotLines()
    {
        // Other messages are filtered out of the result, but ClearLog drops them too, errors
        // included. A later AssertNoErrors therefore looks only at what was logged after this
        // call.
        string[] lines = [.. Stage.Messages.Where(line => line.Contains("vexslot", StringComparison.Ordinal))];
        Stage.ClearLog();
        return lines;
    }
}
