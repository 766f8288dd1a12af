namespace com.vexil;

internal static partial class VxMisc
{
    /// <summary>The address of a cached native copy, valid at least until the next frame; 0 for a null or empty text.</summary>
    public static nint Str2Ptr(string? s) => VxContext.Str2Ptr(s);

    public static string Ptr2Str(nint address) => VxMarshal.GetString(address);

    /// <summary>The text with a space for each character below the space. The native bytes stay as they are.</summary>
    public static string Ptr2StrFiltered(NativeString ns) => Blank(ns.Decode(), static c => c < ' ');

    /// <summary>Blanks every control character of a text that holds one below the space.</summary>
    public static string FilterString(string s) => s.AsSpan().ContainsAnyInRange('\0', '\x1F') ? Blank(s, char.IsControl) : s;

    private static string Blank(string text, Func<char, bool> isUnwanted) =>
        string.Concat(text.Select(c => isUnwanted(c) ? ' ' : c));
}
