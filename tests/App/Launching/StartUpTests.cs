using Brix;
using Tava.Desktop;

namespace Tava.Tests.App;

public sealed class StartUpTests
{
    [Fact]
    public void Without_the_modules_that_start_the_scripts_the_start_stops_with_the_reason()
    {
        using var resources = new TemporaryFolder();
        resources.Write("Scenes/Boot.scene", File.ReadAllText(Repository.PathOf("resources/Scenes/Boot.scene")));
        Plugs.PlugAll();
        using var stage = new GpuStage(
            adjust: setup => setup with { ResourcesPath = resources.Path, StartUpHooks = Plugs.StartUpHooks });

        var refusal = Assert.Throws<StartUpException>(() => StartUp.LoadScenes(scene: null));
        Assert.Contains("module not found: ivesta/init.mjs", refusal.Message);
    }
}
