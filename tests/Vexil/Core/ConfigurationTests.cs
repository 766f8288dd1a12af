/*
 * Starts the engine with different options and checks the static VxConfig values, the folders on
 * disk and the errors that result. UiEngine.Init has to run before VxConfig is read, since it is
 * Init that turns the options into those values.
 */
using com.vexil;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed class ConfigurationTests : PageFixture
{
    [Fact]
    public void Default_options_make_the_folders_under_the_data_path_and_set_the_documented_values()
    {
        UiEngine.Init(new());

        string root = Stage.Data.PathOf("vexil");
        Assert.Equal((root, root + "/logs", root + "/cache"), (VxConfig.writeablePath, VxConfig.logPath, VxConfig.cachePath));
        Assert.All([VxConfig.writeablePath, VxConfig.logPath, VxConfig.cachePath], folder => Assert.True(Directory.Exists(folder)));
        Assert.Equal(
            ("Arial.ttf", 18, 2f, 2f, 1f, VxLogger.Level.Info, false, false, """{"event":"click-modal"}"""),
            (VxConfig.defaultFontName, VxConfig.defaultFontSize, VxConfig.widgetCacheTime, VxConfig.widgetCheckTime,
                VxConfig.widgetExpireTime, VxConfig.logLevel, VxConfig.isDebug, VxConfig.useGeometryBorder, VxConfig.clickModal));
        Assert.NotNull(VxConfig.defaultFont);
        Stage.AssertNoErrors();
    }

    [Fact]
    public void The_writeable_path_is_kept_as_given_and_the_folders_below_it_are_normalised()
    {
        // Mixes both kinds of slash and a dot segment on purpose: logs and cache must come out
        // under ui/data, while writeablePath keeps this exact text.
        string given = Stage.Data.Path + @"\ui/./data";
        UiEngine.Init(new() { writeablePath = given });

        Assert.Equal(
            (given, Stage.Data.PathOf("ui/data/logs"), Stage.Data.PathOf("ui/data/cache")),
            (VxConfig.writeablePath, VxConfig.logPath, VxConfig.cachePath));
        Assert.True(Directory.Exists(VxConfig.cachePath));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_once_and_the_engine_starts_all_the_same()
    {
        // A plain file already holds the folder's name, so neither it nor logs or cache below it
        // can be created as a directory.
        string file = Stage.Data.Write("taken", "a file where the folder would go");
        UiEngine.Init(new() { writeablePath = file });

        Assert.True(UiEngine.IsReady());
        AssertError(file);
        Assert.False(Directory.Exists(VxConfig.logPath));
    }
}
