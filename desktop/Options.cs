/*
 * Turns the words of the command line into one immutable record. Parse starts from the defaults
 * and looks each word up in the Known table, whose function answers a changed copy for the next
 * option to build on. Folders and files that must exist, sizes and counts are checked on the way,
 * and what is wrong ends parsing with an OptionException.
 */
using System.Globalization;
using Brix;

namespace Tava.Desktop;

/// <summary>The command line.</summary>
internal sealed record Options
{
    // Each option: its name, what its value is called (null when it takes none), and what it sets.
    private static readonly (string Name, string? Value, Func<Options, string, Options> Apply)[] Known =
    [
        ("--data", "DIR", (options, folder) => options with { DataPath = folder }),
        ("--content", "DIR", (options, folder) => options with { ContentPath = ExistingFolder(folder) }),
        ("--scene", "NAME", (options, name) => options with { Scene = name }),
        ("--script", "FILE", (options, file) => options with { Script = ExistingFile(file) }),
        ("--size", "WxH", (options, size) => options with { Size = ParseSize(size) }),
        ("--headless", null, (options, _) => options with { Headless = true }),
        ("--frames", "N", (options, count) => options with { Frames = ParseFrames(count) }),
        ("--screenshot", "FILE", (options, file) => options with { Screenshot = file }),
    ];

    /// <summary>
    /// DoNotVerify gives the path even when the system folder does not exist yet. Without it the
    /// answer would be empty then, and the data would land in a 'tava' folder below the working
    /// directory.
    /// </summary>
    public string DataPath { get; private init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "tava");

    public string ContentPath { get; private init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Null lets StartUp.Run choose: the game's own scene, or no scene beyond the start-up one when
    /// a script is given.
    /// </summary>
    public string? Scene { get; private init; }

    /// <summary>A full path.</summary>
    public string? Script { get; private init; }

    public (int Width, int Height) Size { get; private init; } = (1280, 720);

    public bool Headless { get; private init; }

    /// <summary>
    /// Null sets no limit, so the run lasts until a quit is requested.
    /// </summary>
    public int? Frames { get; private init; }

    public string? Screenshot { get; private init; }

    /// <summary>Nobody watches such a run, so its exit code must tell of an unhandled failure.</summary>
    public bool IsUnattended => Frames is not null || Script is not null;

    /// <exception cref="OptionException">An option is unknown, or its value is missing or wrong.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var words = new Queue<string>(arguments);
        while (words.TryDequeue(out string? word))
        {
            // When nothing matches, Array.Find answers a tuple of nulls, so a null name means an
            // unknown option.
            var (name, valueName, apply) = Array.Find(Known, option => option.Name == word);
            if (name is null)
                throw new OptionException($"'{word}' is not an option. These are: {string.Join(", ", Known.Select(Usage))}.");

            string? value = "";
            // A word that starts with two dashes counts as the next option, so '--scene
            // --headless' is refused instead of loading a scene called '--headless'.
            if (valueName is not null && (!words.TryDequeue(out value) || value is "" or ['-', '-', ..]))
                throw new OptionException($"{name} needs a value: {name} {valueName}.");
            // Options apply in order, so the last of a repeated one wins: '--frames 5 --frames 9'
            // leaves 9.
            options = apply(options, value);
        }

        return options;

        static string Usage((string Name, string? Value, Func<Options, string, Options>) option) =>
            $"{option.Name} {option.Value}".TrimEnd();
    }

    private static string ExistingFolder(string folder) =>
        Directory.Exists(folder) ? folder : throw new OptionException($"There is no folder '{folder}'.");

    /// <summary>
    /// The path is made full because StartUp.RunScript takes its folder part, which would be empty
    /// for a bare file name.
    /// </summary>
    private static string ExistingFile(string file) =>
        File.Exists(file) ? Path.GetFullPath(file) : throw new OptionException($"There is no file '{file}'.");

    /// <summary>
    /// The pattern fits exactly two valid sides: '1280x720x1' has three, and '0x720' has a null
    /// first, so both are refused.
    /// </summary>
    private static (int, int) ParseSize(string size) =>
        size.Split('x').Select(side => Count(side, Texture.MaxSize)).ToArray() is [{ } width, { } height]
            ? (width, height)
            : throw new OptionException($"--size takes a size such as 1280x720, each side 1 to {Texture.MaxSize}, not '{size}'.");

    private static int ParseFrames(string count) =>
        Count(count, int.MaxValue) ?? throw new OptionException($"--frames takes a whole number from 1 up, not '{count}'.");

    /// <summary>
    /// NumberStyles.None admits digits only, so '+5', '-5' and ' 5' give null, as does a number too
    /// large for an int.
    /// </summary>
    private static int? Count(string text, int largest) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1 && count <= largest
            ? count
            : null;
}
