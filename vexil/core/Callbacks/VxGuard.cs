using Brix;

namespace com.vexil;

/// <summary>
/// Runs code whose failure must go no further than the console: a callback from native code, or a host's hook.
/// The arguments travel as one value, so that a static lambda serves and nothing is allocated.
/// </summary>
internal static class VxGuard
{
    public static void Run<TArguments>(TArguments arguments, Action<TArguments>? action)
    {
        try
        {
            action?.Invoke(arguments);
        }
        catch (Exception failure)
        {
            EngineConsole.Error(failure);
        }
    }

    /// <summary>Answers zero, or false, after a failure.</summary>
    public static TResult Ask<TArguments, TResult>(TArguments arguments, Func<TArguments, TResult> function)
        where TResult : struct
    {
        try
        {
            return function(arguments);
        }
        catch (Exception failure)
        {
            EngineConsole.Error(failure);
            return default;
        }
    }
}
