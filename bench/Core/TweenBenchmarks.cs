/*
 * Measures the garbage and the median time of one frame while 500 endless moves and 500 endless
 * sequences run. Since none of them finishes, the load stays the same however many frames are
 * stepped.
 */
using Brix;
using Brix.Tweening;

namespace Tava.Bench;

internal static class TweenBenchmarks
{
    [Benchmark("tweens")]
    public static void RunningTweens()
    {
        using var stage = new Stage();
        for (int i = 0; i < 500; i++)
        {
            RectangleTransform card = new SceneObject().Transform;
            card.TweenLocalPosition(new(i, 100, 0), 0.7f).SetLoops(-1, LoopKind.BackAndForth);
            Tweens.Sequence().Then(card.TweenTurnBy(90, 0.3f)).ThenWait(0.1f).SetLoops(-1);
        }

        void Frame() => stage.Step();
        Measure.Report("a frame of 1,000 running tweens",
            $"{Measure.AllocatedBytes(Frame)} bytes, {Measure.Duration(Measure.Medians(200, Frame)[0])}", "0 bytes");
    }
}
