/*
 * Checks how the desktop program turns its command line into an Options value. Options.Parse is a
 * pure function of its arguments here, so each test hands it an array and compares the properties
 * that come back, or the message of the OptionException it throws. Paths given for content and
 * script must exist, which is why some tests first make a TemporaryFolder with a real file in it.
 */
using Tava.Desktop;

namespace Tava.Tests.App;

public sealed class OptionsTests
{
    /// <summary>
    /// Closes the message for an unknown option. It has to be a constant, since it is joined into
    /// attribute arguments below.
    /// </summary>
    private const string Listing = "These are: --data DIR, --content DIR, --scene NAME, --script FILE, --size WxH, --headless, "
        + "--frames N, --screenshot FILE.";

    [Fact]
    public void Without_options_the_program_opens_its_usual_window_and_content()
    {
        Options options = Options.Parse([]);

        Assert.Equal(
            (Path.Combine(AppContext.BaseDirectory, "content"), (1280, 720), false, null, null, null, null, false),
            (options.ContentPath, options.Size, options.Headless, options.Scene, options.Script, options.Frames,
                options.Screenshot, options.IsUnattended));
        // The folder before the last name depends on the machine, so just the name and the fact
        // that the path is absolute are compared.
        Assert.Equal("tava", Path.GetFileName(options.DataPath));
        Assert.True(Path.IsPathRooted(options.DataPath));
    }

    [Fact]
    public void Each_option_sets_its_own_value_and_a_later_one_wins()
    {
        using var folder = new TemporaryFolder();
        string script = folder.Write("main.mjs", "");

        // The value "-d" is accepted because it has a single dash, whereas a value that starts
        // with two dashes counts as missing. The script goes in as a relative path and is expected
        // back as an absolute one.
        Options options = Options.Parse(
        [
            "--data", "-d", "--content", folder.Path, "--scene", "Table", "--script", Relative(script), "--size", "16384x1",
            "--headless", "--frames", "2147483647", "--screenshot", "f.png", "--scene", "Later", "--size", "640x480",
        ]);

        Assert.Equal(("-d", folder.Path, "Later", script, (640, 480), true, 2147483647, "f.png"),
            (options.DataPath, options.ContentPath, options.Scene, options.Script, options.Size, options.Headless,
                options.Frames, options.Screenshot));
        // The first size above was overridden by 640x480, so the largest and smallest sides are
        // parsed again by themselves.
        Assert.Equal((16384, 1), Options.Parse(["--size", "16384x1"]).Size);
        Assert.Equal(1, Options.Parse(["--frames", "1"]).Frames);
    }

    [Fact]
    public void Only_a_run_that_ends_by_itself_is_unattended()
    {
        using var folder = new TemporaryFolder();
        string script = folder.Write("main.mjs", "");

        // A frame count or a script makes a run unattended; running headless or taking a
        // screenshot does not.
        Assert.Equal([true, true, false, false], ((string[][])[["--frames", "1"], ["--script", script], ["--headless"],
            ["--screenshot", "f.png", "--scene", "Table"]]).Select(arguments => Options.Parse(arguments).IsUnattended));
    }

    /// <summary>
    /// The first argument is the expected message and the rest become the command line. The numbers
    /// sit just outside the limits: 2147483648 is one more than an int holds, and 16385 is one more
    /// than the longest side.
    /// </summary>
    [Theory]
    [InlineData("'--fast' is not an option. " + Listing, "--fast")]
    [InlineData("'headless' is not an option. " + Listing, "headless")]
    [InlineData("--frames needs a value: --frames N.", "--frames")]
    [InlineData("--scene needs a value: --scene NAME.", "--scene", "--headless")]
    [InlineData("--data needs a value: --data DIR.", "--data", "")]
    [InlineData("--frames takes a whole number from 1 up, not '0'.", "--frames", "0")]
    [InlineData("--frames takes a whole number from 1 up, not '+3'.", "--frames", "+3")]
    [InlineData("--frames takes a whole number from 1 up, not '2147483648'.", "--frames", "2147483648")]
    [InlineData("--size takes a size such as 1280x720, each side 1 to 16384, not '16385x720'.", "--size", "16385x720")]
    [InlineData("--size takes a size such as 1280x720, each side 1 to 16384, not '1280x0'.", "--size", "1280x0")]
    [InlineData("--size takes a size such as 1280x720, each side 1 to 16384, not '1280'.", "--size", "1280")]
    [InlineData("--size takes a size such as 1280x720, each side 1 to 16384, not '1x2x3'.", "--size", "1x2x3")]
    [InlineData("--size takes a size such as 1280x720, each side 1 to 16384, not ' 1280x720'.", "--size", " 1280x720")]
    [InlineData("There is no folder 'nowhere'.", "--content", "nowhere")]
    [InlineData("There is no file 'nothing.mjs'.", "--script", "nothing.mjs")]
    public void A_wrong_option_is_refused_with_what_would_be_right(string message, params string[] arguments) =>
        Assert.Equal(message, Assert.Throws<OptionException>(() => Options.Parse(arguments)).Message);

    /// <summary>
    /// Relative to the current directory, because a relative path on the command line is resolved
    /// from there.
    /// </summary>
    private static string Relative(string path) => Path.GetRelativePath(Environment.CurrentDirectory, path);
}
