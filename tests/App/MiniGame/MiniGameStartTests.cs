using Brix;
using Brix.UI;

namespace Tava.Tests.App;

public sealed class MiniGameStartTests
{
    [Fact]
    public void A_click_runs_a_buttons_scene_listener_once_through_the_platform_touches_and_the_main_scene_never_comes()
    {
        using var stage = new AppStage("MiniGameStart");
        var counter = new SceneObject("Counter").AddComponent<Counter>();
        var button = new SceneObject("Button", typeof(Image)).AddComponent<Button>();
        button.Transform.SetParent(SceneObject.Find("Canvas")!.Transform, false);
        button.Transform.Size = new Vector2(200, 200);
        button.Clicked.SceneListeners.Add(new SceneListener { Target = counter, Method = nameof(Counter.Count) });
        stage.Step(2);

        for (int click = 0; click < 2; click++)
            stage.Click(160, 90);
        stage.StepFor(5);

        Assert.Equal(2, counter.Clicks);
        Assert.Contains("OnLmTouchStart:0, Began", stage.Messages);
        Assert.Contains("OnLmTouchEnd selectedObject Button", stage.Messages);
        Assert.Equal("MiniGameStart", SceneManager.ActiveScene.Name);
        Assert.Contains("<<<<<<<<<<<<<<< ZEL >>>>>>>>>>>>>>> Scene finished", stage.Messages);
        Assert.Equal((false, 2 / 4f), (_Loader.CheckMainResourceReady(), _Loader.GetSeekPercentage()));
        Assert.InRange(SceneObject.Find("Progress")!.GetComponent<Slider>()!.Value, 0.3f, 0.999f);
        stage.AssertNoErrors();
    }

    public sealed class Counter : ScriptComponent
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
