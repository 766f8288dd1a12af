using Brix;
using Brix.UI;

namespace Tava.Tests.App;

/// <summary>Plays the sample game with the mouse, as someone who clicks the first thing that is offered.</summary>
internal sealed class Player(AppStage stage)
{
    /// <summary>Makes the shuffles repeatable.</summary>
    public void Seed(int seed) => stage.Run($"let state = {seed} * 7919; Math.random = () => (state = state * 48271 % 2147483647) / 2147483647;");

    /// <summary>Steps until a card or a question waits for a click, and has come to rest.</summary>
    public void AwaitTurn()
    {
        stage.StepUntil(() => SceneObject.Find("Question") is not null || OfferedCard() is not null || stage.Errors.Count > 0, 0.25);
        stage.AssertNoErrors();
        stage.Step(2, 0.25);
    }

    public void PlayToTheEnd()
    {
        for (AwaitTurn(); SceneObject.Find("Play again") is null; AwaitTurn())
        {
            // In a fan, only a card's left edge is sure to show.
            Vector3 point = SceneObject.Find("hearts")?.Transform.Position ?? OfferedCard()!.Transform.LocalToWorldPoint(new(-48, 55, 0));
            stage.Click(point.X, point.Y);
        }
    }

    private static Button? OfferedCard()
    {
        List<Button> cards = [];
        SceneObject.Find("Cards")?.GetComponentsInChildren(cards);
        return cards.Find(card => card.Interactable);
    }
}
