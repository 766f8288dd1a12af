using System.Runtime.InteropServices;

namespace KVR;

/// <summary>An upload result in the library's memory: the byte count and the address of its UTF-8 JSON text.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct UploadResultRecord(int Length, nint Text);
