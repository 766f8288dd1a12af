namespace Tava.Tests.Program;

public sealed class SampleGameWindowTests : IDisposable
{
    // The smallest window that the game is made to fit. Points are given on the 1280x720 layout, from the bottom left.
    private const float Scale = 800 / 1280f;

    private readonly VirtualDisplay display = new(800, 450);

    public void Dispose() => display.Dispose();

    [Fact]
    public void A_player_launches_plays_leaves_and_launches_again_with_real_clicks()
    {
        using var program = display.Start();
        for (int launch = 1; launch <= 2; launch++)
        {
            program.WaitUntil(() => Count(program, "JSHandle Succeeded") == launch, "load the content");
            program.WaitUntil(() => Click((860, 265)) && Count(program, "Dealing") == launch, "launch the game");
            program.WaitUntil(() => Count(program, "Your turn") >= launch, "give the player a turn");

            int moves = Count(program, "You play") + Count(program, "You draw");
            program.WaitUntil(() => TryEveryCard() && Count(program, "You play") + Count(program, "You draw") > moves, "take a card");
            Click((80, 678));
        }

        Assert.Empty(program.Errors);
    }

    private static int Count(RunningProgram program, string text) => program.Output.Count(line => line.Contains(text));

    // Clicks along the fan of the player's hand, on the stock, and where the first suit is offered after an eight.
    private bool TryEveryCard()
    {
        for (int x = 350; x <= 930; x += 24)
            Click((x, 138));
        Click((560, 435));
        Thread.Sleep(400);
        Click((484, 403));
        return true;
    }

    private bool Click((int X, int Y) point)
    {
        display.Click((int)(point.X * Scale), (int)(point.Y * Scale));
        Thread.Sleep(60);
        return true;
    }
}
