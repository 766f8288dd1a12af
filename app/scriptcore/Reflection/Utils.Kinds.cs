namespace Ivesta;

public static partial class Utils
{
    /// <summary>Converts one script argument when a kind check needs to look at it, and keeps it for the call.</summary>
    internal delegate object? GetValueForCheck();

    /// <summary>Whether an argument of that kind fits a parameter or field.</summary>
    /// <param name="getValue">Converts a host object argument by its kind alone; asked only when its value matters.</param>
    /// <param name="value">The argument converted already, if it was; then <paramref name="getValue"/> is not asked.</param>
    internal static bool IsJsValueTypeMatchType(JsValueType kind, Type expectType, JsValueType expectMask,
        GetValueForCheck? getValue, object? value)
    {
        bool isAccepted = (kind & ~expectMask) == 0;
        if (kind != JsValueType.NativeObject)
            return isAccepted;

        // Numbers, dates and script objects have script kinds of their own, yet a script can also hold one as a host object.
        // Any other host object is no script object, so it is left to an overload that takes its class.
        return (isAccepted || expectType.IsPrimitive || expectType == typeof(DateTime) || expectType == typeof(JSObject))
            && expectType.IsInstanceOfType(value ?? getValue?.Invoke());
    }
}
