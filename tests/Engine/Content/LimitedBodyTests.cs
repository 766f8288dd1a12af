using Brix;

namespace Tava.Tests.Engine;

public sealed class LimitedBodyTests
{
    [Fact]
    public void Memory_let_go_is_handed_back_only_after_a_large_piece_and_at_most_once_a_minute()
    {
        const long Large = CollectionPace.LargeBytes;
        var clock = new HandClock();
        var pace = new CollectionPace(clock);
        (long Bytes, double SecondsLater, bool Collects)[] steps =
        [
            (Large - 1, 0, false),
            (Large, 0, true),
            (Large * 4, 59.9, false),
            (Large, 0.2, true),
            (1, 120, false),
            (Large, 0, true),
            (Large, 1, false),
        ];

        Assert.Equal(steps.Select(step => step.Collects), steps.Select(step =>
        {
            clock.Seconds += step.SecondsLater;
            return pace.Allows(step.Bytes);
        }));
    }

    [Fact]
    public void A_piece_let_go_keeps_none_of_its_capacity_and_collects_when_its_pace_allows()
    {
        var pace = new CollectionPace(new HandClock());
        var small = new MemoryStream(1000);
        var large = new MemoryStream();
        large.SetLength(CollectionPace.LargeBytes);
        // The runtime's own collections of the oldest generation run in the background; only a forced one blocks.
        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        Assert.Equal((false, true, false), (LimitedBody.LetGo(small, pace), LimitedBody.LetGo(large, pace), LimitedBody.LetGo(large, pace)));
        Assert.Equal((0, 0, 0L), (small.Capacity, large.Capacity, large.Length));
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking) is { Compacted: true } info && info.Index > blocking);
    }

    private sealed class HandClock : IClock
    {
        public double Seconds { get; set; }
    }
}
