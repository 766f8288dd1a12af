using Brix;

namespace Tava.Tests.Engine;

public sealed class SettingsTests
{
    [Fact]
    public void The_data_folder_overrides_the_program_value_by_value_and_a_broken_file_stops_start_up()
    {
        using var program = new TemporaryFolder();
        program.Write("appsettings.json", """{ "Share": { "Host": "a", "Port": 1, "Gone": "x" }, "On": false }""");
        using var stage = new Stage(setup => setup with { ProgramPath = program.Path },
            """{ "Share": { "Port": 2, "Gone": null }, /* mine */ "On": true }""");
        Assert.Equal(new() { ["Host"] = "a", ["Port"] = "2" }, Settings.GetSection("Share"));
        Assert.Equal((2, true), (Settings.GetInt("Share:Port"), Settings.GetBool("On")));

        string broken = stage.Data.Write("appsettings.json", "{ oops");
        Assert.Contains(broken, Assert.Throws<StartUpException>(stage.Restart).Message);
    }
}
