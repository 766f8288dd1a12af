/*
 * Checks the tween engine by stepping a Stage through frames of known length and comparing the
 * values shown with ones worked out by hand. A tween is made by Tweens.To, ValueTweens or an
 * extension on a component, registers itself in the static Tweens list, and moves only when the
 * stage steps. Sequences place tweens, calls and waits on a common time line that can loop, run
 * backwards and have an ease of its own. Most expected numbers rest on a linear ease and on frame
 * lengths that binary fractions hold exactly, so a changed duration or step shifts them all.
 */
using Brix;
using Brix.Tweening;
using Brix.UI;

namespace Tava.Tests.Engine;

public sealed class TweenTests
{
    /// <summary>
    /// An eighth has an exact binary form, so two steps make 0.25 without rounding and land right
    /// on the end of a delay or loop.
    /// </summary>
    private const double Eighth = 0.125;

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // The added 0 and 1 hold the curve to its ends: its first sample must lie within 0.02
            // of 0 and its last within 0.02 of 1. In between, samples are 0.001 apart, so the
            // limit allows a slope of up to 20, steep enough for the elastic eases.
            float[] curve = [0, .. Enumerable.Range(0, 1001).Select(step => EaseFactory.Curve(ease)(step / 1000f)), 1];
            Assert.True(curve.Zip(curve.Skip(1)).All(pair => MathF.Abs(pair.First - pair.Second) < 0.02f), $"{ease} jumps.");
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 0.20000f, 0.50000f, 0.70000f)]
    [InlineData(Ease.InSine, 0.04894f, 0.29289f, 0.54601f)]
    [InlineData(Ease.OutSine, 0.30902f, 0.70711f, 0.89101f)]
    [InlineData(Ease.InOutSine, 0.09549f, 0.50000f, 0.79389f)]
    [InlineData(Ease.InQuad, 0.04000f, 0.25000f, 0.49000f)]
    [InlineData(Ease.OutQuad, 0.36000f, 0.75000f, 0.91000f)]
    [InlineData(Ease.InOutQuad, 0.08000f, 0.50000f, 0.82000f)]
    [InlineData(Ease.InCubic, 0.00800f, 0.12500f, 0.34300f)]
    [InlineData(Ease.OutCubic, 0.48800f, 0.87500f, 0.97300f)]
    [InlineData(Ease.InOutCubic, 0.03200f, 0.50000f, 0.89200f)]
    [InlineData(Ease.InBack, -0.04640f, -0.08750f, 0.09310f)]
    [InlineData(Ease.OutBack, 0.70560f, 1.08750f, 1.08010f)]
    [InlineData(Ease.InOutBack, -0.04960f, 0.50000f, 1.01440f)]
    [InlineData(Ease.InElastic, -0.00316f, -0.02210f, 0.12346f)]
    [InlineData(Ease.OutElastic, 1.14695f, 1.02210f, 1.00122f)]
    [InlineData(Ease.InOutElastic, 0.00743f, 0.50000f, 1.00966f)]
    [InlineData(Ease.InBounce, 0.06000f, 0.23438f, 0.31937f)]
    [InlineData(Ease.OutBounce, 0.30250f, 0.76562f, 0.93063f)]
    [InlineData(Ease.InOutBounce, 0.11375f, 0.50000f, 0.95500f)]
    public void Each_ease_has_its_own_shape(Ease ease, float atFifth, float atHalf, float atSevenTenths)
    {
        // Three points tell the eases apart; InQuad, for instance, gives 0.2² = 0.04, 0.25 and
        // 0.49. Values may leave the range 0 to 1, as the back and elastic eases do.
        var curve = EaseFactory.Curve(ease);
        Assert.Equal([atFifth, atHalf, atSevenTenths], [curve(0.2f), curve(0.5f), curve(0.7f)], (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Theory]
    [InlineData(LoopKind.Restart, new[] { 4f, 6, 4, 6, 8, 8, 8 })]
    [InlineData(LoopKind.BackAndForth, new[] { 4f, 6, 8, 6, 4, 4, 4 })]
    public void A_tween_starts_from_the_value_after_its_delay_loops_and_completes_once(LoopKind kind, float[] expected)
    {
        using var stage = new Stage();
        float value = 0;
        int completions = 0;
        // The start is read through the getter only once the delay is over. The value becomes 4
        // during the delay, so the tween runs from 4 to 8 and not from 0.
        Tweens.To(() => value, next => value = next, 8, 0.25f).SetEase(Ease.Linear).SetDelay(0.25f).SetLoops(2, kind)
            .WhenComplete(() => completions++);
        stage.Step(1, Eighth);
        value = 4;

        // The second step ends the delay and shows 4, the third 6. The fourth falls exactly on the
        // loop's end: a restarting tween already shows the new loop's start, 4, while one going
        // back and forth shows its turning point, 8. The last steps must change nothing.
        Assert.Equal(expected, expected.Select(_ =>
        {
            stage.Step(1, Eighth);
            return value;
        }).ToArray());
        Assert.Equal((1, 0), (completions, Tweens.Count));
    }

    [Fact]
    public void A_sequence_keeps_its_order_also_across_long_frames_and_loops()
    {
        using var stage = new Stage();
        RectangleTransform card = new SceneObject().Transform;
        List<string> calls = [];
        // One pass lasts 0.1 + 0.07 + 0.1 = 0.27 s, the scaling running beside the first move.
        // Frames of 0.2 s therefore skip over whole pieces, and the second pass starts in the
        // middle of a frame.
        Tweens.Sequence()
            .ThenCall(() => calls.Add($"begin {card.LocalPosition.X}"))
            .Then(card.TweenLocalPosition(new(10, 0, 0), 0.1f)).With(card.TweenScale(new(2, 2, 1), 0.05f))
            .ThenCall(() => calls.Add($"middle {card.LocalPosition.X} {card.LocalScale.X}"))
            .ThenWait(0.07f)
            .Then(card.TweenLocalPosition(new(30, 0, 0), 0.1f))
            .SetLoops(2).WhenComplete(() => calls.Add($"end {card.LocalPosition.X}"));
        stage.Step(4, 0.2);
        // Each call must see the state of its own moment, not that of the frame's end: the
        // position is exactly 10 at "middle", and back at 0 when the second pass begins.
        Assert.Equal(["begin 0", "middle 10 2", "begin 0", "middle 10 2", "end 30"], calls);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_sequence_plays_overlapping_tweens_at_their_places_and_runs_them_backwards_on_the_way_back()
    {
        using var stage = new Stage();
        float first = 0, second = 0;
        Tween late = ValueTweens.Number(0, 4, 0.25f, value => second = value).SetEase(Ease.Linear);
        // The second tween starts at 0.125 s and lasts 0.25 s, so the sequence is 0.375 s long,
        // three steps each way.
        var sequence = Tweens.Sequence()
            .Then(ValueTweens.Number(0, 8, 0.25f, value => first = value).SetEase(Ease.Linear))
            .At(0.125f, late);
        sequence.SetLoops(2, LoopKind.BackAndForth);

        // Halfway through the first tween the second begins; after two steps they show 8 and 2,
        // after three 8 and 4. The way back passes the same pairs in reverse and ends at (0, 0).
        Assert.Equal([(4f, 0f), (8, 2), (8, 4), (8, 2), (4, 0), (0, 0)], Enumerable.Range(0, 6).Select(_ =>
        {
            stage.Step(1, Eighth);
            return (first, second);
        }));
        // A tween that already belongs to a sequence cannot join another, and one that loops for
        // ever cannot be placed in a sequence.
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Then(late));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Then(ValueTweens.Number(0, 1, 1, _ => { }).SetLoops(-1)));
    }

    [Fact]
    public void A_tween_that_is_killed_fails_or_loses_its_target_ends_without_completing()
    {
        using var stage = new Stage();
        SceneObject doomed = new(), other = new();
        // At 720 degrees a second, the single step of 0.125 s before the kill turns it by 90, and
        // there it must stay.
        Tween killed = other.Transform.TweenTurnBy(720, 1).SetEase(Ease.Linear);
        Tween[] tweens =
        [
            killed,
            doomed.Transform.TweenScale(Vector3.Zero, 1),
            Tweens.Sequence().Then(doomed.Transform.TweenPosition(Vector3.One, 1)).ThenCall(() => Assert.Fail("called")).SetLoops(-1),
            ValueTweens.Number(0, 1, 1, _ => throw new InvalidOperationException("broken")),
        ];
        // The outcomes are asked for before the first step. A tween that ends early still finishes
        // its task, with false, and does not run the completion callback.
        Task<bool>[] outcomes = [.. tweens.Select(tween => tween.WhenComplete(() => Assert.Fail("completed")).AsTask())];

        stage.Step(1, Eighth);
        // The tween was made from the transform, yet killing by the scene object finds it.
        Tweens.KillAllOf(other);
        doomed.DestroyNow();
        stage.StepFor(2);
        // Result is read only when the task is completed, so an unfinished one fails the check
        // instead of blocking the test.
        Assert.All(outcomes, outcome => Assert.False(!outcome.IsCompleted || outcome.Result));
        Assert.Equal(90, other.Transform.LocalEulerAngles.Z, 0.01f);
        // A throwing setter ends its own tween and is reported once; it is not tried again in the
        // later frames.
        Assert.Contains("broken", Assert.Single(stage.Errors));
    }

    [Fact]
    public void Each_kind_of_tween_moves_the_property_it_names_and_lands_exactly_on_its_end()
    {
        using var stage = new Stage();
        Canvas canvas = Screens.NewCanvas();
        Image image = canvas.Add<Image>(0, 0, 10, 10), faded = canvas.Add<Image>(0, 0, 10, 10);
        faded.Colour = new(1, 0, 0, 0.25f);
        RectangleTransform place = new SceneObject().Transform;
        var light = place.SceneObject.AddComponent<Light>();
        var sound = place.SceneObject.AddComponent<AudioSource>();
        var group = canvas.With<CanvasGroup>();
        var slider = canvas.Add<Slider>(0, 0, 10, 10);
        // The range is widened to hold the tween's end value of 8.
        slider.MaxValue = 10;
        Material material = new((Shader?)null);
        material.SetFloat("_Glow", 2);
        material.SetColour("_Tint", Colour.Black);
        SceneObject turned = new(), moved = new(), sized = new();
        // From 30 to 330 degrees the short way leads through 0, which is why the halfway reading
        // below is 0 and not 180.
        turned.Transform.LocalEulerAngles = new(0, 0, 30);
        moved.Transform.LocalPosition = new(2, 0, 0);
        sized.Transform.Size = new(10, 10);
        Vector3 vector = default;
        Colour[] pair = [];

        (Tween Tween, Func<object> Read)[] cases =
        [
            (image.TweenColour(new(0, 0, 1, 0), 1), () => image.Colour),
            (faded.TweenFade(0.75f, 1), () => faded.Colour),
            (light.TweenColour(Colour.Black, 1), () => light.Colour),
            (light.TweenIntensity(3, 1), () => light.Intensity),
            (sound.TweenVolume(0, 1), () => sound.Volume),
            (group.TweenFade(0, 1), () => group.Alpha),
            (slider.TweenValue(8, 1), () => slider.Value),
            (material.TweenFloat("_Glow", 4, 1), () => material.GetFloat("_Glow")),
            (material.TweenColour("_Tint", Colour.White, 1), () => material.GetColour("_Tint")),
            (place.TweenPosition(new(4, 0, 0), 1), () => place.Position),
            (moved.Transform.TweenLocalPosition(new(6, 2, 0), 1), () => moved.Transform.LocalPosition),
            (place.TweenScale(new(3, 3, 1), 1), () => place.LocalScale),
            (turned.Transform.TweenRotation(Quaternion.FromEuler(0, 0, 330), 1), () => MathF.Round(turned.Transform.LocalEulerAngles.Z)),
            (sized.Transform.TweenAnchoredPosition(new(0, 8), 1), () => sized.Transform.AnchoredPosition),
            (sized.Transform.TweenSize(new(30, 20), 1), () => sized.Transform.Size),
            (ValueTweens.Vector(Vector3.One, new(3, 5, 1), 1, value => vector = value), () => vector),
            (ValueTweens.Colours(new(Colour.Black, Colour.White), new(Colour.White, Colour.Black), 1,
                value => pair = [value.First, value.Second]), () => string.Join(" ", pair)),
        ];
        // With a linear ease, half the time gives the plain midpoint of start and end.
        foreach (var (tween, _) in cases)
            tween.SetEase(Ease.Linear);

        // Half a second of one. The starts not set above are the components' defaults: an
        // intensity of 2 on the way to 3 tells of a start at 1. Fading the red image changes its
        // alpha alone, from 0.25 to 0.5.
        stage.Step(2, 0.25);
        Assert.Equal(
        [
            new Colour(0.5f, 0.5f, 1, 0.5f), new Colour(1, 0, 0, 0.5f), Colour.Grey, 2f, 0.5f, 0.5f, 4f, 3f, Colour.Grey,
            new Vector3(2, 0, 0), new Vector3(4, 1, 0), new Vector3(2, 2, 1), 0f, new Vector2(0, 4), new Vector2(20, 15), new Vector3(2, 3, 1),
            $"{Colour.Grey} {Colour.Grey}",
        ], cases.Select(entry => entry.Read()));

        // This runs to 1.5 s, half a second past the end, so the values must stop at their ends
        // and the tweens must leave the list.
        stage.Step(4, 0.25);
        Assert.Equal(
        [
            new Colour(0, 0, 1, 0), new Colour(1, 0, 0, 0.75f), Colour.Black, 3f, 0f, 0f, 8f, 4f, Colour.White,
            new Vector3(4, 0, 0), new Vector3(6, 2, 0), new Vector3(3, 3, 1), 330f, new Vector2(0, 8), new Vector2(30, 20), new Vector3(3, 5, 1),
            $"{Colour.White} {Colour.Black}",
        ], cases.Select(entry => entry.Read()));
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void New_tweens_take_the_default_ease_and_shared_parameters_shape_a_tween_at_once()
    {
        using var stage = new Stage();
        float plain = 0, shaped = 0;
        // No ease is set, so it takes the default, OutQuad, which at half time gives 1 - 0.5² =
        // 0.75.
        ValueTweens.Number(0, 1, 1, value => plain = value);
        var parameters = new TweenParameters { Delay = 0.5f, Loops = 3, LoopKind = LoopKind.BackAndForth };
        Assert.Equal(Ease.OutQuad, parameters.Ease);
        // The ease set last wins over the one carried by the parameters, so this tween is linear.
        Tween looped = ValueTweens.Number(0, 1, 1, value => shaped = value).SetParameters(parameters).SetEase(Ease.Linear);
        stage.Step(2, 0.25);
        // The delay of 0.5 s has only just run out, so the shaped tween still shows 0.
        Assert.Equal((0.75f, 0f), (plain, shaped));

        Tweens.Initialiser.SetDefaultEase(Ease.InQuad);
        // The refused value must leave InQuad in force; the next tween shows it with 0.5² = 0.25.
        // Tweens made before the change keep their ease.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Initialiser.SetDefaultEase((Ease)99));
        float later = 0;
        ValueTweens.Number(0, 1, 1, value => later = value);
        stage.Step(2, 0.25);
        Assert.Equal((0.25f, 0.5f), (later, shaped));
        // At 2.25 s the looped tween is 1.75 s past its delay: three quarters of the way back in
        // its second loop, so 0.25.
        stage.Step(5, 0.25);
        Assert.Equal((0.25f, false), (shaped, looped.IsDone));
        // At 3.5 s the third loop, a forward one, ends exactly, so the tween rests at 1.
        stage.Step(5, 0.25);
        Assert.Equal((1f, true), (shaped, looped.IsComplete));

        // The endless tween would outlive any number of frames, so an empty list shows that the
        // restart removed it. The default ease returns as well.
        ValueTweens.Number(0, 1, 1, _ => { }).SetLoops(-1);
        stage.Restart();
        Assert.Equal((Ease.OutQuad, 0), (Tweens.DefaultEase, Tweens.Count));
    }

    [Fact]
    public async Task A_paused_tween_holds_and_a_completed_one_jumps_to_its_end_once()
    {
        using var stage = new Stage();
        float value = 0;
        int completions = 0;
        Tween tween = ValueTweens.Number(0, 8, 1, next => value = next).SetEase(Ease.Linear).WhenComplete(() => completions++);
        stage.Step(1, 0.25);
        tween.Pause();
        // A whole second passes without effect. The tween resumes from 2 and gains 2 for a quarter
        // second.
        stage.Step(4, 0.25);
        Assert.Equal((2f, true), (value, tween.IsPaused));
        tween.Play();
        stage.Step(1, 0.25);
        Assert.Equal(4f, value);

        float exact = 0;
        // Start plus difference, computed in floats, need not give 0.1 to the last bit. The
        // comparison below is exact, so the end value itself must be written.
        ValueTweens.Number(0.7f, 0.1f, 1, next => exact = next);
        tween.Complete();
        tween.Complete();
        stage.Step(4, 0.25);
        Assert.Equal((8f, 1, true, true, 0.1f), (value, completions, tween.IsComplete, tween.IsDone, exact));
        // A task asked for after the end is finished already and still tells how the tween ended.
        Task<bool> outcome = tween.AsTask();
        Assert.True(outcome.IsCompleted);
        Assert.True(await outcome);

        float endless = 0;
        Tween forever = ValueTweens.Number(0, 8, 1, next => endless = next).SetEase(Ease.Linear).SetLoops(-1)
            .WhenComplete(() => completions++);
        stage.Step(9, 0.25);
        // Nine steps are 2.25 loops, so the value is a quarter of 8.
        Assert.Equal((2f, false), (endless, forever.IsDone));
        // An endless tween has no end to jump to: completing it just stops it where it is. Its
        // callback is not run, so the count stays at 1, and its task gives false.
        forever.Complete();
        Assert.Equal((2f, 1, false, true), (endless, completions, forever.IsComplete, forever.IsDone));
        Assert.False(await forever.AsTask());
    }

    [Fact]
    public void A_sequence_plays_on_while_any_of_its_targets_lives_and_follows_its_own_ease()
    {
        using var stage = new Stage();
        SceneObject doomed = new(), kept = new();
        Sequence both = Tweens.Sequence()
            .Then(doomed.Transform.TweenPosition(Vector3.One, 2))
            .With(kept.Transform.TweenLocalPosition(new(8, 0, 0), 2).SetEase(Ease.Linear));
        both.SetEase(Ease.InQuad);
        stage.Step(1, 0.25);
        doomed.DestroyNow();
        stage.Step(3, 0.25);
        // After 1 s of 2, InQuad puts the sequence at 0.5² = 0.25 of its length, and the linear
        // move shows a quarter of 8. Losing the other target after the first step did not end it.
        Assert.Equal((2f, false), (kept.Transform.LocalPosition.X, both.IsDone));

        Light light = kept.AddComponent<Light>();
        // One is tied to the scene object through its component, the other only by SetTarget. Both
        // must go with the object, while a tween without a target plays on.
        Tween own = light.TweenIntensity(0, 1), free = Tweens.To(() => 0, _ => { }, 1, 1).SetTarget(light);
        Tween other = ValueTweens.Number(0, 1, 1, _ => { });
        Tweens.KillAllOf(kept);
        stage.Step(1, 0.25);
        Assert.Equal((true, true, false), (own.IsDone, free.IsDone, other.IsDone));
        // The light still has its first intensity, as its tween was killed before any frame, and
        // the position stays where the killed sequence left it.
        Assert.Equal((1f, 2f), (light.Intensity, kept.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_sequence_whose_ease_overshoots_holds_its_tweens_within_their_ends()
    {
        using var stage = new Stage();
        // Starting at -1 tells a tween that writes 0 from one that writes nothing.
        float value = -1;
        Tweens.Sequence().Then(ValueTweens.Number(0, 8, 1, next => value = next).SetEase(Ease.Linear)).SetEase(Ease.InBack);
        List<float> seen = [];
        for (int frame = 0; frame < 4; frame++)
        {
            stage.Step(1, 0.25);
            seen.Add(value);
        }

        // InBack is below 0 at a quarter and at half of the time (-0.0875 at half), yet the tween
        // stays at its start, 0. By three quarters the ease is positive and is followed as it is.
        Assert.Equal((0f, 0f, 8f), (seen[0], seen[1], seen[3]));
        Assert.Equal(8 * EaseFactory.Curve(Ease.InBack)(0.75f), seen[2], 1e-4f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_that_is_negative_or_not_finite_is_refused(float seconds)
    {
        using var stage = new Stage();
        Action[] uses =
        [
            () => ValueTweens.Number(0, 1, seconds, _ => { }),
            () => ValueTweens.Number(0, 1, 1, _ => { }).SetDelay(seconds),
            () => Tweens.Sequence().ThenWait(seconds),
            () => Tweens.Sequence().At(seconds, ValueTweens.Number(0, 1, 1, _ => { })),
        ];
        // Assert.Throws wants this very exception type, and wants it from the call itself: no
        // frame is stepped.
        Assert.All(uses, use => Assert.Throws<ArgumentOutOfRangeException>(use));
    }

    [Fact]
    public void A_sequence_makes_its_last_call_in_every_loop_and_never_replays_a_finished_tween_over_a_later_one()
    {
        using var stage = new Stage();
        float x = 0;
        int calls = 0;
        // The start is read when the tween first plays, so the second one runs from 8 to 16 and
        // not from 0.
        Tween To(float end) => Tweens.To(() => x, next => x = next, end, 0.25f).SetEase(Ease.Linear);
        Tween sequence = Tweens.Sequence().Then(To(8)).Then(To(16)).ThenCall(() => calls++).SetLoops(4, LoopKind.BackAndForth);
        List<float> shown = [];
        for (int frame = 0; frame < 8; frame++)
        {
            stage.Step(1, 0.1875);
            shown.Add(x);
        }

        // A pass takes 0.5 s. The third frame, at 0.5625 s, is 0.0625 s into the way back, so 14;
        // the fourth is at the seam between the tweens, 8. At 0.9375 s the first tween shows 2,
        // which a replay of the second would overwrite.
        Assert.Equal([6f, 12, 14, 8, 2, 4, 10, 16], shown);
        // Eight frames make 1.5 s, three of the four loops, so the sequence is not done.
        Assert.Equal((2, false), (calls, sequence.IsDone));

        int ends = 0;
        Tweens.Sequence().Then(ValueTweens.Number(0, 1, 0.2f, _ => { })).ThenCall(() => ends++).SetLoops(0);
        Tween zero = ValueTweens.Number(0, 1, 0.2f, _ => { }).SetLoops(0);
        // A tween without length that loops for ever would never use up a frame's time, so it has
        // to complete at once.
        Tween instantForEver = ValueTweens.Number(0, 1, 0, _ => { }).SetLoops(-1);
        stage.Step(1, 0.25);
        Assert.Equal((1, true, true), (ends, zero.IsDone, instantForEver.IsComplete));

        // The looping sequence, its two tweens and its call are still playing.
        Assert.Equal(4, Tweens.Count);
        Tweens.KillAll();
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_tween_set_to_no_loops_plays_once_and_a_restarting_sequence_shows_it_only_where_it_is()
    {
        using var stage = new Stage();
        List<float> seen = [];
        // Every write is recorded, not just the last of a frame, so a stray write by the sequence
        // would show up in the list.
        Tween once = ValueTweens.Number(0, 8, 1, seen.Add).SetEase(Ease.Linear).SetLoops(0);
        Tweens.Sequence().Then(once).SetLoops(2, LoopKind.Restart);
        stage.Step(6, 0.25);

        // Six frames give eight writes. Around the restart the tween writes its end, 8, and then
        // its start, 0, twice, before the second pass goes on with 2 and 4.
        Assert.Equal([2f, 4, 6, 8, 0, 0, 2, 4], seen);
    }

    [Fact]
    public void A_sequence_refuses_a_tween_that_is_over_or_already_plays_it()
    {
        using var stage = new Stage();
        Sequence outer = Tweens.Sequence(), inner = Tweens.Sequence();
        outer.Then(inner);
        Tween killed = ValueTweens.Number(0, 1, 1, _ => { });
        killed.Kill();
        // The three pairs are a sequence put into itself, a circle by way of the inner sequence,
        // and a tween that was killed before.
        Assert.All(new (Sequence Into, Tween Tween)[] { (outer, outer), (inner, outer), (outer, killed) },
            wrong => Assert.Throws<ArgumentException>(() => wrong.Into.Then(wrong.Tween)));
    }
}
