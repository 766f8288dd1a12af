using Ivesta;

namespace TavaFramework;

/// <summary>Guards for delegates that scripts have handed over, which the host may keep longer than their environment lives.</summary>
internal static class ScriptHooks
{
    /// <summary>The hook, unless it is a function of a disposed environment.</summary>
    public static T? IfLive<T>(this T? hook) where T : Delegate =>
        hook?.Target is GenericDelegate { IsEnvironmentDisposed: true } ? null : hook;

    /// <summary>The hook, if it is live and the manager holds an environment.</summary>
    public static T? IfScriptsRun<T>(this T? hook) where T : Delegate =>
        hook is not null && JsEnvManager.Instance.IsEnvValid() ? hook.IfLive() : null;
}
