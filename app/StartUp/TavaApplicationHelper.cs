namespace TavaFramework;

public class TavaApplicationHelper
{
    /// <summary>The host's start-up hook, run before the first scene is loaded. It has nothing to prepare.</summary>
    internal static void OnRuntimeMethodLoad()
    {
    }
}
