using System.Net;
using Brix;

namespace Tava.Tests.Engine;

public sealed class LimitedBodyTests
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All })
    {
        Timeout = TimeSpan.FromMinutes(2),
    };

    [Fact]
    public async Task Bodies_received_at_once_share_one_budget_charged_as_they_unpack_and_given_back_when_they_end()
    {
        const long Budget = 4 << 20;
        var budget = new ReceiveBudget(Budget, new HandClock());
        using var endless = LoopbackServer.Endless();
        using var bomb = LoopbackServer.GzipBomb(64 << 20);
        using var plain = new LoopbackServer(http => http.Response.Body.WriteAsync(new byte[3 << 19]).AsTask());
        var lines = new List<string>();
        void Note(LogEntry entry)
        {
            if (entry.Message.Contains("more than 4 MB", StringComparison.Ordinal))
            {
                lock (lines)
                    lines.Add(entry.Message);
            }
        }

        EngineConsole.Logged += Note;
        try
        {
            // Each body's own limit is far above the budget, so only the budget can end them.
            Task<Exception?>[] reads = [.. Enumerable.Range(0, 8).Select(i => Failure(Read(i % 2 == 0 ? endless.Url : bomb.Url, budget)))];
            Exception?[] failures = await Task.WhenAll(reads);

            Assert.All(failures, failure => Assert.IsType<InvalidDataException>(failure));
            Assert.Equal(0, budget.Held);
            Assert.Single(lines);

            // What was given back is there again for a body that fits, and handing it over gives its charge back too.
            Assert.Equal(3 << 19, (await Read(plain.Url, budget))?.Length);
            Assert.Equal(0, budget.Held);

            // A body that fits on its own is refused while the budget is taken by others.
            Assert.True(budget.TryTake(Budget - (1 << 20)));
            Assert.IsType<InvalidDataException>(await Failure(Read(plain.Url, budget)));
            budget.Give(Budget - (1 << 20));
        }
        finally
        {
            EngineConsole.Logged -= Note;
        }
    }

    [Fact]
    public async Task A_body_of_exactly_the_largest_size_is_taken_and_one_byte_less_room_refuses_it()
    {
        using var plain = new LoopbackServer(http =>
        {
            http.Response.ContentLength = 1000;
            return http.Response.Body.WriteAsync(new byte[1000]).AsTask();
        });
        var budget = new ReceiveBudget(1 << 20);
        Assert.Equal(1000, (await Read(plain.Url, budget, largest: 1000))?.Length);
        Assert.Null(await Read(plain.Url, budget, largest: 999));
        Assert.Equal(0, budget.Held);
    }

    [Fact]
    public async Task A_request_sent_again_after_each_cut_off_reuses_the_same_pieces()
    {
        var pool = new PiecePool(TimeSpan.FromHours(1), new CollectionPace(new HandClock()));
        var budget = new ReceiveBudget(64 << 20);
        using var endless = LoopbackServer.Endless();
        var counts = new List<int>();
        for (int attempt = 0; attempt < 6; attempt++)
        {
            Assert.Null(await Read(endless.Url, budget, largest: 1 << 20, pool));
            counts.Add(pool.Count);
        }

        Assert.All(counts, count => Assert.Equal(counts[0], count));
        Assert.InRange(counts[0], (1 << 20) / PiecePool.PieceSize, (2 << 20) / PiecePool.PieceSize);
        Assert.Equal(0, budget.Held);
        pool.LetGo();
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void Pieces_hand_over_every_byte_in_order_and_keep_the_charge_of_the_copy_only_when_asked()
    {
        const int Piece = PiecePool.PieceSize;
        byte[] sent = [.. Enumerable.Range(0, Piece * 5 / 2).Select(i => (byte)(i * 7 % 251))];
        var pool = new PiecePool(TimeSpan.FromHours(1), new CollectionPace(new HandClock()));
        var budget = new ReceiveBudget(6 * Piece);

        var kept = new ReceivedPieces(budget, pool);
        Assert.True(kept.Append(sent));
        Assert.Equal(((long)sent.Length, 3L * Piece), (kept.Length, budget.Held));
        Assert.Equal(sent, kept.HandOver(staysCharged: true));
        Assert.Equal((0L, (long)sent.Length), (kept.Length, budget.Held));
        budget.Give(sent.Length);

        // Split one byte short of a full piece, so that the second part begins with the first piece's last byte.
        var plain = new ReceivedPieces(budget, pool);
        Assert.True(plain.Append(sent.AsSpan(0, Piece - 1)) && plain.Append(sent.AsSpan(Piece - 1)));
        Assert.Equal(sent, plain.HandOver());
        Assert.Equal(0, budget.Held);

        // Two pieces fill the budget: the rest is refused, and so is the copy that would hand them over.
        var small = new ReceiveBudget(2 * Piece);
        var cut = new ReceivedPieces(small, pool);
        Assert.False(cut.Append(sent));
        Assert.Equal((2L * Piece, 2L * Piece), (cut.Length, small.Held));
        Assert.Null(cut.HandOver());
        Assert.Equal((0L, 0L), (cut.Length, small.Held));
        pool.LetGo();
    }

    [Fact]
    public void A_budget_within_a_larger_one_charges_both_and_a_refusal_by_either_leaves_neither_charged()
    {
        var all = new ReceiveBudget(10, new HandClock());
        ReceiveBudget one = new(6, new HandClock(), all), other = new(6, new HandClock(), all);
        Assert.True(one.TryTake(5));
        Assert.False(one.TryTake(2));
        Assert.Equal((5L, 5L, false), (one.Held, all.Held, one.WasRefusedWithin));

        Assert.False(other.TryTake(6));
        Assert.Equal((0L, 5L, true), (other.Held, all.Held, other.WasRefusedWithin));
        one.Give(5);
        Assert.Equal((0L, 0L), (one.Held, all.Held));
    }

    [Fact]
    public void Free_pieces_are_let_go_once_no_piece_is_in_use_and_kept_while_one_is()
    {
        var pool = new PiecePool(TimeSpan.FromHours(1), new CollectionPace(new HandClock()));
        byte[] first = pool.Take(), second = pool.Take();
        pool.Return(first);
        pool.Return(second);
        byte[] again = pool.Take();
        pool.LetGoIfIdle();
        Assert.Equal(2, pool.Count);
        pool.Return(again);
        pool.LetGoIfIdle();
        Assert.Equal(0, pool.Count);

        var soon = new PiecePool(TimeSpan.Zero, new CollectionPace(new HandClock()));
        soon.Return(soon.Take());
        Assert.True(SpinWait.SpinUntil(() => soon.Count == 0, TimeSpan.FromSeconds(60)), "The idle pool kept its pieces.");
    }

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

    private static async Task<byte[]?> Read(string url, ReceiveBudget budget, int largest = 256 << 20, PiecePool? pool = null)
    {
        using HttpResponseMessage response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
        return await LimitedBody.ReadAsync(response.Content, largest, budget, pool ?? PiecePool.Shared, CancellationToken.None);
    }

    private static async Task<Exception?> Failure(Task read)
    {
        try
        {
            await read;
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    private sealed class HandClock : IClock
    {
        public double Seconds { get; set; }
    }
}
