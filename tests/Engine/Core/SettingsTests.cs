/*
 * Checks how the settings are put together at start-up from the program's appsettings.json and the
 * one in the data folder, and how a bad or absent file is met. A Stage starts the engine with both
 * folders, the static Settings class is then read, and Restart runs the start again after a test
 * has rewritten the data file.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class SettingsTests
{
    [Fact]
    public void The_data_folder_overrides_the_program_value_by_value_and_a_broken_file_stops_start_up()
    {
        using var program = new TemporaryFolder();
        program.Write("appsettings.json", """{ "Share": { "Host": "a", "Port": 1, "Gone": "x" }, "Shared": 3, "On": false }""");
        using var stage = new Stage(setup => setup with { ProgramPath = program.Path },
            """{ "Share": { "Port": 2, "Gone": null }, /* mine */ "On": true }""");
        // Port comes from the data folder, Host survives from the program, and the null takes Gone
        // out of the section. "Shared" stays out too, although its name begins with "Share".
        Assert.Equal(new() { ["Host"] = "a", ["Port"] = "2" }, Settings.GetSection("Share"));
        Assert.Equal((2, true), (Settings.GetInt("Share:Port"), Settings.GetBool("On")));
        // A value that does not parse gives the fallback: "a" is no number and "2" is no truth
        // value.
        Assert.Equal((5, true), (Settings.GetInt("Share:Host", 5), Settings.GetBool("Share:Port", true)));

        string broken = stage.Data.Write("appsettings.json", "{ oops");
        Assert.Contains(broken, Assert.Throws<StartUpException>(stage.Restart).Message);
    }

    [Theory]
    [InlineData(256, true)]
    [InlineData(257, false)]
    public void A_settings_file_is_read_nested_as_deep_as_a_hand_written_file_may_be_and_one_level_deeper_stops_start_up(
        int depth, bool read)
    {
        // Every object but the innermost holds the next under "a"; the innermost holds the one value.
        string nested = string.Concat(Enumerable.Repeat("""{ "a": """, depth - 1)) + """{ "x": 7 }""" + new string('}', depth - 1);
        // The key has one "a:" for each wrapping object: depth 3 gives three nested objects and
        // the key "a:a:x".
        string key = string.Concat(Enumerable.Repeat("a:", depth - 1)) + "x";
        using var stage = new Stage();
        stage.Data.Write("appsettings.json", nested);
        if (read)
        {
            stage.Restart();
            Assert.Equal(7, Settings.GetInt(key));
        }
        else
        {
            Assert.Contains("depth", Assert.Throws<StartUpException>(stage.Restart).Message);
        }
    }

    [Fact]
    public void Without_the_program_s_settings_file_the_start_warns_and_goes_on_with_fallbacks()
    {
        using var program = new TemporaryFolder();
        using var stage = new Stage(setup => setup with { ProgramPath = program.Path });

        LogEntry warning = Assert.Single(stage.Log, entry => entry.Kind == LogKind.Warning);
        Assert.Contains(program.PathOf("appsettings.json"), warning.Message);
        Assert.Equal("none", Settings.GetText("Share:InviteHost", "none"));
    }
}
