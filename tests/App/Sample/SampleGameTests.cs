/*
 * Plays the sample card game through Player and judges it from outside, by its log and by what the
 * first seat shows. Referee replays the logged moves against the rules, keeping only hand sizes,
 * the top card and the last move. The first test plays six games in a row, the second checks that
 * stored wins outlast a restart.
 */
using Brix;
using Brix.UI;
using TavaFramework;
using System.Text.RegularExpressions;

namespace Tava.Tests.App;

public sealed partial class SampleGameTests
{
    [Fact]
    public void Whole_games_played_with_the_mouse_end_by_the_rules()
    {
        using var stage = new AppStage("HostEmulator");
        var player = new Player(stage);
        // The seed must be set before the launch, so that the first shuffle is repeatable too.
        player.Seed(1);
        stage.Launch();
        int wins = 0;
        for (int game = 0; game < 6; game++)
        {
            player.PlayToTheEnd();
            wins += stage.Messages.Contains("You win the game.") ? 1 : 0;
            Assert.EndsWith($" · {wins} win{(wins == 1 ? "" : "s")}", PlayersDetail());
            Referee(stage.Messages);
            // Without this, a win in one game would be counted again in the next, and Referee
            // would replay old moves.
            stage.ClearLog();
            stage.Click(game < 5 ? "Question/Play again" : "Question/Leave");
        }

        stage.AwaitContent();
        stage.AssertNoErrors();
        // A negative reading counts as no wins.
        Assert.Equal(wins, Math.Max(LoginWrapper.GetIntFromLocal("CrazyEights.wins"), 0));
    }

    [Fact]
    public void The_player_is_logged_in_as_a_guest_and_keeps_the_wins_of_earlier_runs()
    {
        using var stage = new AppStage("HostEmulator");
        stage.Launch();
        stage.StepUntil(() => stage.TextOf("Seat") is not null);
        Assert.Equal("Guest", stage.TextOf("Seat"));
        Assert.NotNull(SceneObject.Find("Seat/Avatar"));
        LoginWrapper.SetIntToLocal("CrazyEights.wins", 4);

        stage.Restart("HostEmulator");
        stage.Launch();
        stage.StepUntil(() => stage.Messages.Contains("[login] call ORBI::AutoLogin"));
        new Player(stage).AwaitTurn();
        Assert.Equal("5 cards · 4 wins", PlayersDetail());
    }

    // The player's seat is the first, and tells the count of cards under the name.
    private static string PlayersDetail()
    {
        List<Text> texts = [];
        SceneObject.Find("Seat")!.GetComponentsInChildren(texts);
        return texts[1].Content;
    }

    // Checks the game's own commentary against the rules, knowing nothing of the game's code.
    private static void Referee(IEnumerable<string> log)
    {
        string[] names = ["You", "Ada", "Ben"];
        // Each of the three players starts with five cards. The last move is preset to player 2,
        // so the first turn falls to (2 + 1) % 3 = 0, "You".
        int[] hands = [5, 5, 5];
        (string Rank, string Suit)? top = null;
        (int Player, bool Drew) last = (2, false);
        foreach (GroupCollection move in log.Select(line => Move().Match(line)).Where(found => found.Success).Select(found => found.Groups))
        {
            int player = Array.IndexOf(names, move["who"].Value);
            var (rank, suit) = (move["rank"].Value, move["suit"].Value);
            if (move["verb"].Value == "win")
            {
                Assert.Equal((player, 0), (last.Player, hands[player]));
                return;
            }

            bool draws = move["verb"].Value == "draw";
            // An empty hand must be followed by the win line, so no other move may come after it.
            Assert.DoesNotContain(0, hands);
            // The turn passes on, except that a player who has just drawn may still play, but not
            // draw again.
            Assert.True(player == (last.Player + 1) % 3 || (player == last.Player && last.Drew && !draws), $"Out of turn: {move[0]}");
            Assert.True(draws || rank == "8" || top is null || top.Value.Rank == rank || top.Value.Suit == suit, $"On {top}: {move[0]}");
            hands[player] += draws ? 1 : -1;
            // After an 8 the named suit counts: an 8 of spades naming hearts leaves ("8",
            // "hearts"), so a heart or another 8 may follow.
            top = draws ? top : (rank, rank == "8" ? move["named"].Value : suit);
            last = (player, draws);
        }

        Assert.Fail("Nobody won.");
    }

    /// <summary>
    /// The optional s accepts both "You play" and "Ada plays". Rank and suit are empty for a draw
    /// or a win.
    /// </summary>
    [GeneratedRegex(@"^(?<who>You|Ada|Ben) (?<verb>play|draw|win)s? (a card|the game|the (?<rank>\w+) of (?<suit>\w+)(, naming (?<named>\w+))?)\.$")]
    private static partial Regex Move();
}
