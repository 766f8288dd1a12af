/*
 * Passes host calls on to the current IIvestaLibrary, and handles what its raw signatures leave to
 * the caller. A text that comes in as a pointer and a length is copied into a string at once by
 * Decode, a null text that goes out takes the library's entry for null, and a bigint is read only
 * after its kind has been checked. Nothing is cached here, so the thread and handle lifetimes that
 * the interface sets are for callers to keep.
 */
using System.Runtime.InteropServices;
using Brix.Native;

namespace Ivesta;

/// <summary>
/// The script library as the host calls it. The entry points that need more than passing on are written here;
/// the build adds all others of <see cref="IIvestaLibrary"/>.
/// </summary>
[LibraryFacade(typeof(IIvestaLibrary))]
public static partial class IvestaDLL
{
    /// <summary>
    /// Asked for again at each call, so a call uses whatever Current answers at that moment.
    /// </summary>
    private static IIvestaLibrary Library => Seam<IIvestaLibrary>.Current;

    public static int GetApiLevel()
    {
        try
        {
            return Library.GetApiLevel();
        }
        catch (Exception)
        {
            // Older libraries know only their version.
            return Library.GetLibVersion();
        }
    }

    /// <summary>
    /// A null code throws before Eval is entered; a script error, by contrast, comes back as a zero
    /// result.
    /// </summary>
    public static nint EvalChecked(nint isolate, string? code, string? path) =>
        Library.Eval(isolate, code ?? throw new InvalidProgramException("eval null string"), path);

    public static int RegisterClass(nint isolate, int baseClassId, string fullName, V8ConstructorCallback? constructor,
        V8DestructorCallback? destructor, long data) =>
        Library._RegisterClass(isolate, baseClassId, fullName, constructor, destructor, data);

    /// <summary>
    /// The arguments run from left to right, so length is already set when Decode receives it.
    /// </summary>
    public static string? GetLastExceptionInfo(nint isolate) =>
        Decode(Library.GetLastExceptionInfo(isolate, out int length), length);

    public static string? GetFunctionLastExceptionInfo(nint function) =>
        Decode(Library.GetFunctionLastExceptionInfo(function, out int length), length);

    public static string? GetStringFromValue(nint isolate, nint value, bool isByRef) =>
        Decode(Library.GetStringFromValue(isolate, value, out int length, isByRef), length);

    public static string? GetStringFromResult(nint result) => Decode(Library.GetStringFromResult(result, out int length), length);

    /// <summary>
    /// The check and the read get the same isByRef, so both look at the same value, either the
    /// argument itself or the content of its holder.
    /// </summary>
    public static long GetBigIntFromValueChecked(nint isolate, nint value, bool isByRef) =>
        Library.ValueIsBigInt(isolate, value, isByRef) ? Library.GetBigIntFromValue(isolate, value, isByRef) : throw NoBigInt();

    public static long GetBigIntFromResultChecked(nint result) =>
        Library.ResultIsBigInt(result) ? Library.GetBigIntFromResult(result) : throw NoBigInt();

    /// <summary>
    /// The library's own entry takes no null text, so null reaches the script through ReturnNull.
    /// </summary>
    public static void ReturnString(nint isolate, nint info, string? text)
    {
        if (text is null)
            Library.ReturnNull(isolate, info);
        else
            Library.ReturnString(isolate, info, text);
    }

    public static void SetStringToOutValue(nint isolate, nint holder, string? text)
    {
        if (text is null)
            Library.SetNullToOutValue(isolate, holder);
        else
            Library.SetStringToOutValue(isolate, holder, text);
    }

    public static void PushStringForJSFunction(nint function, string? text)
    {
        if (text is null)
            Library.PushNullForJSFunction(function);
        else
            Library.PushStringForJSFunction(function, text);
    }

    /// <summary>
    /// Copies the bytes before another entry point can invalidate them. A zero pointer gives null,
    /// while a valid pointer with length 0 gives an empty text.
    /// </summary>
    private static string? Decode(nint utf8, int length) => utf8 == 0 ? null : Marshal.PtrToStringUTF8(utf8, length);

    private static InvalidOperationException NoBigInt() => new("expect a bigint");
}
