namespace com.vexil;

/// <summary>
/// The UI engine's log. A line that passes the level goes to the host's hook when there is one, and otherwise to this run's
/// file and, on request, to the console. Any thread may write a line.
/// </summary>
public static partial class VxLogger
{
    /// <summary>The lowest level that is written.</summary>
    public static Level level;

    public enum Level
    {
        Info,
        Warning,
        Error,

        /// <summary>As a threshold, lets nothing through.</summary>
        Count,
    }

    /// <summary>Sets the threshold and, unless the host takes the lines, begins a new file and prunes the old ones.</summary>
    public static void Init(Level v)
    {
        level = v;
        Helper.Init();
    }

    public static void Info(string s, bool isConsole = false) => Filter(Level.Info, s, isConsole);

    public static void Warn(string s, bool isConsole = false) => Filter(Level.Warning, s, isConsole);

    public static void Error(string s, bool isConsole = false) => Filter(Level.Error, s, isConsole);

    // These three make their text only when the line passes.
    public static void Info(Func<string> text, bool isConsole = false) => Filter(Level.Info, text, isConsole);

    public static void Warn(Func<string> text, bool isConsole = false) => Filter(Level.Warning, text, isConsole);

    public static void Error(Func<string> text, bool isConsole = false) => Filter(Level.Error, text, isConsole);

    /// <summary>Writes a line whatever the threshold.</summary>
    public static void Write(Level level, string s, bool isConsole) => Helper.Write(level, s, isConsole);

    /// <summary>Starts a background write of the queued lines. Called every frame, before the thread pool's step.</summary>
    public static void Update() => Helper.Update();

    /// <summary>Answers once every line logged so far is in the file.</summary>
    public static void Flush() => Helper.Flush();

    private static void Filter(Level lineLevel, string s, bool isConsole)
    {
        if (level <= lineLevel)
            Write(lineLevel, s, isConsole);
    }

    private static void Filter(Level lineLevel, Func<string> text, bool isConsole)
    {
        if (level <= lineLevel)
            Write(lineLevel, text(), isConsole);
    }
}
