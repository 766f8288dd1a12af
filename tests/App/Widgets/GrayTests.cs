/*
 * Checks that SetGray swaps an image's material once its task completes, and that a later request
 * wins over an earlier one.
 */
using Brix.UI;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class GrayTests
{
    [Fact]
    public void A_graphic_turns_gray_once_the_material_has_loaded_unless_it_was_asked_back_to_colour_meanwhile()
    {
        using var stage = new Stage();
        Image gray = Screens.NewCanvas().Add<Image>(0, 0, 10, 10);
        Image back = Screens.NewCanvas().Add<Image>(0, 0, 10, 10);

        // Both requests for the second image are made before any wait, so the first must not apply
        // its gray afterwards.
        Task[] loads = [gray.SetGray(true), back.SetGray(true), back.SetGray(false)];
        stage.StepUntil(() => loads.All(load => load.IsCompleted));

        Assert.EndsWith("UIGrayEffect", gray.Material.Shader?.Name);
        Assert.Same(Graphic.DefaultMaterial, back.Material);
        stage.AssertNoErrors();
    }
}
