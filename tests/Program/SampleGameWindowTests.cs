namespace Tava.Tests.Program;

public sealed class SampleGameWindowTests : IDisposable
{
    // The smallest window that the game is made to fit. Points are given on the 1280x720 layout, from the bottom left.
    private const float Scale = 800 / 1280f;

    private const string OpenIdLine = "watch: open id ";
    private const string SeatLine = "watch: seat ";

    private static readonly (int X, int Y) LaunchButton = (860, 265);
    private static readonly (int X, int Y) Stock = (560, 435);
    private static readonly (int X, int Y) FirstSuit = (484, 403);
    private static readonly (int X, int Y) LeaveAfterTheGame = (746, 397);
    private static readonly (int X, int Y) HowToPlay = (1160, 678);
    private static readonly (int X, int Y) BackToTheTable = (779, 130);
    private static readonly (int X, int Y) LeaveDuringTheGame = (80, 678);

    // The host emulator, with a script that deals the same cards in every run and tells what the game shows.
    private static readonly string[] Watched =
        ["--scene", "HostEmulator", "--script", Path.Combine(RunningProgram.TestContent, "scripts", "watch.mjs")];

    private readonly VirtualDisplay display = new(800, 450);

    public void Dispose() => display.Dispose();

    [Fact]
    public void A_player_launches_plays_leaves_and_launches_again_with_real_clicks()
    {
        using var program = display.Start();
        for (int launch = 1; launch <= 2; launch++)
        {
            program.WaitUntil(() => Count(program, "JSHandle Succeeded") == launch, "load the content");
            program.WaitUntil(() => Click(LaunchButton) && Count(program, "Dealing") == launch, "launch the game");
            program.WaitUntil(() => Count(program, "Your turn") >= launch, "give the player a turn");

            int moves = Moves(program);
            program.WaitUntil(() => TryEveryCard(program, moves) && Moves(program) > moves, "take a card");
            Click(LeaveDuringTheGame);
        }

        Assert.Empty(program.Errors);
    }

    [Fact]
    public void From_an_empty_data_folder_to_a_restart_a_guest_plays_wins_and_keeps_the_win_and_the_open_id()
    {
        using var data = new TemporaryFolder();
        string openId;
        using (var program = display.Start(data, Watched))
        {
            Launch(program, launch: 1, seat: "Guest · 0 cards · 0 wins");
            openId = Assert.Single(OpenIds(program));
            Assert.NotEqual("", openId);

            PlayToTheEnd(program);
            Assert.Contains("You win the game.", program.Output);
            program.WaitUntil(() => Seat(program, launch: 1)[^1] == "Guest · 0 cards · 1 win", "count the win");

            // The page goes to the background with the game, and comes back with it.
            program.WaitUntil(() => Click(HowToPlay) && program.Output.Contains("watch: pages 1"), "open the page");
            display.Minimise();
            program.WaitForOutput("watch: background");
            display.Restore();
            program.WaitForOutput("watch: foreground");

            // The page's own button asks the game, by a message, to close it. It can be hit once the page is laid out.
            program.WaitUntil(() => Click(BackToTheTable) && program.Output.Contains("watch: pages 0"), "close the page");

            program.WaitUntil(() => Click(LeaveAfterTheGame) && Count(program, "JSHandle Succeeded") == 2, "leave the game");
            Launch(program, launch: 2, seat: "Guest · 0 cards · 1 win");
            Assert.Equal([openId, openId], OpenIds(program));

            display.CloseWindow();
            program.AssertCleanExit();
        }

        using (var program = display.Start(data, Watched))
        {
            Launch(program, launch: 1, seat: "Guest · 0 cards · 1 win");
            Assert.Equal([openId], OpenIds(program));

            display.CloseWindow();
            program.AssertCleanExit();
        }
    }

    // Waits until the table shows the player's seat, and checks what it shows before the deal.
    private void Launch(RunningProgram program, int launch, string seat)
    {
        program.WaitUntil(() => Count(program, "JSHandle Succeeded") == launch, "load the content");
        program.WaitUntil(() => Click(LaunchButton) && Count(program, "Dealing") == launch, "launch the game");
        program.WaitUntil(() => Seat(program, launch).Count > 0, "log the player in and open the table");
        Assert.Equal(seat, Seat(program, launch)[0]);
    }

    // Takes a card whenever the player has the turn, until somebody has won.
    private void PlayToTheEnd(RunningProgram program)
    {
        for (int turn = 1; !IsOver(program); turn++)
        {
            program.WaitUntil(() => Count(program, "Your turn") >= turn || IsOver(program), "give the player a turn");
            int moves = Moves(program);
            if (!IsOver(program))
                program.WaitUntil(() => TryEveryCard(program, moves) && Moves(program) > moves, "take the player's card");
        }
    }

    private static bool IsOver(RunningProgram program) => program.Output.Any(line => line.EndsWith(" the game."));

    private static int Moves(RunningProgram program) => Count(program, "You play") + Count(program, "You draw");

    private static int Count(RunningProgram program, string text) => program.Output.Count(line => line.Contains(text));

    private static string[] OpenIds(RunningProgram program) =>
        [.. program.Output.Where(line => line.StartsWith(OpenIdLine)).Select(line => line[OpenIdLine.Length..])];

    // What the player's seat has shown at the table of a launch: the name, the count of cards and the wins.
    private static List<string> Seat(RunningProgram program, int launch)
    {
        int table = 0;
        List<string> shown = [];
        foreach (string line in program.Output)
        {
            table += line.StartsWith(OpenIdLine) ? 1 : 0;
            if (table == launch && line.StartsWith(SeatLine))
                shown.Add(line[SeatLine.Length..]);
        }

        return shown;
    }

    // Clicks along the fan of the player's hand, on the stock, and where the first suit is offered after an eight, until
    // the player has moved. Cards further right lie on top, so the leftmost card that may be played is taken.
    private bool TryEveryCard(RunningProgram program, int moves)
    {
        (int X, int Y)[] points = [.. Enumerable.Range(0, 51).Select(step => (240 + step * 16, 138)), Stock, FirstSuit];
        foreach (var point in points.TakeWhile(_ => Moves(program) == moves))
            Click(point);
        return true;
    }

    private bool Click((int X, int Y) point)
    {
        display.Click((int)(point.X * Scale), (int)(point.Y * Scale));
        return true;
    }
}
