/*
 * Receives one text, passed as UTF-8, for the library's log, warning or error output.
 */
using System.Runtime.InteropServices;

namespace Ivesta;

public delegate void LogCallback([MarshalAs(UnmanagedType.LPUTF8Str)] string content);
