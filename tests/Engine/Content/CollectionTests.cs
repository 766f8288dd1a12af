/*
 * Checks that CollectionPace starts a full garbage collection at its size limit, and none just
 * below it or again at the same moment.
 */
using Brix;

namespace Tava.Tests.Engine;

/// <summary>
/// The collection count belongs to the whole process, so tests running alongside could change it.
/// </summary>
[Collection(nameof(RunsAlone))]
public sealed class CollectionTests
{
    [Fact]
    public void A_collection_runs_when_the_pace_allows_one_and_only_then()
    {
        var pace = new CollectionPace(new HandClockAtZero());
        int before = GC.CollectionCount(GC.MaxGeneration);
        Assert.False(pace.Collect(CollectionPace.LargeBytes - 1));
        Assert.Equal(before, GC.CollectionCount(GC.MaxGeneration));

        Assert.True(pace.Collect(CollectionPace.LargeBytes));
        // The collection may finish after Collect returns, so the count is awaited.
        Assert.True(SpinWait.SpinUntil(() => GC.CollectionCount(GC.MaxGeneration) > before, TimeSpan.FromSeconds(60)));

        int after = GC.CollectionCount(GC.MaxGeneration);
        // The clock stands still, so no time has passed since the last collection.
        Assert.False(pace.Collect(CollectionPace.LargeBytes));
        Assert.Equal(after, GC.CollectionCount(GC.MaxGeneration));
    }

    private sealed class HandClockAtZero : IClock
    {
        public double Seconds => 0;
    }
}
