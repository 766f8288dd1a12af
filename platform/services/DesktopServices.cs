using Brix;
using Brix.Native;
using Quorix.ORBI;

namespace Tava.Platform.Services;

/// <summary>Puts something behind every service library and Java class.</summary>
public static class DesktopServices
{
    /// <summary>An engine start-up hook: the desktop halves need its data folder and settings, and end when it stops.</summary>
    public static void Plug()
    {
        var crashAgent = new DesktopCrashAgent(Application.PersistentDataPath);
        Seam<IGameAgent>.Plug(crashAgent);
        Seam<IGameServicesLibrary>.Plug(SharedGameServicesLibrary.BesideProgram() ?? UntilEngineStops(
            new DesktopGameServices(Application.PersistentDataPath, Settings.GetSection("GameServices"), crashAgent)));
    }

    private static T UntilEngineStops<T>(T half) where T : IDisposable
    {
        Engine.Stopping += half.Dispose;
        return half;
    }
}
