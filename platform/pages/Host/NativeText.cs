using System.Runtime.InteropServices;

namespace Tava.Platform.Pages;

/// <summary>A text as zero-terminated UTF-8 in native memory, for the length of a call to the host.</summary>
internal readonly ref struct NativeText(string text)
{
    private readonly nint _address = Marshal.StringToCoTaskMemUTF8(text);

    public static implicit operator nint(NativeText text) => text._address;

    /// <summary>A copy of the host's text. Address 0 is the empty one.</summary>
    public static string Read(nint address) => Marshal.PtrToStringUTF8(address) ?? "";

    public void Dispose() => Marshal.FreeCoTaskMem(_address);
}
