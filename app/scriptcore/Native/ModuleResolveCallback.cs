using System.Runtime.InteropServices;

namespace Ivesta;

/// <summary>Answers a module's text, or null when there is no such module, and its name in stack traces.</summary>
[return: MarshalAs(UnmanagedType.LPUTF8Str)]
public delegate string? ModuleResolveCallback([MarshalAs(UnmanagedType.LPUTF8Str)] string identifer, int jsEnvIdx,
    [MarshalAs(UnmanagedType.LPUTF8Str)] out string pathForDebug);
