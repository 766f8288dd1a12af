/*
 * Drives buttons and sliders with simulated mouse input and checks their tints, the events they
 * raise and the geometry they lay out. A test opens a stage, builds controls on a new canvas,
 * moves or presses the mouse through the stage, and then reads the result from a pixel, a
 * renderer's tint, a control's property or a list of calls. The stage has to exist before the
 * canvas and is disposed when the test ends. Listeners that a scene would store as a target and a
 * method name are aimed at the nested Dealer, which records what reached it.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public class ControlTests
{
    [Fact]
    public void A_button_looks_pressed_while_held_and_answers_only_the_left_button_while_interactable()
    {
        using var stage = new GpuStage();
        var group = Screens.NewCanvas().Add<CanvasGroup>(0, 0, 200, 200);
        // The button spans x 50 to 150 and y 50 to 110, so the pixel read at (140, 55) lies inside
        // it and away from the pointer at (60, 60).
        var button = group.AddButton(50, 50, 100, 60);
        (button.HoverTint, button.PressedTint, button.DisabledTint) = (Colour.Green, Colour.Red, Colour.Blue);
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // Adds 100 so that a listener that was not really removed shows up in the count as 101
        // instead of 1.
        Action forgotten = () => clicks += 100;
        button.Clicked.AddListener(forgotten);
        button.Clicked.RemoveListener(forgotten);

        stage.MoveMouse(60, 60);
        stage.PressMouse();
        stage.AssertPixel(140, 55, Colour.Red);
        // A right click in the middle of a left press must neither end that press nor count as a
        // click.
        stage.Click(60, 60, MouseButton.Right);
        stage.AssertPixel(140, 55, Colour.Red);
        // Leaving the button drops the pressed look although the mouse is still down. Coming back
        // before the release still completes the click, and the button then shows its hover tint.
        stage.MoveMouse(10, 10);
        stage.AssertPixel(140, 55, Colour.White);
        stage.MoveMouse(60, 60);
        stage.ReleaseMouse();
        stage.AssertPixel(140, 55, Colour.Green);
        stage.Click(60, 60, MouseButton.Right);
        Assert.Equal((1, button.SceneObject), (clicks, EventSystem.Current!.SelectedObject));

        // The button's own Interactable stays untouched here. The group above it is what disables
        // it, and that alone must give the disabled tint and stop the click.
        group.Interactable = false;
        stage.Click(60, 60);
        stage.AssertPixel(140, 55, Colour.Blue);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_plain_button_dims_a_little_when_hovered_more_when_pressed_and_fades_when_disabled()
    {
        using var stage = new Stage();
        var button = Screens.NewCanvas().AddButton(50, 50, 100, 60);
        var renderer = button.GetComponent<Graphic>()!.CanvasRenderer;
        List<Colour> seen = [];
        void Look() => seen.Add(renderer.Tint);

        stage.Step();
        Look();
        stage.MoveMouse(60, 60);
        Look();
        stage.PressMouse();
        Look();
        // The mouse is still down over the button at this point, so the disabled tint has to win
        // over the pressed one.
        button.Interactable = false;
        Look();

        Assert.Equal([Colour.White, new(0.92f, 0.92f, 0.92f), new(0.75f, 0.75f, 0.75f), new(0.75f, 0.75f, 0.75f, 0.5f)], seen);
    }

    [Fact]
    public void A_button_shown_again_under_the_pointer_hovers_and_presses_as_before()
    {
        using var stage = new Stage();
        var button = Screens.NewCanvas().AddButton(50, 50, 100, 60);
        (button.HoverTint, button.PressedTint) = (Colour.Green, Colour.Red);
        var renderer = button.GetComponent<Graphic>()!.CanvasRenderer;
        stage.MoveMouse(60, 60);

        // Steps a frame after either change, so that the button lives through a whole frame
        // switched off and another switched on again while the pointer stays where it is.
        void Toggle()
        {
            button.Enabled = false;
            stage.Step();
            button.Enabled = true;
            stage.Step();
        }

        Toggle();
        stage.MoveMouse(10, 10);
        stage.MoveMouse(60, 60);
        Assert.Equal(Colour.Green, renderer.Tint);

        // This time the mouse does not move before the press, so the button must take it from a
        // pointer that was already resting on it.
        Toggle();
        stage.PressMouse();
        Assert.Equal(Colour.Red, renderer.Tint);

        // Given another graphic, or switched off, it leaves the graphic it tinted as it found it.
        var other = button.AddBox(Colour.White, 0, 0, 10, 10);
        // The button is still held, so the new graphic turns red at once while the old one goes
        // back to white.
        button.TargetGraphic = other;
        Assert.Equal((Colour.White, Colour.Red), (renderer.Tint, other.CanvasRenderer.Tint));
        button.Enabled = false;
        Assert.Equal(Colour.White, other.CanvasRenderer.Tint);
    }

    [Fact]
    public void Scene_listeners_run_first_with_converted_arguments_and_a_bad_one_stops_no_other()
    {
        using var stage = new Stage();
        var button = Screens.NewCanvas().AddButton(0, 0, 10, 10);
        var dealer = button.With<Dealer>();
        var gone = button.AddBox(Colour.White, 0, 0, 1, 1).With<Dealer>();
        // Destroying the target leaves a listener that points at a dead object. Calling it is
        // expected to do nothing and to log nothing, unlike a missing method.
        gone.SceneObject.DestroyNow();
        button.Clicked.AddListener(() => dealer.Calls.Add("code"));
        // Of the six, two get through: a target given as a scene object is searched for a
        // component with the method, and "2.5" converts to the float that Bet takes. "many" does
        // not convert. The listener added by code was registered before these and is still heard
        // last.
        button.Clicked.SceneListeners.AddRange(
        [
            new() { Target = gone, Method = "Say", Argument = "ghost" },
            new() { Target = dealer.SceneObject, Method = "Say", Argument = "hello" },
            new() { Target = dealer, Method = "Missing" },
            new() { Target = dealer, Method = "Say", Argument = "off", Enabled = false },
            new() { Target = dealer, Method = "Bet", Argument = "many" },
            new() { Target = dealer, Method = "Bet", Argument = "2.5" },
        ]);

        button.Clicked.Invoke();

        Assert.Equal(["hello", "bet 2.5", "code"], dealer.Calls);
        Assert.Empty(gone.Calls);
        Assert.Collection(stage.Errors, error => Assert.Contains("'Missing'", error), error => Assert.Contains("'many'", error));
    }

    [Fact]
    public void A_scene_listener_of_an_event_with_a_value_takes_its_own_argument_first_and_the_value_otherwise()
    {
        using var stage = new Stage();
        var slider = Screens.NewCanvas().AddSlider(0, 0, 100, 10);
        var dealer = slider.With<Dealer>();
        // The event carries 0.5. "7" replaces it for the first Bet, and the second Bet gets 0.5
        // itself. Say takes a string, so without an argument of its own it has no overload for a
        // float and ends as an error.
        slider.ValueChanged.SceneListeners.AddRange(
        [
            new() { Target = dealer, Method = "Bet", Argument = "7" },
            new() { Target = dealer, Method = "Bet" },
            new() { Target = dealer, Method = "Say", Argument = "fold" },
            new() { Target = dealer, Method = "Say" },
        ]);

        slider.ValueChanged.Invoke(0.5f);

        Assert.Equal(["bet 7", "bet 0.5", "fold"], dealer.Calls);
        Assert.Contains("'Say' that takes 0.5", Assert.Single(stage.Errors));
    }

    [Fact]
    public void A_copied_button_calls_its_own_objects_and_none_of_the_listeners_added_by_code()
    {
        using var stage = new Stage();
        var button = Screens.NewCanvas().AddButton(0, 0, 10, 10);
        var dealer = button.With<Dealer>();
        button.Clicked.AddListener(() => dealer.Say("code"));
        button.Clicked.SceneListeners.Add(new() { Target = dealer, Method = "Say", Argument = "hello" });

        // The stored listener targets a component on the copied object itself, so in the copy it
        // must point at the copy's own Dealer. Were the old target kept, the first Dealer would
        // hear "hello".
        var copy = button.SceneObject.Copy();
        copy.GetComponent<Button>()!.Clicked.Invoke();

        Assert.Empty(dealer.Calls);
        Assert.Equal(["hello"], copy.GetComponent<Dealer>()!.Calls);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_keeps_the_grip_on_its_handle_and_stays_in_range()
    {
        using var stage = new Stage();
        var slider = Screens.NewCanvas().AddSlider(100, 100, 200, 20);
        (slider.MaxValue, slider.WholeNumbers) = (100, true);
        var dealer = slider.With<Dealer>();
        slider.ValueChanged.SceneListeners.Add(new() { Target = dealer, Method = "Bet" });

        // The slider runs from x 100 to 300 over values 0 to 100, which is 2 pixels a unit. 150.6
        // gives 25.3, rounded to 25, and so a fill 50 wide.
        stage.Click(150.6f, 110);
        Assert.Equal(new Vector2(50, 20), slider.Fill!.Size);

        // The handle stands at 150, so this press grips it 8 pixels off its middle and changes
        // nothing. At 208 the handle's middle is at 200 and the value 50; without the kept grip it
        // would be 54.
        stage.MoveMouse(158, 110);
        stage.PressMouse();
        stage.MoveMouse(208, 300);

        // A slider is held by the press, so it looks pressed also where the pointer has left it.
        Graphic look = slider.TargetGraphic ?? slider.GetComponent<Graphic>()!;
        Assert.Equal(slider.PressedTint, look.CanvasRenderer.Tint);
        stage.MoveMouse(900, 300);
        stage.ReleaseMouse();
        // None of these three lines may raise an event: 250 is clamped to the 100 already held,
        // NaN is refused, and a wider range leaves the value alone.
        slider.Value = 250;
        slider.Value = float.NaN;
        slider.MaxValue = 300;
        Assert.Equal(100, slider.Value);
        // Puts the scale back to 2 pixels a unit, which the positions below rely on.
        slider.MaxValue = 100;

        Assert.Equal(["bet 25", "bet 50", "bet 100"], dealer.Calls);
        Assert.Equal(300, slider.Handle!.Position.X);

        // A press beside the handle forgets where an earlier press held it, and rounds to the nearest whole number.
        stage.Click(241.6f, 110);
        // 241.6 gives 70.8 and rounds to 71. With the earlier grip of 8 pixels still applied it
        // would have been 66.8 and rounded to 67.
        Assert.Equal(71, slider.Value);

        // Only the left button moves it, and only while it is interactable.
        stage.Click(120, 110, MouseButton.Right);
        slider.Interactable = false;
        stage.Click(120, 110);
        Assert.Equal(71, slider.Value);
    }

    [Fact]
    public void A_vertical_slider_runs_up_from_its_bottom_and_follows_only_the_pointers_height()
    {
        using var stage = new Stage();
        var slider = Screens.NewCanvas().AddSlider(100, 100, 20, 200);
        (slider.Axis, slider.MaxValue, slider.WholeNumbers) = (Axis.Vertical, 100, true);
        List<float> values = [];
        slider.ValueChanged.AddListener(values.Add);

        // Heights run from 100 at the bottom to 300, so 150 is a quarter of the way up: value 25,
        // fill 50 high.
        stage.Click(110, 150);
        Assert.Equal(new Vector2(20, 50), slider.Fill!.Size);

        stage.MoveMouse(110, 150);
        stage.PressMouse();
        // A sideways move during the drag must leave the value at 25, which is why the list below
        // holds two values and not three.
        stage.MoveMouse(400, 150);
        stage.MoveMouse(400, 250);
        stage.ReleaseMouse();

        Assert.Equal([25, 75], values);
        Assert.Equal(250, slider.Handle!.Position.Y);

        slider.WholeNumbers = false;
        slider.Value = 12.5f;
        Assert.Equal((12.5f, 25), (slider.Value, slider.Fill.Size.Y));

        // Switched off in the middle of a drag, it forgets the press.
        stage.MoveMouse(110, 150);
        stage.PressMouse();
        stage.MoveMouse(400, 150);
        slider.Enabled = false;
        stage.Step();
        slider.Enabled = true;
        stage.Step();
        // The pointer is away from the slider, so a press it still remembered is what would keep
        // it from its normal tint.
        Assert.Equal(slider.NormalTint, slider.GetComponent<Graphic>()!.CanvasRenderer.Tint);
        stage.ReleaseMouse();
    }

    [Fact]
    public void A_slider_with_a_range_off_zero_moves_its_handle_along_the_handles_own_track()
    {
        using var stage = new Stage();
        var slider = Screens.NewCanvas().AddSlider(100, 100, 200, 20);
        // The track spans x 120 to 280 for 40 units of value, 4 pixels a unit. A click at 160 is a
        // quarter along it, which is -10 + 10 = 0.
        var track = slider.Add<RectangleTransform>(20, 0, 160, 20);
        slider.Handle!.SetParent(track, keepWorldPosition: false);
        (slider.MinValue, slider.MaxValue, slider.Value) = (-10, 30, 30);

        stage.Click(160, 110);
        Assert.Equal((0, 0.25f, 160), (slider.Value, slider.NormalisedValue, slider.Handle.Position.X));

        slider.Value = 20;
        // Value 20 is three quarters of the range. The handle uses the 160 of its track, 120 + 120
        // = 240, while the fill uses the slider's full 200, giving 150.
        Assert.Equal((240, new Vector2(150, 20)), (slider.Handle.Position.X, slider.Fill!.Size));

        // Switched off, as while a scene file is read, it may be given its value before its range, and raises nothing.
        List<float> values = [];
        slider.ValueChanged.AddListener(values.Add);
        // The assignments below run from left to right, so 25 is set while the maximum is still 1.
        // Clamping it then would lose it. In the final range it stands at 35 / 50 = 0.7 of the
        // track.
        slider.SceneObject.Active = false;
        (slider.Value, slider.MaxValue, slider.Value, slider.MaxValue) = (5, 1, 25, 40);
        slider.SceneObject.Active = true;
        Assert.Equal((25, 0), (slider.Value, values.Count));
        Assert.Equal(120 + 0.7f * 160, slider.Handle.Position.X, 1e-3f);
    }

    /// <summary>
    /// The target of the stored listeners, which find its methods by name. Renaming one breaks the
    /// strings in the tests above.
    /// </summary>
    private sealed class Dealer : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Say(string words) => Calls.Add(words);

        /// <summary>
        /// Shares its name with the overload below, so a listener has to choose by the argument it
        /// can supply.
        /// </summary>
        public void Bet(float amount) => Calls.Add($"bet {amount}");

        // A listener without an argument of its own takes the overload that can be given the event's value.
        public void Bet() => Calls.Add("bet nothing");
    }
}
