using Brix;
using Brix.Native;
using com.vexil;
using Ivesta;
using Tava.Platform.Ivesta;
using Tava.Platform.Pages;
using Tava.Platform.Services;
using Tava.Platform.Window;

namespace Tava.Desktop;

/// <summary>The one place that says which implementation stands behind each seam.</summary>
internal static class Plugs
{
    /// <summary>The plugs that need the running engine's data folder and settings. They run before any scene is loaded.</summary>
    public static IReadOnlyList<Action> StartUpHooks => [DesktopServices.Plug];

    public static void PlugAll()
    {
        Skia.Plug();
        Seam<IVxEngineLibrary>.Plug(SharedVxEngineLibrary.BesideProgram() ?? new PageLibrary(Seam<IImageCodec>.Current));
        Seam<IIvestaLibrary>.Plug(SharedIvestaLibrary.BesideProgram() ?? new V8Library());
    }
}
