using System.Runtime.InteropServices;
using Brix.Native;

namespace com.vexil;

/// <summary>
/// The page library's entry points, by their short names. The build writes one call for each entry point of
/// <see cref="IVxEngineLibrary"/>, to whatever is plugged into its seam.
/// </summary>
[LibraryFacade(typeof(IVxEngineLibrary), Prefix = "Vx")]
public static partial class VxDlls
{
    public const string libName = "VxEngine";
    public const CallingConvention callingConvention = CallingConvention.Cdecl;
}
