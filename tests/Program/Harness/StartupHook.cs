/// <summary>
/// The runtime calls this in the started program. Doing so loads this assembly there, and that is all it is for: the
/// tests' scenes can then name the tests' components.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
    }
}
