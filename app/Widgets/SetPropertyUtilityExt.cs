/*
 * Stores a new value in the caller's variable only if it differs and returns whether it did, so
 * that a setter such as the one in BaseImage marks itself dirty only for a real change.
 */
using Brix;

namespace TavaFramework;

/// <summary>Assignments that answer whether they changed anything.</summary>
public static class SetPropertyUtilityExt
{
    public static bool SetClass<T>(ref T? currentValue, T? newValue) where T : class => Set(ref currentValue, newValue);

    public static bool SetStruct<T>(ref T currentValue, T newValue) where T : struct => Set(ref currentValue, newValue);

    /// <summary>Channels are compared exactly.</summary>
    public static bool SetColor(ref Colour currentValue, Colour newValue) => Set(ref currentValue, newValue);

    private static bool Set<T>(ref T currentValue, T newValue)
    {
        // Two nulls are equal; otherwise the type's own Equals decides, if it has one.
        bool differs = !EqualityComparer<T>.Default.Equals(currentValue, newValue);
        if (differs)
            currentValue = newValue;
        return differs;
    }
}
