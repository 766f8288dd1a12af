namespace com.vexil;

internal static partial class VxFunctional
{
    /// <summary>How the library's own log lines are tagged and at which level they are written.</summary>
    private static class Helper
    {
        public static readonly Dictionary<ELogGroup, string> _tagDict = new()
        {
            [ELogGroup.em_lg_html] = "[HTML] {0}",
            [ELogGroup.em_lg_lua] = "[SCRIPT] {0}",
        };

        public static readonly Dictionary<ELogLevel, Action<Func<string>, bool>> _logDict = new()
        {
            [ELogLevel.em_ll_log] = VxLogger.Info,
            [ELogLevel.em_ll_debug] = VxLogger.Info,
            [ELogLevel.em_ll_warning] = VxLogger.Warn,
            [ELogLevel.em_ll_error] = VxLogger.Error,
        };
    }
}
