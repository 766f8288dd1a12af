/*
 * Opens pages damaged with seeds 0 to 29 on one stage, then checks that no fault was logged and
 * that a plain page still reaches the host.
 */
namespace Tava.Tests.Pages;

public sealed class MutationTests : IDisposable
{
    private readonly PageStage _stage = new(TimeSpan.FromMilliseconds(200));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Damaged_pages_neither_crash_nor_hang_the_library()
    {
        TimeSpan longest = PageMutations.Survive(_stage, 0, 30);

        Assert.Empty(PageMutations.Faults(_stage));
        Assert.True(longest < TimeSpan.FromSeconds(5), $"A page took {longest}.");
        _stage.Open("<script>host.send('still fine')</script>");
        _stage.AwaitHeard("still fine");
    }
}
