namespace Brix.Native;

/// <summary>The place where the program, or a test, plugs in the implementation of a native library or Java class.</summary>
/// <typeparam name="T">The interface that declares the entry points.</typeparam>
public static class Seam<T> where T : class
{
    private static T? plugged;

    /// <exception cref="DllNotFoundException">Nothing is plugged in; the call fails as it would without the library.</exception>
    public static T Current => plugged ?? throw Missing();

    /// <summary>Replaces the implementation; null takes it away.</summary>
    public static void Plug(T? implementation) => plugged = implementation;

    private static DllNotFoundException Missing() => new($"No implementation of {typeof(T).Name} is plugged in.");
}
