using Brix;

namespace com.vexil;

public static partial class VxLogger
{
    /// <summary>Where a line goes once it has passed the level: the host's hook, or this run's file and the console.</summary>
    private static class Helper
    {
        /// <summary>The letters of the levels, by their value.</summary>
        public static readonly string[] _prefixList = ["I", "W", "E"];

        /// <summary>This run's file; null before <see cref="Init"/> and while the host takes the lines.</summary>
        private static volatile Writer? _writer;

        /// <summary>Begins a new file and prunes the old ones, unless the host takes the lines.</summary>
        public static void Init()
        {
            if (VxProxy.writeLog is not null)
                return;

            _writer = new Writer(VxConfig.logPath ?? "");
            _writer.PrepareFolder(keep: VxConfig.maxLogFileCount - 1);
        }

        // The file is written apart from the engine's console, so its lines are masked here as the console masks its own.
        public static void Write(Level level, string s, bool isConsole)
        {
            s = LoggedUrl.Of(s);
            if (VxProxy.writeLog is { } hook)
            {
                hook(level, s);
                return;
            }

            _writer?.Add(level, s);
            if (isConsole)
                Echo(level, $"<b>[Vexil]</b> {s}");
        }

        public static void Update()
        {
            if (VxProxy.writeLog is null)
                _writer?.Update();
        }

        public static void Flush()
        {
            if (VxProxy.writeLog is null)
                _writer?.Flush();
        }

        private static void Echo(Level level, string text)
        {
            if (level == Level.Error)
                EngineConsole.Error(text);
            else if (level == Level.Warning)
                EngineConsole.Warn(text);
            else
                EngineConsole.Log(text);
        }
    }
}
