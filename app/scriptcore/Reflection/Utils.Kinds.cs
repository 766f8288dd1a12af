namespace Ivesta;

public static partial class Utils
{
    /// <summary>Whether an argument of that kind fits a parameter or field.</summary>
    /// <param name="value">For a host object, the object as it translates by its kind alone; unused for other kinds.</param>
    internal static bool IsJsValueTypeMatchType(JsValueType kind, Type expectType, JsValueType expectMask, object? value)
    {
        bool isAccepted = (kind & ~expectMask) == 0;
        if (kind != JsValueType.NativeObject)
            return isAccepted;
        if (expectType == typeof(JSObject))
            return true;

        // Numbers and dates have script kinds of their own, yet a script can also hold one as a host object.
        return (isAccepted || expectType.IsPrimitive || expectType == typeof(DateTime)) && expectType.IsInstanceOfType(value);
    }
}
