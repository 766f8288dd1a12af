using System.Globalization;
using Brix;
using Brix.UI;
using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class SlotTests : IDisposable
{
    private const string Page = """
        <style>body { margin: 0; height: 2000px } div, slot { position: absolute; top: 20px; width: 100px; height: 100px }</style>
        <div style="left: 0; width: 300px; background: #f00"></div>
        <slot id=card src="green" style="left: 50px"></slot>
        <div style="left: 100px; width: 20px; background: #00f"></div>
        <slot id=gone src="nothing"></slot><slot id=late src="never"></slot>
        <script>
        for (const slot of document.querySelectorAll('slot'))
          for (const type of ['load', 'error'])
            slot.addEventListener(type, () => host.send(`${slot.id} ${type}`));
        </script>
        """;

    private readonly List<SceneObject> _mounted = [];
    private readonly PageStage _stage;

    public SlotTests() => _stage = new PageStage(slotLoader: Load);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Slot_content_lies_between_what_the_page_paints_before_and_after_it_and_follows_its_element()
    {
        int window = _stage.Open(Page);
        _stage.AwaitHeard("card load");
        _stage.Step(2);

        _stage.AssertPage(25, 70, Colour.Red);
        _stage.AssertPage(75, 70, Colour.Green);
        _stage.AssertPage(110, 70, Colour.Blue);
        _stage.AssertPage(140, 70, Colour.Green);
        _stage.AssertPage(170, 70, Colour.Red);

        // What follows a slot goes into a further layer, and the paint closes each layer that it opened, at its end.
        List<object> sent = SentCommands.Of(_stage, window);
        int layers = sent.Count(record => record is PushGroupBuffer { size.width: > 0 });
        int firstLayer = sent.FindIndex(record => record is PushGroupBuffer { size.width: > 0 });
        Assert.Equal((layers, CmdBufferType.cmd_buffer_pop_slot), (sent.Count(record => record is PushSlotBuffer), sent[firstLayer - 1]));
        Assert.All(sent[^layers..], record => Assert.Equal(CmdBufferType.cmd_buffer_pop_render_layer, record));
        Assert.Equal(layers, sent.Count(record => record is CmdBufferType.cmd_buffer_pop_render_layer));
        Assert.True(sent.FindIndex(record => record is DrawRectBuffer { color.blue: 255 }) > firstLayer);

        _stage.MoveMouse(200, 150);
        _stage.Scroll(-1);
        _stage.Step(2);
        // The picture counts from the bottom.
        float top = PageStage.Height - _stage.Picture.BoundsOf(pixel => Snapshot.AreClose(pixel, Colour.Green)).MaxY;
        Assert.True(top < 20, $"The slot's content stayed at {top} as the page scrolled.");
    }

    [Fact]
    public void A_slot_hides_and_goes_with_its_element_and_reports_a_source_that_nothing_loads()
    {
        int window = _stage.Open(Page.Replace("<script>", """
            <script>
            window.addEventListener('message', event => {
              const card = document.getElementById('card');
              if (event.data === 'hide') card.style.visibility = 'hidden';
              if (event.data === 'remove') card.remove();
            });
            """));
        _stage.AwaitHeard("gone error");
        _stage.AwaitHeard("card load");
        _stage.Step(2);
        _stage.AssertPage(75, 70, Colour.Green);

        Vexil.SendMessage(window, "hide");
        _stage.Step(3);
        _stage.AssertPage(75, 70, Colour.Red);
        Assert.True(_mounted[0].IsAlive);

        Vexil.SendMessage(window, "remove");
        _stage.Step(3);
        Assert.False(_mounted[0].IsAlive);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void A_slot_given_a_new_source_has_its_old_content_deleted_before_the_new_is_made()
    {
        List<string> told = [];
        (Action<int, int, string> create, Action<int, int> delete) = (VxProxy.onSlotCreated!, VxProxy.onSlotDelete!);
        VxProxy.onSlotCreated = (window, handle, source) =>
        {
            told.Add($"create {handle} {source}");
            create(window, handle, source);
        };
        VxProxy.onSlotDelete = (window, handle) =>
        {
            told.Add($"delete {handle}");
            delete(window, handle);
        };
        int window = _stage.Open("""
            <style>body { margin: 0 } slot { display: block; width: 100px; height: 100px }</style>
            <slot id=card src="green"></slot>
            <script>
            const card = document.getElementById('card');
            card.addEventListener('load', () => host.send(`load ${card.getAttribute('src')}`));
            onmessage = event => card.setAttribute('src', event.data);
            </script>
            """);
        _stage.AwaitHeard("load green");
        int old = int.Parse(told.Single().Split(' ')[1], CultureInfo.InvariantCulture);

        Vexil.SendMessage(window, "blue");
        _stage.AwaitHeard("load blue");
        _stage.Step(2);

        int made = int.Parse(told[^1].Split(' ')[1], CultureInfo.InvariantCulture);
        Assert.NotEqual(old, made);
        Assert.Equal([$"create {old} green", $"delete {old}", $"create {made} blue"], told);
        Assert.Null(Vexil.GetSlotAttachmentByHandle(window, old));
        Assert.Equal([false, true], _mounted.Select(content => content.IsAlive));
        _stage.AssertPage(50, 50, Colour.Blue);
        _stage.AssertNoErrors();
    }

    [Fact]
    public void A_slot_whose_content_never_comes_fails_after_thirty_seconds()
    {
        _stage.Open(Page);
        _stage.StepFor(29);
        Assert.DoesNotContain("late error", _stage.Heard);

        _stage.StepFor(2);
        Assert.Contains("late error", _stage.Heard);
    }

    [Fact]
    public void Slots_are_made_within_the_lines_a_page_may_log_and_those_that_wait_come_later()
    {
        // The engine writes lines of its own for every slot it is given, with the slot's source.
        int SlotLines() => _stage.Log.Count(entry => entry.Message.Contains("vexslot attachment"));

        _stage.Open("""
            <div id=p></div>
            <script>
            const p = document.getElementById('p');
            let failed = 0;
            for (let i = 0; i < 120; i++) {
              const slot = document.createElement('slot');
              slot.addEventListener('error', () => { if (++failed === 120) host.send('all failed'); });
              slot.setAttribute('src', 'nothing');
              p.append(slot);
            }
            </script>
            """, "many.html");
        _stage.StepFor(4);
        Assert.Contains("all failed", _stage.Heard);

        // New sources for 300 slots every tick.
        _stage.Open("""
            <div id=p></div>
            <script>
            const p = document.getElementById('p');
            let n = 0;
            for (let i = 0; i < 300; i++) p.append(document.createElement('slot'));
            setInterval(() => { n++; for (const slot of p.children) slot.setAttribute('src', 'nothing-' + n); }, 0);
            </script>
            """, "churn.html");
        int before = SlotLines();
        _stage.StepFor(3);
        Assert.InRange(SlotLines() - before, LogLimit.LinesASecond, 4 * LogLimit.LinesASecond);
    }

    private bool Load(VxSlotMgr.Attachment attachment, VxSlotMgr.OnSlotAttachmentLoadComplete done)
    {
        switch (attachment.src)
        {
            case "green" or "blue":
                var image = new SceneObject(attachment.src).AddComponent<Image>();
                image.Colour = attachment.src == "green" ? Colour.Green : Colour.Blue;
                _mounted.Add(image.SceneObject);
                attachment.onDestroy += mounted => mounted?.Destroy();
                done(image.SceneObject);
                image.Transform.FillParent();
                return true;
            case "never":
                return true;
            default:
                return false;
        }
    }
}
