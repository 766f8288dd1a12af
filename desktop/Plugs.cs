using Brix;
using Brix.Native;
using com.vexil;
using Ivesta;
using Tava.Platform.Ivesta;
using Tava.Platform.Pages;
using Tava.Platform.Services;
using Tava.Platform.Window;
using TavaFramework;

namespace Tava.Desktop;

/// <summary>The one place that says which implementation stands behind each seam.</summary>
internal static class Plugs
{
    /// <summary>What needs the running engine, its data folder or its settings. It runs before any scene is loaded.</summary>
    public static IReadOnlyList<Action> StartUpHooks =>
        [DesktopServices.Plug, TavaApplicationHelper.OnRuntimeMethodLoad, HideLoadingPage.OnStartUp];

    public static void PlugAll()
    {
        Skia.Plug();
        Seam<IVxEngineLibrary>.Plug(SharedVxEngineLibrary.BesideProgram() ?? new PageLibrary(Seam<IImageCodec>.Current));
        Seam<IIvestaLibrary>.Plug(SharedIvestaLibrary.BesideProgram() ?? new V8Library());
    }
}
