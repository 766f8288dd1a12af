/*
 * Drives the "MiniGameStart" scene, and a few components on a bare stage, with simulated mouse,
 * touch and key input. Each test builds a stage of its own, steps it frame by frame, keeps what it
 * reads in locals along the way and asserts at the end. The touch tests read LMTouchInputOverride,
 * which hands fingers to the StandardInputModule while it is enabled, so the order of pressing,
 * stepping and switching it decides the result. The loading tests report stages done or failed
 * through the static _Loader and watch the slider that StartScene returns.
 */
using Brix;
using Brix.UI;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class MiniGameStartTests
{
    [Fact]
    public void A_click_runs_a_buttons_scene_listener_once_through_the_platform_touches_and_the_main_scene_never_comes()
    {
        using var stage = new AppStage("MiniGameStart");
        var counter = new SceneObject("Counter").AddComponent<Counter>();
        var button = new SceneObject("Button", typeof(Image)).AddComponent<Button>();
        button.Transform.SetParent(SceneObject.Find("Canvas")!.Transform, false);
        // The square has to lie under the point 160, 90, where the clicks below land.
        button.Transform.Size = new Vector2(200, 200);
        // The listener finds its method by name, so nameof keeps the two together if Count is
        // renamed.
        button.Clicked.SceneListeners.Add(new SceneListener { Target = counter, Method = nameof(Counter.Count) });
        stage.Step(2);

        // Two clicks must give exactly 2: a listener run twice for each click would give 4.
        for (int click = 0; click < 2; click++)
            stage.Click(160, 90);
        stage.StepFor(5);

        Assert.Equal(2, counter.Clicks);
        Assert.Contains("OnLmTouchStart:0, Began", stage.Messages);
        Assert.Contains("OnLmTouchEnd selectedObject Button", stage.Messages);
        Assert.Equal("MiniGameStart", SceneManager.ActiveScene.Name);
        Assert.Contains("<<<<<<<<<<<<<<< ZEL >>>>>>>>>>>>>>> Scene finished", stage.Messages);
        // Two of the four stages are done, which makes 0.5. The f matters, because 2 / 4 in whole
        // numbers would be 0.
        Assert.Equal((false, 2 / 4f), (_Loader.CheckMainResourceReady(), _Loader.GetSeekPercentage()));
        // The slider has started to fill but must stay short of 1 while the main stages are still
        // open.
        Assert.InRange(SceneObject.Find("Progress")!.GetComponent<Slider>()!.Value, 0.3f, 0.999f);
        stage.AssertNoErrors();
    }

    [Fact]
    public void A_finger_held_down_begins_in_one_frame_only_and_is_gone_in_the_frame_after_it_lifts()
    {
        using var stage = new AppStage("MiniGameStart");
        stage.Step(2);
        var touches = SceneObject.FindComponent<LMTouchInputOverride>()!;

        stage.MoveMouse(160, 90);
        stage.PressMouse();
        // PressMouse has already run the frame in which the finger began, so the phase read here
        // is Stationary and no longer Began.
        TouchPhase afterItsFrame = touches.GetTouch(0).Phase;
        stage.Step(3);
        (int, TouchPhase) held = (touches.TouchCount, touches.GetTouch(0).Phase);
        stage.ReleaseMouse();
        stage.Step();

        // The count falls to 0 with a single step after the release; a finger that lingered would
        // still be counted as 1.
        Assert.Equal((TouchPhase.Stationary, (1, TouchPhase.Stationary), 0), (afterItsFrame, held, touches.TouchCount));
    }

    [Fact]
    public void A_finger_follows_the_pointer_with_the_step_it_moved_by()
    {
        using var stage = new AppStage("MiniGameStart");
        stage.Step(2);
        var touches = SceneObject.FindComponent<LMTouchInputOverride>()!;

        stage.MoveMouse(160, 90);
        stage.PressMouse();
        // Where the finger came down is the base for the later comparison, so the test checks the
        // distance moved and not an absolute position.
        Vector2 down = touches.GetTouch(0).Position;
        stage.Step(30);
        stage.MoveMouse(190, 70);
        // This touch is asserted only after the pointer has moved again, so it must keep the
        // values it had when it was read.
        Touch moved = touches.GetTouch(0);
        // The second move tells a step from a total: DeltaPosition must be 185 - 190 = -5, not the
        // 25 since the finger came down.
        stage.MoveMouse(185, 70);
        Touch again = touches.GetTouch(0);

        // From 160, 90 to 190, 70 is 30 and -20. As this is the first move, the whole distance and
        // the last step are the same.
        Assert.Equal((TouchPhase.Moved, new Vector2(30, -20), new Vector2(30, -20)), (moved.Phase, moved.Position - down, moved.DeltaPosition));
        Assert.Equal((1, TouchPhase.Moved, Input.MousePosition, new Vector2(-5, 0)),
            (touches.TouchCount, again.Phase, again.Position, again.DeltaPosition));

        // A finger's time counts from the moment it came down, in seconds.
        Assert.InRange(moved.DeltaTime, 31 * Stage.FrameSeconds - 0.001, 33 * Stage.FrameSeconds + 0.001);
    }

    [Fact]
    public void A_finger_held_while_the_platform_input_is_off_is_not_down_when_it_is_on_again()
    {
        using var stage = new AppStage("MiniGameStart");
        stage.Step(2);
        var touches = SceneObject.FindComponent<LMTouchInputOverride>()!;
        var module = SceneObject.FindComponent<StandardInputModule>()!;

        stage.MoveMouse(160, 90);
        stage.PressMouse();
        // The finger is still held here. Switching off must take the override from the input
        // module at once, as no frame runs before it is read.
        touches.Enabled = false;
        InputSource? whileOff = module.InputOverride;
        touches.Enabled = true;
        stage.Step();

        // Switching on puts the same override back, but the finger from before is forgotten
        // although the button was never released.
        Assert.Equal((null, touches, 0), (whileOff, module.InputOverride, touches.TouchCount));
    }

    [Fact]
    public void The_platform_input_hears_no_press_while_off_and_the_first_press_after_it_is_on_again()
    {
        using var stage = new AppStage("MiniGameStart");
        stage.Step(2);
        var touches = SceneObject.FindComponent<LMTouchInputOverride>()!;

        touches.Enabled = false;
        stage.MoveMouse(160, 90);
        stage.PressMouse();
        // This is read while the button is still down, so 0 means that the press was not heard,
        // not that it had already ended.
        int whileOff = touches.TouchCount;
        // The release has to come while the input is off. Heard after switching on, it would be
        // the end of a finger that never came down, which is logged as an error.
        stage.ReleaseMouse();
        touches.Enabled = true;
        stage.PressMouse();

        Assert.Equal((0, 1), (whileOff, touches.TouchCount));
    }

    [Fact]
    public void A_click_runs_a_button_once_however_often_the_platform_input_was_switched_before_the_platform_was_ready()
    {
        using var stage = new AppStage("MiniGameStart");
        var touches = SceneObject.FindComponent<LMTouchInputOverride>()!;
        var counter = new SceneObject("Counter").AddComponent<Counter>();
        var button = new SceneObject("Button", typeof(Image)).AddComponent<Button>();
        button.Transform.SetParent(SceneObject.Find("Canvas")!.Transform, false);
        button.Transform.Size = new Vector2(200, 200);
        button.Clicked.SceneListeners.Add(new SceneListener { Target = counter, Method = nameof(Counter.Count) });
        // The switch happens before the first step, while the platform is not ready yet. If each
        // enabling left a registration behind, the one click below would be heard twice.
        touches.Enabled = false;
        touches.Enabled = true;
        stage.Step(2);

        stage.Click(160, 90);
        stage.StepFor(1);

        // The two counts cover both ends of the path: the button ran its listener once, and the
        // platform reported the start of the touch once.
        Assert.Equal((1, 1), (counter.Clicks, stage.Messages.Count(line => line == "OnLmTouchStart:0, Began")));
    }

    [Fact]
    public void Under_the_platform_input_the_mouse_is_no_pointer_of_its_own_so_only_a_pressed_finger_enters_what_it_is_over()
    {
        using var stage = new AppStage("MiniGameStart");
        var entered = new SceneObject("Target", typeof(Image)).AddComponent<Entered>();
        entered.Transform.SetParent(SceneObject.Find("Canvas")!.Transform, false);
        entered.Transform.Size = new Vector2(200, 200);
        stage.Step(2);

        stage.MoveMouse(160, 90);
        // Moving onto the target alone must leave this at 0; only the press that follows brings it
        // to 1.
        int hovering = entered.Entries;
        stage.PressMouse();

        Assert.Equal((0, 1), (hovering, entered.Entries));
    }

    [Fact]
    public void Fingers_are_followed_each_by_its_own_id_the_mouse_beside_them_is_no_finger_and_a_cancelled_one_clicks_nothing()
    {
        using var stage = new AppStage("MiniGameStart");
        stage.Step(2);
        var touches = SceneObject.FindComponent<LMTouchInputOverride>()!;
        List<string> seen = [];
        // Feeds one batch of input, steps until the queue has been used up, and records the
        // fingers then down as "id:phase@x,y", joined by spaces. With no finger down the entry is
        // an empty string.
        void Play(Action input)
        {
            input();
            stage.StepUntil(() => InputQueue.IsEmpty);
            seen.Add(string.Join(' ', Enumerable.Range(0, touches.TouchCount).Select(touches.GetTouch)
                .Select(finger => $"{finger.FingerId}:{finger.Phase}@{finger.Position.X},{finger.Position.Y}")));
        }

        // Both fingers and a mouse press go in as one batch, so a mouse taken for a finger would
        // show as a third entry at 70,80.
        Play(() =>
        {
            InputQueue.SetTouch(3, new(10, 20), TouchPhase.Began);
            InputQueue.SetTouch(5, new(30, 40), TouchPhase.Began);
            InputQueue.MoveMouse(new(70, 80));
            InputQueue.SetMouseButton(MouseButton.Left, true);
        });
        Play(() => InputQueue.SetTouch(5, new(35, 45), TouchPhase.Moved));
        Play(() => InputQueue.SetTouch(3, new(12, 20), TouchPhase.Cancelled));
        Play(() => InputQueue.SetTouch(5, new(36, 45), TouchPhase.Ended));

        // One entry for each batch. Finger 5 still reads Moved in the third, although only finger
        // 3 had input, and the last is empty because both are gone.
        Assert.Equal(["3:Stationary@10,20 5:Stationary@30,40", "3:Stationary@10,20 5:Moved@35,45", "5:Moved@35,45", ""], seen);
        // Only the finger that ended looks for an object to click, and finds none; the cancelled
        // one has no selectedObject line at all.
        Assert.Equal(["OnLmTouchStart:3, Began", "OnLmTouchStart:5, Began", "OnLmTouchCancel:3", "OnLmTouchEnd:5", "OnLmTouchEnd selectedObject is null"],
            stage.Messages.Where(line => line.StartsWith("OnLmTouch", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_finger_that_lifts_without_having_come_down_is_an_error_and_clicks_nothing()
    {
        using var stage = new AppStage("MiniGameStart");
        stage.Step(2);
        var touches = SceneObject.FindComponent<LMTouchInputOverride>()!;

        // With the input off, the press below goes unheard, so the release after switching on
        // belongs to an unknown finger.
        touches.Enabled = false;
        stage.MoveMouse(160, 90);
        stage.PressMouse();
        touches.Enabled = true;
        stage.Step();
        stage.ReleaseMouse();

        // The error is the expected result here, and it must be the only one. The mouse acts as
        // finger 0.
        Assert.Equal(["OnLmTouchEnd, error identifier:0"], stage.Errors);
        Assert.DoesNotContain(stage.Messages, line => line.StartsWith("OnLmTouchEnd selectedObject", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_scene_starts_its_stages_in_turn_and_fills_the_slider_and_shows_the_main_scene_once_all_are_done()
    {
        using var stage = new AppStage("MiniGameStart");
        (SingleStartScene start, Slider slider) = StartScene(stage);

        // Keeps what follows the last '#' of each line: adding 2 to its index skips the sign and
        // the space after it. The order of the list is the order in which the stages start.
        Assert.Equal(
            ["Loading IvesTA starts", "Loading Scene starts", "Loading MetaSystems starts"],
            stage.Messages.Where(line => line.StartsWith("################ ZEL", StringComparison.Ordinal))
                .Select(line => line[(line.LastIndexOf('#') + 2)..]));
        // The test itself reports the stage as loaded; the last one, MetaSystems, is held back
        // until the state in between has been read.
        _Loader.LoadIvesTACallBack_OK();
        stage.StepUntil(_Loader.CheckMainResourceReady);
        // Two more frames give the start scene the chance to activate the main scene too early,
        // which the flag would show.
        stage.Step(2);
        (bool, float) beforeTheLastStage = (start.bSceneActivated, slider.Value);
        _Loader.LoadMetaSystemsCallBack_OK();
        stage.StepUntil(() => SceneManager.ActiveScene.Name == "AppMain");

        Assert.False(beforeTheLastStage.Item1);
        Assert.InRange(beforeTheLastStage.Item2, 0.3f, 0.999f);
        // The slider and the start component are read through references taken earlier, since the
        // active scene is now "AppMain".
        Assert.Equal((1f, true, false), (slider.Value, start.bSceneActivated, start.bShowExitDialog));
    }

    [Fact]
    public void The_start_scene_grows_its_backdrop_to_cover_a_window_taller_than_the_picture()
    {
        // The window is upright, so height is the side that the backdrop has to grow for.
        using var stage = new AppStage("MiniGameStart", width: 180, height: 320);
        StartScene(stage);
        var backdrop = (RectangleTransform)SceneObject.Find("Backdrop")!.Transform;
        Vector2 area = backdrop.Parent!.Size;
        // The size on screen is the layout size times the scale. Using X for both sides is sound
        // only because X and Y are asserted equal below.
        Vector2 shown = backdrop.Size * backdrop.LocalScale.X;

        Assert.Equal(backdrop.LocalScale.X, backdrop.LocalScale.Y);
        Assert.Equal(area.Y, shown.Y, 0.01f);
        // Width may overshoot while height fits exactly, and a scale above 1 proves that the
        // backdrop grew.
        Assert.True(shown.X >= area.X && backdrop.LocalScale.X > 1, $"{shown} in {area}");
    }

    [Fact]
    public void A_failed_main_stage_stops_the_slider_where_it_stands_and_asks_for_the_exit_dialog()
    {
        using var stage = new AppStage("MiniGameStart");
        (SingleStartScene start, Slider slider) = StartScene(stage);
        float crept = slider.Value;

        // It creeps by a little at every frame while the load goes on: between one and two thousandths.
        Assert.InRange(crept, 0.3f + 0.001f, 0.3f + 0.004f);
        stage.Step(10);
        // Ten frames at 0.001 to 0.002 each add 0.01 to 0.02; the bounds leave 0.0001 for
        // rounding.
        Assert.InRange(slider.Value - crept, 0.0099f, 0.0201f);
        // Read again just before the failure, so that the exact comparison below shows that not
        // one more frame of creeping was added.
        crept = slider.Value;
        _Loader.LoadIvesTACallBack_Fail();
        stage.Step(5);

        Assert.Equal((crept, true, false), (slider.Value, start.bShowExitDialog, start.bSceneActivated));
    }

    [Fact]
    public void The_start_up_frame_check_leaves_its_object_in_its_second_frame()
    {
        using var stage = new Stage();
        var check = new SceneObject("Check").AddComponent<CheckFrame>();

        stage.Step();
        bool afterFirst = check.IsAlive;
        stage.Step();

        // Only the component goes; the scene object that carried it stays alive.
        Assert.Equal((true, false, true), (afterFirst, check.IsAlive, check.SceneObject.IsAlive));
    }

    /// <summary>
    /// The scale is the largest of 1280 / width, 720 / height and 1. For 1000 by 360 that is the
    /// larger of 1.28 and 2, so 2; for 320 by 600 it is 4 and not 1.2; for 2000 by 1000 both
    /// quotients are below 1, so it stays 1.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 2)]
    [InlineData(1000, 360, 2)]
    [InlineData(640, 600, 2)]
    [InlineData(320, 600, 4)]
    [InlineData(2000, 1000, 1)]
    public void A_start_background_grows_evenly_until_it_covers_its_parent_and_never_shrinks(float width, float height, float scale)
    {
        using var stage = new Stage();
        Image area = Screens.NewCanvas().Add<Image>(0, 0, 1280, 720);
        var background = area.Add<Image>(0, 0, width, height);
        // The scaler sits on the parent, whose size is to be covered, and is given the child that
        // it scales.
        area.With<CSBGScale>().mBG = background;
        stage.Step();

        Assert.Equal(new Vector3(scale, scale, 1), background.Transform.LocalScale);
    }

    [Fact]
    public void A_field_wants_the_keyboard_from_a_click_until_return_or_the_pointer_leaving_it_idle_and_its_text_stays_out_of_the_log()
    {
        using var stage = new Stage();
        InputField field = Screens.NewCanvas().AddField(100, 100, 120, 20);
        var keyboard = field.SceneObject.AddComponent<Inputs>();
        stage.Step();

        stage.Click(110, 110);
        Assert.True(keyboard.isShowKeyboad);
        stage.Type("hunter2");
        // The pointer leaves while the field is still being edited, which must not take the
        // keyboard away.
        keyboard.OnPointerExit(new PointerEventData());
        bool keptWhileEditing = keyboard.isShowKeyboad;
        stage.Tap(Key.Return);
        // Set by hand, so that the flag can only become false through the pointer leaving, now
        // that Return has ended the editing.
        keyboard.isShowKeyboad = true;
        keyboard.OnPointerExit(new PointerEventData());

        Assert.Equal(("hunter2", true, false), (field.Content, keptWhileEditing, keyboard.isShowKeyboad));
        // Seven keys give seven lines, with lengths from 1 to 7, so the log tells how much was
        // typed but not what.
        string[] typed = [.. Enumerable.Range(1, 7).Select(length => $"onInput: {length} characters")];
        Assert.Equal([.. typed, "onConfirm: 7 characters", "OnComplete: 7 characters"],
            stage.Messages.Where(line => line.EndsWith(" characters", StringComparison.Ordinal)));
        Assert.DoesNotContain(stage.Messages, line => line.Contains("hunter", StringComparison.Ordinal));
        stage.AssertNoErrors();
    }

    [Fact]
    public void A_keyboard_fills_the_field_it_was_given_only_while_that_is_edited_and_hears_each_key_once_until_it_is_off()
    {
        using var stage = new Stage();
        Canvas canvas = Screens.NewCanvas();
        InputField own = canvas.AddField(100, 100, 120, 20);
        InputField given = canvas.AddField(100, 50, 120, 20);
        var keyboard = own.SceneObject.AddComponent<Inputs>();
        // The component sits on one field but serves another, so what it hears and fills must
        // follow the given field.
        keyboard.input = given;
        stage.Step();

        // Moving between fields must not leave a field's listeners behind.
        stage.Click(110, 60);
        stage.Click(110, 110);
        stage.Click(110, 60);
        stage.Type("ab");
        // The given field is being edited, so the text replaces "ab" whole and is not added to it.
        keyboard.OnInput(new KeyboardResult("xyz"));
        string whileEdited = given.Content;
        stage.Click(110, 110);
        // Editing has moved to the other field, so this text must not reach the given one, which
        // keeps "xyz".
        keyboard.OnInput(new KeyboardResult("q"));
        string afterwards = given.Content;
        keyboard.isShowKeyboad = true;
        keyboard.OnConfirm(new KeyboardResult(""));
        bool afterConfirm = keyboard.isShowKeyboad;
        keyboard.Enabled = false;
        stage.Type("c");

        Assert.Equal(("xyz", "xyz", false, "c"), (whileEdited, afterwards, afterConfirm, own.Content));
        // The text put into the field comes back once as the field's own change.
        Assert.Equal(["onInput: 1 characters", "onInput: 2 characters", "onInput: 3 characters", "onInput: 3 characters", "onInput: 1 characters"],
            stage.Messages.Where(line => line.StartsWith("onInput", StringComparison.Ordinal)));
    }

    /// <summary>The start scene and its slider, once its first two frames have run.</summary>
    private static (SingleStartScene Start, Slider Slider) StartScene(AppStage stage)
    {
        stage.Step(2);
        return (SceneObject.Find("Start")!.GetComponent<SingleStartScene>()!, SceneObject.Find("Progress")!.GetComponent<Slider>()!);
    }

    public sealed class Entered : ScriptComponent, IPointerEnterHandler
    {
        public int Entries { get; private set; }

        public void OnPointerEnter(PointerEventData eventData) => Entries++;
    }

    /// <summary>
    /// Stands in as the target of a scene listener, which reaches Count by its name.
    /// </summary>
    public sealed class Counter : ScriptComponent
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
