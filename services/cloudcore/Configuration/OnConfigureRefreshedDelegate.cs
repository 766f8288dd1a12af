using System.Runtime.InteropServices;

namespace Quorix;

/// <summary>The library's refresh callback. It is given the address of a UTF-8 C string, valid during the call.</summary>
[UnmanagedFunctionPointer(CallingConvention.Cdecl)]
public delegate void OnConfigureRefreshedDelegate(nint keyList);
