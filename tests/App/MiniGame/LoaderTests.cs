/*
 * Drives the static _Loader through sequences of finished and failed stages and checks the
 * readiness, progress share, fatal flag and log that result. Report translates one word of a test
 * case into the matching callback, so a case reads as a short script. The loader's state is shared
 * by all tests, so each begins with Init.
 */
namespace Tava.Tests.App;

public sealed class LoaderTests
{
    private const string Marker = "<<<<<<<<<<<<<<< ZEL >>>>>>>>>>>>>>> ";

    /// <param name="steps">Stages reported back in turn; "!" marks a failure, "Init" starts afresh.</param>
    [Theory]
    [InlineData("", false, false, 1 / 4f, false)]
    [InlineData("Scene", false, false, 2 / 4f, false)]
    [InlineData("Scene IvesTA", true, false, 3 / 4f, false)]
    [InlineData("Scene IvesTA MetaSystems", true, true, 1f, false)]
    [InlineData("MetaSystems!", false, true, 2 / 4f, false)]
    [InlineData("Scene IvesTA!", false, false, 2 / 4f, true)]
    [InlineData("IvesTA! IvesTA", false, false, 2 / 4f, true)]
    [InlineData("IvesTA! Scene IvesTA!", false, false, 2 / 4f, true)]
    [InlineData("Lobby LoginView", false, false, 1 / 4f, false)]
    [InlineData("Scene IvesTA! MetaSystems Init", false, false, 1 / 4f, false)]
    public void Each_stage_done_moves_the_share_and_a_failed_main_stage_is_fatal(
        string steps, bool mainReady, bool subReady, float share, bool fatal)
    {
        using var stage = new Stage();
        // Clears what an earlier case left behind in the static loader.
        _Loader.Init(null);

        // Splitting the empty string would give one empty step, which would be confirmed as a
        // name; removing empty entries makes it no step at all.
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Report(step);

        // The share starts at 1/4 and each finished stage adds a quarter. "MetaSystems!" still
        // gives 2/4 and a ready sub resource, so that failure counts as done; "Scene IvesTA!"
        // stays at 2/4 and is fatal. Names outside the stages, such as "Lobby", add nothing.
        Assert.Equal(
            (mainReady, subReady, share, fatal),
            (_Loader.CheckMainResourceReady(), _Loader.CheckSubResourceReady(), _Loader.GetSeekPercentage(), _Loader.fatalError));
    }

    [Fact]
    public void Each_stage_that_reports_back_is_logged_with_its_outcome()
    {
        using var stage = new Stage();
        _Loader.Init(null);

        foreach (string step in (string[])["IvesTA", "IvesTA!", "MetaSystems", "MetaSystems!"])
            Report(step);

        // A line without the marker is kept whole, so any other message makes the comparison fail
        // instead of being passed over.
        Assert.Equal(
            ["IvesTA finished", "IvesTA failed", "MetaSystems finished", "MetaSystems failed"],
            stage.Messages.Select(line => line.StartsWith(Marker, StringComparison.Ordinal) ? line[Marker.Length..] : line));
    }

    /// <summary>
    /// An exclamation mark picks the failure callback of the same stage. The scene has no callback
    /// of its own and is confirmed by name in the default branch.
    /// </summary>
    private static void Report(string step)
    {
        switch (step)
        {
            case "Init":
                _Loader.Init(null);
                break;
            case "IvesTA":
                _Loader.LoadIvesTACallBack_OK();
                break;
            case "IvesTA!":
                _Loader.LoadIvesTACallBack_Fail();
                break;
            case "MetaSystems":
                _Loader.LoadMetaSystemsCallBack_OK();
                break;
            case "MetaSystems!":
                _Loader.LoadMetaSystemsCallBack_Fail();
                break;
            default:
                // What the scene's load and the asset loads confirm when they come back.
                _Loader.ConfirmLoadViaName(step);
                break;
        }
    }
}
