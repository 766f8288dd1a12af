/*
 * Opens the sample game's guide from the running game and checks its content, chart, scrolling and
 * closing. The guide is drawn by the UI engine, so the helpers at the end gather widgets from the
 * root of each open Vexil window, while the game's own buttons are clicked by name. Both tests
 * wait for a text to appear before they use it, and tell that the guide has closed by the list of
 * windows being empty.
 */
using Brix;
using Brix.UI;
using com.vexil;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class HowToPlayTests
{
    [Fact]
    public void The_guide_shows_the_wins_scrolls_its_rules_and_closes_by_its_button()
    {
        using var stage = new AppStage("HostEmulator", width: 1280, height: 720);
        stage.Launch();
        stage.StepUntil(() => SceneObject.Find("How to play") is not null);
        // Stored before the guide is opened, so that it has 3 wins to show and two unequal bars to
        // draw.
        LoginWrapper.SetIntToLocal("CrazyEights.wins", 3);
        LoginWrapper.SetIntToLocal("CrazyEights.losses", 2);
        stage.Click("How to play");
        // An error ends the wait too, so that the next line reports it instead of a timeout.
        stage.StepUntil(() => Texts().Contains("The aim") || stage.Errors.Count > 0);
        stage.AssertNoErrors();
        Assert.Contains("3", Texts());
        Assert.Contains(Shown<Image>(), picture => picture.Sprite?.Name == "8 of hearts" && picture.IsActiveAndEnabled);

        // The chart: a green bar for the wins, and a shorter red one for the losses.
        stage.Step(2);
        var chart = Snapshot.Of(Shown<VxImage>().Select(image => image.texture).OfType<RenderTexture>().Single());
        ByteColour won = chart[46, 40], lost = chart[124, 55];
        Assert.True(won.G > won.R + 40 && lost.R > lost.G + 40, $"won {won}, lost {lost}");
        // At height 30 the green bar is opaque and the red one's column is still clear, which
        // makes the red bar the shorter.
        Assert.True(chart[124, 30].A < 10 && chart[46, 30].A > 240);

        // The rules scroll under the wheel, and show what was hidden; the heading above them stays put.
        Assert.DoesNotContain("Tips", Texts());
        float heading = Place("How to play");
        stage.MoveMouse(640, 360);
        stage.Scroll(-20);
        stage.Step(2);
        Assert.Contains("Tips", Texts());
        Assert.DoesNotContain("The aim", Texts());
        Assert.Equal(heading, Place("How to play"));

        // A text widget pivots at its top left, and world y rises upwards.
        Vector3 button = Shown().First(shown => shown.GetText().Trim() == "Back to the table").Transform.Position;
        stage.Click(button.X + 20, button.Y - 10);
        stage.StepUntil(() => Vexil.GetAllWindow().Count == 0);
        stage.Step(2);
        Assert.DoesNotContain("Tips", Texts());
        stage.AssertNoErrors();
    }

    [Fact]
    public void The_guide_closes_by_its_button_in_a_later_launch_and_in_a_new_script_environment()
    {
        using var stage = new AppStage("HostEmulator", width: 1280, height: 720);
        // The first two launches share a script environment; the third gets a new one.
        for (int launch = 0; launch < 3; launch++)
        {
            if (launch == 2)
            {
                // The timer lets this script return before the environment that runs it is reset.
                stage.Run("setTimeout(() => csharp.TavaFramework.JsEnvManager.Instance.ResetJSEnv(null))");
                stage.Step(2);
            }

            stage.Launch();
            stage.Click("How to play");
            stage.StepUntil(() => Texts().Contains("Back to the table") || stage.Errors.Count > 0);
            Vector3 button = Shown().First(shown => shown.GetText().Trim() == "Back to the table").Transform.Position;
            stage.Click(button.X + 20, button.Y - 10);
            stage.Step(3);
            Assert.Empty(Vexil.GetAllWindow());
            stage.Click("Leave");
        }

        stage.AssertNoErrors();
    }

    /// <summary>
    /// Gathers components of one type from all open windows, passing over a window that has no
    /// root.
    /// </summary>
    private static List<T> Shown<T>() where T : Component
    {
        List<T> found = [];
        foreach (VxWindow window in Vexil.GetAllWindow())
            Vexil.GetWindowRoot(window.Id)?.GetComponentsInChildren(found);
        return found;
    }

    private static List<VxText> Shown() => Shown<VxText>();

    private static List<string> Texts() => [.. Shown().Select(text => text.GetText().Trim())];

    /// <summary>
    /// World height of the first widget with exactly this text; it throws if none is shown.
    /// </summary>
    private static float Place(string text) => Shown().First(shown => shown.GetText().Trim() == text).Transform.Position.Y;
}
