/*
 * Checks how page logging is bounded: LogLimit caps lines a second and cuts long lines, while
 * LogTotal caps the bytes a window may write. Time moves only through Advance, so no test waits.
 */
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class LogLimitTests
{
    [Fact]
    public void Lines_taken_ahead_fill_a_second_to_its_last_line_and_what_is_dropped_beyond_is_counted_when_it_is_over()
    {
        var limit = new LogLimit();
        Assert.True(limit.Reserve(LogLimit.LinesASecond));
        Assert.Null(limit.Admit("late"));
        // A refused Reserve is not counted as dropped, only the refused Admit is, so the notice
        // below says 1.
        Assert.False(limit.Reserve(1));
        Assert.Null(limit.Advance(0.5));
        Assert.Equal("The page logged more than 100 lines a second: 1 were dropped.", limit.Advance(0.5));

        // Two reserved lines leave 98 of the new second's 100 to Admit.
        Assert.True(limit.Reserve(2));
        Assert.All(Enumerable.Range(0, LogLimit.LinesASecond - 2), i => Assert.Equal($"line {i}", limit.Admit($"line {i}")));
        Assert.False(limit.Reserve(1));
        Assert.Null(limit.Admit("one too many"));
    }

    [Fact]
    public void A_line_cut_before_the_host_took_it_is_cut_between_whole_characters_and_says_how_long_it_was()
    {
        // The limit falls between the card's two surrogates, so the cut moves one character back.
        string start = new string('a', LogLimit.LongestLine - 1) + "🂡 and more";
        Assert.Equal($"{new string('a', LogLimit.LongestLine - 1)}… (cut from 5000 characters)", new LogLimit().Admit(start, 5000));
        Assert.Equal("short", new LogLimit().Admit("short", 5));
    }

    [Fact]
    public void A_window_writes_its_whole_total_to_the_last_byte_and_the_next_line_is_replaced_by_one_notice()
    {
        // Each line counts its bytes and its line end: 1024 bytes a line, 4096 lines to the total.
        var total = new LogTotal();
        string line = new('x', 1023);
        Assert.All(Enumerable.Range(0, (int)(LogTotal.MostBytes / 1024)), i => Assert.True(total.Spends(line, out _), $"line {i}"));

        // Even an empty line costs its line end, one byte too many here.
        Assert.False(total.Spends("", out string? notice));
        Assert.Equal("The page has written 4 MB to the log: nothing more of it is written.", notice);
        Assert.False(total.Spends("", out notice));
        Assert.Null(notice);
    }
}
