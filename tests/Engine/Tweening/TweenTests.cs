using Brix;
using Brix.Tweening;

namespace Tava.Tests.Engine;

public sealed class TweenTests
{
    private const double Eighth = 0.125;

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            float[] curve = [0, .. Enumerable.Range(0, 1001).Select(step => EaseFactory.Curve(ease)(step / 1000f)), 1];
            Assert.True(curve.Zip(curve.Skip(1)).All(pair => MathF.Abs(pair.First - pair.Second) < 0.02f), $"{ease} jumps.");
        }
    }

    [Theory]
    [InlineData(LoopKind.Restart, new[] { 4f, 4, 6, 4, 6, 8, 8 })]
    [InlineData(LoopKind.BackAndForth, new[] { 4f, 4, 6, 8, 6, 4, 4 })]
    public void A_tween_starts_from_the_value_after_its_delay_loops_and_completes_once(LoopKind kind, float[] expected)
    {
        using var stage = new Stage();
        float value = 0;
        int completions = 0;
        Tweens.To(() => value, next => value = next, 8, 0.25f).SetEase(Ease.Linear).SetDelay(0.25f).SetLoops(2, kind)
            .WhenComplete(() => completions++);
        value = 4;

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
        Tweens.Sequence()
            .ThenCall(() => calls.Add($"begin {card.LocalPosition.X}"))
            .Then(card.TweenLocalPosition(new(10, 0, 0), 0.1f)).With(card.TweenScale(new(2, 2, 1), 0.05f))
            .ThenCall(() => calls.Add($"middle {card.LocalPosition.X} {card.LocalScale.X}"))
            .ThenWait(0.07f)
            .Then(card.TweenLocalPosition(new(30, 0, 0), 0.1f))
            .SetLoops(2).WhenComplete(() => calls.Add($"end {card.LocalPosition.X}"));
        stage.Step(4, 0.2);
        Assert.Equal(["begin 0", "middle 10 2", "begin 0", "middle 10 2", "end 30"], calls);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_sequence_plays_overlapping_tweens_at_their_places_and_runs_them_backwards_on_the_way_back()
    {
        using var stage = new Stage();
        float first = 0, second = 0;
        Tween late = ValueTweens.Number(0, 4, 0.25f, value => second = value).SetEase(Ease.Linear);
        var sequence = Tweens.Sequence()
            .Then(ValueTweens.Number(0, 8, 0.25f, value => first = value).SetEase(Ease.Linear))
            .At(0.125f, late);
        sequence.SetLoops(2, LoopKind.BackAndForth);

        Assert.Equal([(4f, 0f), (8, 2), (8, 4), (8, 2), (4, 0), (0, 0)], Enumerable.Range(0, 6).Select(_ =>
        {
            stage.Step(1, Eighth);
            return (first, second);
        }));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Then(late));
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Then(ValueTweens.Number(0, 1, 1, _ => { }).SetLoops(-1)));
    }

    [Fact]
    public void A_tween_that_is_killed_fails_or_loses_its_target_ends_without_completing()
    {
        using var stage = new Stage();
        SceneObject doomed = new(), other = new();
        Tween killed = other.Transform.TweenTurnBy(720, 1).SetEase(Ease.Linear);
        Tween[] tweens =
        [
            killed,
            doomed.Transform.TweenScale(Vector3.Zero, 1),
            Tweens.Sequence().Then(doomed.Transform.TweenPosition(Vector3.One, 1)).ThenCall(() => Assert.Fail("called")).SetLoops(-1),
            ValueTweens.Number(0, 1, 1, _ => throw new InvalidOperationException("broken")),
        ];
        Task<bool>[] outcomes = [.. tweens.Select(tween => tween.WhenComplete(() => Assert.Fail("completed")).AsTask())];

        stage.Step(1, Eighth);
        Tweens.KillAllOf(other);
        doomed.DestroyNow();
        stage.StepFor(2);
        Assert.All(outcomes, outcome => Assert.False(!outcome.IsCompleted || outcome.Result));
        Assert.Equal(90, other.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Contains("broken", Assert.Single(stage.Errors));
    }
}
