using Brix;
using Brix.Native;
using KVR;
using Quorix;
using Quorix.ORBI;
using Quorix.Resolva;

namespace Tava.Platform.Services;

/// <summary>Puts something behind every service library and Java class.</summary>
public static class DesktopServices
{
    /// <summary>An engine start-up hook: the desktop halves need its data folder and settings, and end when it stops.</summary>
    public static void Plug()
    {
        string dataPath = Application.PersistentDataPath;
        var crashAgent = new DesktopCrashAgent(dataPath);
        Seam<IGameAgent>.Plug(crashAgent);
        Seam<IGameServicesLibrary>.Plug(SharedGameServicesLibrary.BesideProgram() ?? UntilEngineStops(
            new DesktopGameServices(dataPath, Settings.GetSection("GameServices"), crashAgent)));
        Seam<IReportingLibrary>.Plug(SharedReportingLibrary.BesideProgram() ?? new DesktopReporting(dataPath));
        Seam<ICloudCoreLibrary>.Plug(SharedCloudCoreLibrary.BesideProgram() ?? UntilEngineStops(
            new DesktopCloudCore(dataPath, Settings.GetSection("RemoteConfig"))));
        Seam<IResolverHost>.Plug(new DesktopResolverHost());
    }

    private static T UntilEngineStops<T>(T half) where T : IDisposable
    {
        Engine.Stopping += half.Dispose;
        return half;
    }
}
