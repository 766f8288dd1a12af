/*
 * Checks how mouse, touch and key input is turned into events on scene objects, and which object
 * gets them. Most tests place square boxes through Listen, whose ears write "name event" lines to
 * the shared heard list, then move the stage's input and compare the lines through AssertHeard,
 * which empties the list for the next step. Other tests question the event system or the screen
 * point conversion directly. xUnit builds a new instance for each test, so the stage, list and
 * canvas are not shared between tests. The private behaviours at the end stand for handlers,
 * filters and input sources.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public sealed class EventTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the stage exists before the canvas
    /// below is created. Keep it first.
    /// </summary>
    private readonly Stage stage = new();
    /// <summary>
    /// Shared by every ear of a test, so the order of its lines is the order of events across
    /// objects and not just within one.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly Canvas canvas = Screens.NewCanvas();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Hovering_reaches_parents_once_and_a_press_goes_to_the_nearest_handler()
    {
        var table = Listen<Ear>("table", canvas, 100, 100, 200);
        var card = Listen<Ear>("card", table, 50, 50, 50);
        // A child without any handler at 150 to 160. The click at (155, 155) lands on it and has
        // to travel up to the card, the nearest object that handles presses.
        card.Add<Image>(0, 0, 10, 10);

        stage.MoveMouse(110, 110);
        stage.Click(155, 155);
        stage.Scroll(-2);
        // The table hears one enter, although the pointer later goes deeper into its card, and
        // hears nothing of the press or the scroll that the card took.
        AssertHeard("table enter", "card enter", "card down", "card up", "card click", "card scroll -2");

        stage.PressMouse();
        stage.MoveMouse(110, 110);
        stage.ReleaseMouse();
        // The release still goes to the card that was pressed, but over the table it makes no
        // click. The table hears no enter, since the pointer had been within it all along.
        AssertHeard("card down", "card exit", "card up");

        // The mouse rests here, so the exit must come from the frame looking again and not from a
        // movement.
        table.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        stage.Step();
        AssertHeard("table exit");
    }

    /// <summary>Each object under the pointer, the one hit and all above it, has heard one enter more than exits.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hovering_follows_the_pointer_as_boxes_move_reorder_and_stop_taking_it(int seed)
    {
        // The seed comes from the test case, so a failing run can be repeated exactly.
        var random = new Random(seed);
        List<Ear> ears = [];
        Dictionary<Ear, int> inside = [];
        for (int i = 0; i < 16; i++)
        {
            // About one box in four hangs directly on the canvas and the others on a box made
            // earlier, which gives nested chains without a cycle.
            Component parent = random.Next(4) == 0 || ears.Count == 0 ? canvas : ears[random.Next(ears.Count)];
            var (x, y, side) = (random.Next(-20, 150), random.Next(-20, 150), random.Next(10, 80));
            var ear = parent.Add<Image>(x, y, side, side).With<Ear>();
            // Keeps a running balance: plus one for an enter, minus one for an exit. An enter
            // heard twice shows as 2 and an exit without an enter as -1, so both fail the check
            // below.
            ear.Report = what => inside[ear] = inside.GetValueOrDefault(ear) + what switch { "enter" => 1, "exit" => -1, _ => 0 };
            ears.Add(ear);
        }

        Vector2 mouse = new(60, 60);
        stage.MoveMouse(mouse.X, mouse.Y);
        for (int round = 0; round < 300; round++)
        {
            // The two are drawn separately, so the box that moves or is reordered is usually not
            // the one whose raycast target is switched.
            var (ear, image) = (ears[random.Next(ears.Count)], ears[random.Next(ears.Count)].GetComponent<Image>()!);
            switch (random.Next(5))
            {
                // Two of the five outcomes move the mouse. In the other three it rests while the
                // boxes change beneath it.
                case 0 or 1:
                    mouse = new(random.Next(200), random.Next(200));
                    stage.MoveMouse(mouse.X, mouse.Y);
                    break;
                case 2: image.RaycastTarget = !image.RaycastTarget; break;
                case 3: ear.Transform.AnchoredPosition += new Vector2(random.Next(-30, 31), random.Next(-30, 31)); break;
                case 4: ear.Transform.SetAsLastSibling(); break;
            }

            // The pointer looks at the lists that the previous frame left.
            stage.Step(2);
            // A fresh raycast gives the expected answer apart from the events. The box hit and its
            // ancestors must balance at 1 and the others at 0; with no hit, everything must be at
            // 0.
            Graphic? hit = EventSystem.Current!.Raycast(mouse).Graphic;
            Assert.All(ears, one =>
                Assert.Equal(hit?.Transform.IsWithin(one.Transform) == true ? 1 : 0, inside.GetValueOrDefault(one)));
        }
    }

    [Fact]
    public void A_press_looks_again_under_a_resting_mouse_for_a_filter_that_has_changed_its_mind()
    {
        var table = Listen<Ear>("table", canvas, 0, 0, 200);
        var card = Listen<Ear>("card", table, 50, 50, 50);
        // Starts closed, so the card is passed over and the table behind it takes the pointer.
        var filter = card.With<Shutter>();
        stage.Step();
        stage.MoveMouse(60, 60);
        stage.Step();
        AssertHeard("table enter");

        filter.IsOpen = true;
        stage.Step();
        // The filter gave no sign of its change, and a frame with a resting mouse does not notice
        // it. The press that follows does its own search, which is why the enter arrives just
        // before the down.
        AssertHeard();
        stage.PressMouse();
        stage.ReleaseMouse();
        AssertHeard("card enter", "card down", "card up", "card click");
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_takes_the_press_from_a_child()
    {
        // The list handles drags and the item does not. The item takes the press, but a drag
        // started on it has to look further up.
        var list = Listen<DraggedEar>("list", canvas, 100, 100, 200);
        Listen<Ear>("item", list, 0, 0, 100);
        stage.MoveMouse(120, 120);
        stage.PressMouse();
        // Drops the enters and the item's down, so that the next check covers the movement alone.
        heard.Clear();

        // 5 pixels from the press is still within the threshold; the 20 reached by the next move
        // is past it.
        stage.MoveMouse(125, 120);
        AssertHeard();
        stage.MoveMouse(140, 120);
        // A frame without movement, which must add no further drag line.
        stage.Step();
        stage.ReleaseMouse();
        // The item gets its up as soon as the drag begins and no click afterwards. The drag
        // reports 15, the way from 125 to 140, and not the 20 since the press.
        AssertHeard("list begin", "item up", "list drag (15, 0)", "list end");

        // A drag of the very object that takes the click still ends in a click on it.
        stage.MoveMouse(250, 250);
        stage.PressMouse();
        stage.MoveMouse(270, 250);
        stage.ReleaseMouse();
        // The list holds both the press and the drag, so it is not told to let go when the drag
        // begins. At the release its up and click come before the end of the drag.
        AssertHeard("item exit", "list down", "list begin", "list drag (20, 0)", "list up", "list click", "list end");
    }

    [Fact]
    public void Quick_presses_in_one_place_count_up_and_a_pause_or_a_move_past_the_threshold_starts_again()
    {
        var card = canvas.Add<Image>(100, 100, 100, 100).With<ClickCounter>();
        stage.Click(120, 120);
        stage.Click(121, 120);
        // 8 pixels from the click before it, which still counts as the same place and gives 3. The
        // later jump from 129 to 139 is 10 pixels and starts again at 1.
        stage.Click(129, 120);
        // Thirty frames without a press are long enough to end the run, so the next click counts 1
        // although it is in the same place.
        stage.Step(30);
        stage.Click(129, 120);
        stage.Click(139, 120);
        stage.Click(139, 120);
        Assert.Equal([1, 2, 3, 1, 1, 2], card.Counts);
    }

    [Fact]
    public void Raycasts_run_front_to_back_in_draw_order_and_respect_filters()
    {
        // Has the lowest order of all but the higher sorting layer, and is expected first: the
        // layer is compared before the order.
        var higherLayer = Screens.NewCanvas(sortingOrder: -5);
        higherLayer.SortingLayer = 1;
        var first = higherLayer.Add<Image>(0, 0, 50, 50);
        var top = Screens.NewCanvas(sortingOrder: 2).Add<Image>(0, 0, 50, 50);
        // Made before its sibling, so it would be drawn behind it. The canvas it is given, with an
        // order of 1, lifts it above that sibling but leaves it below the canvas of order 2.
        var raised = canvas.Add<Image>(0, 0, 50, 50);
        var (parent, layer) = (canvas.Add<Image>(0, 0, 50, 50), raised.With<Canvas>());
        (layer.OverrideSorting, layer.SortingOrder) = (true, 1);
        // Draws nothing and is still hit, in front of its parent because children are drawn after
        // it.
        var invisible = parent.Add<Invisible>(0, 0, 50, 50);
        // From here on come boxes under the same point that must stay out of the list: one in a
        // group that lets rays through, one scaled to nothing, and one on a canvas that is given
        // no raycaster.
        var group = canvas.Add<CanvasGroup>(0, 0, 0, 0);
        group.BlocksRaycasts = false;
        group.Add<Image>(0, 0, 50, 50);
        canvas.Add<Image>(0, 0, 50, 50).Transform.LocalScale = Vector3.Zero;
        new SceneObject("Deaf").AddComponent<Canvas>().Add<Image>(0, 0, 50, 50);

        // What the list held before is replaced.
        List<RaycastResult> results = [new(raised, null)];
        EventSystem.Current!.RaycastAll(new PointerEventData { Position = new(25, 25) }, results);

        Assert.Equal<Graphic?>([first, top, raised, invisible, parent], results.Select(result => result.Graphic));
    }

    [Fact]
    public void Camera_canvases_are_hit_by_their_cameras_depth_and_not_at_all_when_drawn_into_a_texture()
    {
        // Builds a camera and a canvas seen through it, and returns a box under the point that is
        // tested.
        Image SeenThrough(float depth, int sortingOrder, RenderTexture? target = null)
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            (camera.Transform.Position, camera.Depth, camera.TargetTexture) = (new(0, 0, -10), depth, target);
            var seen = Screens.NewCanvas(sortingOrder);
            (seen.Mode, seen.WorldCamera) = (CanvasMode.Camera, camera);
            return seen.Add<Image>(0, 0, 50, 50);
        }

        // With the highest depth and order this would come first if it were hit at all, so its
        // absence shows that a camera drawing into a texture is left out.
        SeenThrough(9, 9, new RenderTexture(200, 200));
        // The front one has the greater depth but the lower order, so the expected result holds
        // only if depth is compared first.
        var (front, back) = (SeenThrough(2, 0), SeenThrough(1, 5));
        stage.Step();

        List<RaycastResult> results = [];
        EventSystem.Current!.RaycastAll(new PointerEventData { Position = new(25, 25) }, results);
        Assert.Equal<Graphic?>([front, back], results.Select(result => result.Graphic));
    }

    [Fact]
    public void Of_several_event_systems_the_first_enabled_one_works()
    {
        var first = EventSystem.Current!;
        var second = new SceneObject("Second", typeof(EventSystem), typeof(StandardInputModule)).GetComponent<EventSystem>()!;
        // A second system joins behind the first and does not take over.
        Assert.Same(first, EventSystem.Current);

        first.Enabled = false;
        Assert.Same(second, EventSystem.Current);
        // Switching the first on again puts it behind the second, which goes on working. The place
        // in line is lost by being disabled.
        first.Enabled = true;
        Assert.Same(second, EventSystem.Current);
    }

    [Fact]
    public void A_canvas_placed_under_a_plain_object_or_in_another_taking_canvas_still_takes_the_pointer()
    {
        var nested = Screens.NewCanvas(sortingOrder: 3);
        // The holder has no canvas, so the nested one has a parent and is still the outermost
        // canvas of its branch.
        nested.Transform.SetParent(new SceneObject("Holder").Transform);
        var box = nested.Add<Image>(0, 0, 50, 50);
        stage.Step();
        Assert.Same(box, EventSystem.Current!.Raycast(new(25, 25)).Graphic);

        var inner = canvas.Add<Canvas>(100, 0, 50, 50);
        // Inner and outer canvas now both take the pointer, and a box on the inner one must still
        // be found.
        inner.With<GraphicRaycaster>();
        var innerBox = inner.Add<Image>(0, 0, 50, 50);
        stage.Step();
        Assert.Same(innerBox, EventSystem.Current.Raycast(new(125, 25)).Graphic);
    }

    [Fact]
    public void A_screen_point_is_found_on_a_turned_and_scaled_object_and_on_none_scaled_to_nothing()
    {
        var card = canvas.Add<Image>(100, 100, 40, 20).Transform;
        (card.LocalEulerAngles, card.LocalScale) = (new(0, 0, 90), new(2, 1, 0));

        // The card turns about its middle at (120, 110). Local (15, 5) is scaled to (30, 5),
        // turned by 90 degrees to (-5, 30), and so lands on (115, 140). The depth scale of 0 must
        // not prevent the way back.
        Assert.True(ScreenPoints.ToLocal(card, new(115, 140), null, out var local));
        Assert.InRange(Vector2.Distance(local, new(15, 5)), 0, 1e-3);
        Assert.InRange(Vector2.Distance(ScreenPoints.FromLocal(card, new(15, 5), null), new(115, 140)), 0, 1e-3);

        // With no width left, many local points share one screen point, so there is no answer: the
        // call returns false and sets the result to zero.
        card.LocalScale = new(0, 1, 1);
        Assert.False(ScreenPoints.ToLocal(card, new(115, 140), null, out local));
        Assert.Equal(Vector2.Zero, local);
    }

    [Fact]
    public void A_screen_point_seen_through_a_camera_goes_to_the_object_and_back()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Transform.Position, camera.HalfHeight) = (new(3, 2, -10), 4);
        var card = new SceneObject("Card").Transform;
        (card.Position, card.LocalEulerAngles) = (new(1, 1, 0), new(0, 0, 30));

        var screen = ScreenPoints.FromLocal(card, new(0.5f, -0.25f), camera);
        // The camera sees 4 units up and 4 down, so the screen's height covers 8 units.
        var pixelsPerUnit = Screen.Height / 8f;
        // The card's origin is 2 units left of the camera and 1 below it, which gives the offsets
        // from the middle of the screen. Its turn of 30 degrees does not move the origin and is
        // tested by the round trip that follows.
        Assert.InRange(Vector2.Distance(ScreenPoints.FromLocal(card, Vector2.Zero, camera),
            new Vector2(Screen.Width / 2f - 2 * pixelsPerUnit, Screen.Height / 2f - pixelsPerUnit)), 0, 1e-2);
        Assert.True(ScreenPoints.ToLocal(card, screen, camera, out var local));
        Assert.InRange(Vector2.Distance(local, new(0.5f, -0.25f)), 0, 1e-4);
    }

    [Fact]
    public void Delivery_tells_whether_it_was_handled_and_survives_failing_and_vanishing_handlers()
    {
        var card = Listen<Ear>("card", canvas, 100, 100, 50);
        // An ear has no drag handler, so the event finds nobody and the answer is false. No target
        // at all gives the same answer instead of an exception.
        Assert.False(EventSystem.Deliver(card.SceneObject, new(), PointerEventKind.Drag));
        Assert.True(EventSystem.Deliver(card.SceneObject, new(), PointerEventKind.Up));
        Assert.False(EventSystem.Deliver(null, new(), PointerEventKind.Up));

        card.Report = what =>
        {
            if (what != "down")
                return;
            // Destroys the object in the middle of its own event and then throws, so the delivery
            // has to cope with both at once.
            card.SceneObject.DestroyNow();
            throw new InvalidOperationException("torn");
        };
        stage.Click(120, 120);
        // The second click finds the card gone. The single error below shows that the handler did
        // not run again.
        stage.Click(120, 120);

        Assert.Contains("torn", Assert.Single(stage.Errors));
        Assert.False(EventSystem.Deliver(card.SceneObject, new(), PointerEventKind.Up));
    }

    [Fact]
    public void The_selected_object_reads_each_key_once_until_a_press_lands_elsewhere()
    {
        EventSystem.Current!.Select(Listen<Ear>("chat", canvas, 100, 100, 50).SceneObject);
        stage.Tap(Key.K);
        // Nothing lies under this point. The press on empty canvas clears the selection, so the
        // tap of L that follows is heard by no one.
        stage.Click(10, 10);
        stage.Tap(Key.L);

        AssertHeard("chat K True", "chat K False");
        Assert.Null(EventSystem.Current.SelectedObject);
    }

    [Fact]
    public void A_replaced_input_source_works_the_screen_with_several_fingers_and_no_mouse()
    {
        Listen<Ear>("left", canvas, 0, 0, 50);
        Listen<Ear>("right", canvas, 100, 0, 50);
        // The source sits on the same object as the input module, which is how the next line finds
        // that module.
        var source = EventSystem.Current!.With<Fingers>();
        source.GetComponent<StandardInputModule>()!.InputOverride = source;

        // Plays one frame with exactly these touches. A finger missing from the call counts as
        // gone in that frame.
        void Play(params Touch[] touches)
        {
            source.Touches = touches;
            stage.Step();
        }

        Play(new(7, new(10, 10), TouchPhase.Began), new(8, new(110, 10), TouchPhase.Began));
        AssertHeard("left enter", "left down", "right enter", "right down");
        // A cancelled finger releases its press without a click. The other one ended properly, 2
        // pixels from where it began, and does click.
        Play(new(7, new(10, 10), TouchPhase.Cancelled), new(8, new(112, 10), TouchPhase.Ended));
        AssertHeard("left up", "left exit", "right up", "right click", "right exit");
        // A touch first seen as it ends, as with a very short tap, still has to go through the
        // whole sequence within one frame.
        Play(new Touch(9, new(10, 10), TouchPhase.Ended));
        AssertHeard("left enter", "left down", "left up", "left click", "left exit");

        // A finger that begins again without having ended lets go of its first press, with no click.
        Play(new Touch(5, new(10, 10), TouchPhase.Began));
        Play(new Touch(5, new(110, 10), TouchPhase.Began));
        AssertHeard("left enter", "left down", "left up", "left exit", "right enter", "right down");
        // The finger vanishes without an ended or cancelled phase. Its press is released and the
        // object left, again with no click.
        Play();
        AssertHeard("right up", "right exit");
        // The stage's mouse clicks over the left box, but the source reports no mouse, so nothing
        // may be heard.
        stage.Click(10, 10);
        AssertHeard();
    }

    [Fact]
    public void While_a_finger_is_down_the_mouse_that_the_system_moves_along_is_set_aside()
    {
        Listen<Ear>("left", canvas, 0, 0, 50);
        Listen<Ear>("right", canvas, 100, 0, 50);
        var source = EventSystem.Current!.With<Fingers>();
        // Now the source reports a mouse as well. Its position still comes from the stage, since
        // Fingers does not override it.
        source.HasMouse = true;
        source.GetComponent<StandardInputModule>()!.InputOverride = source;
        stage.MoveMouse(110, 10);
        AssertHeard("right enter");

        source.Touches = [new(1, new(10, 10), TouchPhase.Began)];
        stage.Step();
        AssertHeard("left enter", "left down", "right exit");
        source.Touches = [new(1, new(10, 10), TouchPhase.Ended)];
        stage.Step();
        // The mouse is still set aside in the frame in which the finger ends. It returns to the
        // right box in the next one, without having moved.
        AssertHeard("left up", "left click", "left exit");
        source.Touches = [];
        stage.Step();
        AssertHeard("right enter");
    }

    [Fact]
    public void An_object_that_passes_the_selection_on_as_it_loses_it_keeps_the_one_asked_for_from_hearing_of_it()
    {
        var system = EventSystem.Current!;
        Chooser Choice(string name)
        {
            var chooser = new SceneObject(name).AddComponent<Chooser>();
            chooser.Report = heard.Add;
            return chooser;
        }

        var (first, second, third) = (Choice("first"), Choice("second"), Choice("third"));
        system.Select(first.SceneObject);
        // Selects again from within the selection that is under way: the first object is just
        // being told that it lost to the second.
        first.Deselected = () => system.Select(third.SceneObject);

        system.Select(second.SceneObject);

        Assert.Same(third.SceneObject, system.SelectedObject);
        // Lines of the second object are left out of the comparison, so it is free to hear a
        // deselect. The next line forbids its select.
        Assert.Equal(["first select", "first deselect", "third select"], heard.Where(line => !line.StartsWith("second")).ToArray());
        Assert.DoesNotContain("second select", heard);
    }

    [Fact]
    public void A_press_goes_down_to_the_nearest_handler_of_presses_while_the_click_stays_with_the_clicked_child()
    {
        var table = Listen<Ear>("table", canvas, 100, 100, 200);
        // Handles clicks but no presses. Down and up therefore pass it by and go to the table,
        // while the click stops here and does not reach the table as well.
        var card = table.Add<Image>(0, 0, 50, 50).With<ClickCounter>();
        stage.MoveMouse(120, 120);
        heard.Clear();

        stage.Click(120, 120);

        AssertHeard("table down", "table up");
        Assert.Equal([1], card.Counts);
    }

    [Fact]
    public void Each_button_presses_with_its_own_id_and_the_places_of_its_press()
    {
        var card = canvas.Add<Image>(100, 100, 100, 100).With<Presses>();
        stage.Click(110, 120, MouseButton.Right);
        stage.Click(130, 140, MouseButton.Middle);
        stage.MoveMouse(150, 150);
        stage.PressMouse();
        // Moves 20 pixels during the press. No handler here takes drags, so the click still comes,
        // with its current place and the place of its press differing.
        stage.MoveMouse(170, 150);
        stage.ReleaseMouse();

        // Left, right and middle presses carry the ids -1, -2 and -3. The last word is the name of
        // the object hit.
        Assert.Equal(
        [
            "down -2 Right (110, 120) from (110, 120) 1 Image", "click -2 Right (110, 120) from (110, 120) 1 Image",
            "down -3 Middle (130, 140) from (130, 140) 1 Image", "click -3 Middle (130, 140) from (130, 140) 1 Image",
            "down -1 Left (150, 150) from (150, 150) 1 Image", "click -1 Left (170, 150) from (150, 150) 1 Image",
        ], card.Lines);
        Assert.Same(card.GetComponent<Image>(), card.PressHit.Graphic);
    }

    [Fact]
    public void A_handler_sees_whether_an_earlier_one_used_the_event_and_each_frame_starts_unused()
    {
        var first = Listen<Ear>("table", canvas, 100, 100, 50);
        // Two of the same kind on one object, so the first to be called marks the event and the
        // second must see the mark.
        var users = (first.With<User>(), first.With<User>());
        users.Item1.Report = users.Item2.Report = heard.Add;
        stage.MoveMouse(110, 110);
        heard.Clear();

        stage.PressMouse();
        stage.ReleaseMouse();
        EventSystem.Current!.Select(first.SceneObject);
        // Two frames give two update events. The first handler must read False in both, so a mark
        // left by one frame may not last into the next.
        stage.Step(2);

        Assert.Equal(["down False", "down True", "up False", "up True", "update False", "update True", "update False", "update True"],
            heard.Where(line => line.Split(' ')[1] is "False" or "True"));
    }

    [Fact]
    public void Selection_hands_on_the_given_data_a_press_elsewhere_deselects_with_its_own_and_a_destroyed_choice_is_none()
    {
        var system = EventSystem.Current!;
        var chooser = new SceneObject("chat").AddComponent<Chooser>();
        chooser.Report = heard.Add;
        EventData given = new();
        // Names the kind of data that came with the event: the object passed to Select, the data
        // of a pointer press, or anything else.
        chooser.Seen = data => heard.Add(data == given ? "given" : data is PointerEventData pointer ? $"press at {pointer.Position}" : "own");

        system.Select(chooser.SceneObject, given);
        stage.Click(10, 20);
        system.Select(chooser.SceneObject);
        // A destroyed object hears no deselect, as the lines below show, and the system then
        // reports no selection.
        chooser.SceneObject.DestroyNow();

        AssertHeard("chat select", "given", "chat deselect", "press at (10, 20)", "chat select", "own");
        Assert.Null(system.SelectedObject);
    }

    [Fact]
    public void A_finger_drags_and_switching_the_input_module_off_lets_go_of_fingers_and_the_mouse()
    {
        var list = Listen<DraggedEar>("list", canvas, 0, 0, 100);
        var source = EventSystem.Current!.With<Fingers>();
        var module = source.GetComponent<StandardInputModule>()!;
        module.InputOverride = source;

        source.Touches = [new(3, new(10, 10), TouchPhase.Began)];
        stage.Step();
        // The finger goes from 10 to 40, well past the threshold, so this one frame brings both
        // the begin and a drag of 30.
        source.Touches = [new(3, new(40, 10), TouchPhase.Moved)];
        stage.Step();
        AssertHeard("list enter", "list down", "list begin", "list drag (30, 0)");
        // No frame is stepped before the check: switching off must release everything at once. The
        // list gets its up, end and exit but no click, so input that is cut off does not set
        // anything off.
        module.Enabled = false;
        AssertHeard("list up", "list end", "list exit");

        // A destroyed input source hands the module back to the engine's own input.
        module.Enabled = true;
        source.Touches = [];
        source.DestroyNow();
        stage.MoveMouse(20, 20);
        stage.PressMouse();
        AssertHeard("list enter", "list down");
        // The same for the mouse, which is still down over the list: it is let go without a click.
        module.Enabled = false;
        AssertHeard("list up", "list exit");
    }

    [Fact]
    public void A_resting_mouse_finds_what_comes_under_it_by_a_reorder_a_resize_or_a_group_letting_it_through()
    {
        var group = canvas.Add<CanvasGroup>(0, 0, 200, 200);
        var back = Listen<Ear>("back", group, 0, 0, 50);
        // Covers the same square as the box before it and is added later, so it lies on top.
        var front = Listen<Ear>("front", group, 0, 0, 50);
        var growing = Listen<Ear>("growing", canvas, 100, 100, 10);
        stage.MoveMouse(20, 20);
        AssertHeard("front enter");

        back.Transform.SetAsLastSibling();
        stage.Step();
        AssertHeard("front exit", "back enter");

        // The pointer now passes through the whole group, and the third box is still too small and
        // far off to take it.
        group.BlocksRaycasts = false;
        stage.Step();
        AssertHeard("back exit");

        // A new size is laid out after the input of its frame, and so found in the next.
        growing.Transform.Size = new(300, 300);
        stage.Step(2);
        AssertHeard("growing enter");

        // Comes under the mouse but behind the canvas in use, so nothing changes until its order
        // is raised.
        var later = Screens.NewCanvas(sortingOrder: -1);
        Listen<Ear>("later", later, 0, 0, 50);
        stage.Step(2);
        AssertHeard();
        later.SortingOrder = 1;
        stage.Step();
        AssertHeard("growing exit", "later enter");
    }

    /// <summary>
    /// Adds a square box with an ear on it, placed relative to its parent, that writes its events
    /// to the heard list under the given name. The type is a parameter so that a test can ask for
    /// an ear that also handles drags.
    /// </summary>
    private T Listen<T>(string name, Component parent, float x, float y, float side) where T : Ear
    {
        var ear = parent.Add<Image>(x, y, side, side).With<T>();
        ear.Report = what => heard.Add($"{name} {what}");
        return ear;
    }

    /// <summary>
    /// Compares the lines heard since the last check, in order, and empties the list. Called
    /// without arguments it asserts that nothing was heard.
    /// </summary>
    private void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, heard);
        heard.Clear();
    }

    /// <summary>
    /// Handles hovering, presses, clicks, scrolling and keys but not drags, so a drag that starts
    /// on a plain ear is offered to the objects above it.
    /// </summary>
    private class Ear : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IScrollHandler, IUpdateSelectedHandler
    {
        /// <summary>
        /// Has to be set before the first event arrives, as the handlers call it without checking
        /// for null.
        /// </summary>
        public Action<string> Report { get; set; } = null!;

        public void OnPointerEnter(PointerEventData eventData) => Report("enter");

        public void OnPointerExit(PointerEventData eventData) => Report("exit");

        public void OnPointerDown(PointerEventData eventData) => Report("down");

        public void OnPointerUp(PointerEventData eventData) => Report("up");

        public void OnPointerClick(PointerEventData eventData) => Report("click");

        public void OnScroll(PointerEventData eventData) => Report($"scroll {eventData.ScrollDelta.Y}");

        public void OnUpdateSelected(EventData eventData)
        {
            // Takes key events until the queue is empty, so a press and a release that fall in one
            // frame are both reported.
            while (EventSystem.TryPopKeyEvent(out var key))
                Report($"{key.Key} {key.IsDown}");
        }
    }

    private sealed class DraggedEar : Ear, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData) => Report("begin");

        public void OnDrag(PointerEventData eventData) => Report($"drag {eventData.Delta}");

        public void OnEndDrag(PointerEventData eventData) => Report("end");
    }

    /// <summary>
    /// Reports gaining and losing the selection under its object's name. The two optional hooks let
    /// a test look at the event data or act while the change is still going on.
    /// </summary>
    private sealed class Chooser : Behaviour, ISelectHandler, IDeselectHandler
    {
        public Action<string> Report { get; set; } = null!;

        public Action? Deselected { get; set; }

        public Action<EventData>? Seen { get; set; }

        public void OnSelect(EventData eventData)
        {
            Report($"{SceneObject.Name} select");
            Seen?.Invoke(eventData);
        }

        public void OnDeselect(EventData eventData)
        {
            Report($"{SceneObject.Name} deselect");
            Seen?.Invoke(eventData);
            // Runs last, so whatever a test does here, such as selecting another object, is logged
            // after this object's own line.
            Deselected?.Invoke();
        }
    }

    /// <summary>Changes its answer without telling anyone.</summary>
    private sealed class Shutter : Behaviour, IRaycastFilter
    {
        public bool IsOpen { get; set; }

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => IsOpen;
    }

    /// <summary>Tells whether the event came used, and uses it.</summary>
    private sealed class User : Behaviour, IPointerDownHandler, IPointerUpHandler, IUpdateSelectedHandler
    {
        public Action<string> Report { get; set; } = null!;

        public void OnPointerDown(PointerEventData eventData) => See("down", eventData);

        public void OnPointerUp(PointerEventData eventData) => See("up", eventData);

        public void OnUpdateSelected(EventData eventData) => See("update", eventData);

        private void See(string kind, EventData eventData)
        {
            Report($"{kind} {eventData.IsUsed}");
            // Marks the event after reporting it; the other way round, the line would read True
            // even for the first handler.
            eventData.Use();
        }
    }

    private sealed class Presses : Behaviour, IPointerDownHandler, IPointerClickHandler
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Overwritten by each down and click, so after a test it holds what the last click
        /// carried.
        /// </summary>
        public RaycastResult PressHit { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => See("down", eventData);

        public void OnPointerClick(PointerEventData eventData) => See("click", eventData);

        private void See(string kind, PointerEventData data)
        {
            Lines.Add($"{kind} {data.PointerId} {data.Button} {data.Position} from {data.PressPosition} {data.ClickCount} {data.Hit.SceneObject?.Name}");
            PressHit = data.PressHit;
        }
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public List<int> Counts { get; } = [];

        public void OnPointerClick(PointerEventData eventData) => Counts.Add(eventData.ClickCount);
    }

    private sealed class Invisible : Graphic
    {
        /// <summary>
        /// Leaves the mesh empty, so there is nothing to see but the rectangle can still be hit.
        /// </summary>
        protected override void OnPopulateMesh(MeshBuilder mesh) => mesh.Clear();
    }

    /// <summary>
    /// Replaces the touches and tells whether there is a mouse. Everything else is inherited from
    /// InputSource.
    /// </summary>
    private sealed class Fingers : InputSource
    {
        /// <summary>
        /// Stays the same until a test replaces it, so a further frame would show the module the
        /// same touches in the same phases.
        /// </summary>
        public Touch[] Touches { get; set; } = [];

        public override bool TouchSupported => true;

        public bool HasMouse { get; set; }

        public override bool MousePresent => HasMouse;

        public override int TouchCount => Touches.Length;

        public override Touch GetTouch(int index) => Touches[index];
    }
}
