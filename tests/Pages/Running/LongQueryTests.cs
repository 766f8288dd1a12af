namespace Tava.Tests.Pages;

/// <summary>A script's queries over a long list of siblings, which a match counted again for each element would stall.</summary>
public sealed class LongQueryTests : IDisposable
{
    // Three seconds, the usual limit, so that a machine under load still finishes in time; counted again for each
    // element, these siblings take many times as long.
    private readonly PageStage _stage = new(TimeSpan.FromSeconds(3));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Queries_over_a_long_list_of_siblings_finish_within_the_limit_and_find_what_a_browser_finds()
    {
        _stage.Open($$"""
            <div id=list style="display: none">{{string.Concat(Enumerable.Repeat("<i></i>", 30_000))}}<b></b></div>
            <script>
            const counts = ['i:nth-child(2n+1)', 'i:nth-last-child(2n+1)', 'i:nth-of-type(2n)', 'i:last-of-type',
              'b:only-of-type', 'b ~ i', 'i ~ b', 'i + i', '#list > :not(i ~ i)', '#list > :nth-last-child(-n+2)',
              ':nth-child(2n+1 of i)', ':nth-last-child(1 of i)']
              .map(selector => document.querySelectorAll(selector).length);
            const b = document.querySelector('i ~ b');
            host.send([...counts, b.matches('i:first-child ~ *'), b.closest(':not(i) ~ b, #list').id].join());
            </script>
            """);

        _stage.AwaitHeard("15000,15000,15000,1,1,0,1,29999,2,2,15000,1,true,list");
        Assert.DoesNotContain(_stage.Log, entry => entry.Message.Contains("A script ran for too long and was stopped."));
    }
}
