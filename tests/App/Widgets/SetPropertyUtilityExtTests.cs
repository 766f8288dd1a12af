/*
 * Checks the setters that assign through a reference only on a change and report whether they did.
 */
using Brix;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class SetPropertyUtilityExtTests
{
    [Fact]
    public void An_assignment_happens_and_answers_true_only_when_the_value_differs()
    {
        var colour = new Colour(0.25f, 0.5f, 0.75f);
        string? text = null;
        int number = 3;

        // The calls run in order, each on the value the last one left. A difference in alpha alone
        // counts as a change, and a new string with the same letters does not, so text is compared
        // by content.
        bool[] assigned =
        [
            SetPropertyUtilityExt.SetColor(ref colour, new Colour(0.25f, 0.5f, 0.75f)),
            SetPropertyUtilityExt.SetColor(ref colour, new Colour(0.25f, 0.5f, 0.75f, 0.5f)),
            SetPropertyUtilityExt.SetClass(ref text, null),
            SetPropertyUtilityExt.SetClass(ref text, "ab"),
            SetPropertyUtilityExt.SetClass(ref text, new string(['a', 'b'])),
            SetPropertyUtilityExt.SetStruct(ref number, 3),
            SetPropertyUtilityExt.SetStruct(ref number, 4),
        ];

        Assert.Equal([false, true, false, true, false, false, true], assigned);
        Assert.Equal((0.5f, "ab", 4), (colour.A, text, number));
    }
}
