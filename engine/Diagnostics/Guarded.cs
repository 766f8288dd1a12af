namespace Brix;

/// <summary>Calls code that is not the engine's own: a failure is reported, and the other listeners still run.</summary>
internal static class Guarded
{
    public static void Raise(Action? listeners)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
            Run(static action => action(), listener);
    }

    public static void Raise<T>(Action<T>? listeners, T argument)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
            Run(listener, argument);
    }

    /// <returns>Whether the action ended without a failure.</returns>
    public static bool Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
            return true;
        }
        catch (Exception failure)
        {
            EngineConsole.ReportFailure(failure);
            return false;
        }
    }
}
