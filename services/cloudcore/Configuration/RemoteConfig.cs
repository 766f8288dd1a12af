using System.Runtime.InteropServices;
using Brix;
using static Quorix.QuorixCoreCommon;

namespace Quorix;

/// <summary>The remote configuration. Its first use, a subscription included, registers for the library's refreshes.</summary>
public sealed class RemoteConfig : IRemoteConfig
{
    private const int TextSize = 1280;

    // The library keeps only the address, so the delegate must live as long as the process.
    private static readonly OnConfigureRefreshedDelegate Callback = OnConfigureRefreshed;

    private static RemoteConfig? instance;

    private RemoteConfig()
    {
        Library.plinth_remoteconfig_SetCallback(Callback);

        // An engine that is started again brings a library that does not know the callback.
        Engine.Stopping += () => instance = null;
    }

    /// <summary>Raised on the library's own thread: work on scene objects must be handed to the main thread.</summary>
    public static event OnConfigureRefreshedStrDelegate? RemoteConfigRefreshedEvent
    {
        add
        {
            Refreshed += value;
            instance ??= new RemoteConfig();
        }
        remove => Refreshed -= value;
    }

    private static event OnConfigureRefreshedStrDelegate? Refreshed;

    public static IRemoteConfig Instance => instance ??= new RemoteConfig();

    public int GetInt(string? key, int defaultValue) => Library.plinth_remoteconfig_GetInt(key, defaultValue);

    public long GetLong(string? key, long defaultValue) => Library.plinth_remoteconfig_GetLong(key, defaultValue);

    public string GetString(string? key, string? defaultValue) =>
        ReadText(TextSize, (buffer, size) => Library.plinth_remoteconfig_GetString(key, buffer, size, defaultValue)) ?? "";

    public bool GetBool(string? key, bool defaultValue) => Library.plinth_remoteconfig_GetBool(key, defaultValue);

    public double GetDouble(string? key, double defaultValue) => Library.plinth_remoteconfig_GetDouble(key, defaultValue);

    // No failure may cross into the library, and one subscriber's must not cost the others their news.
    private static void OnConfigureRefreshed(nint keys)
    {
        string? keyList = Marshal.PtrToStringUTF8(keys);
        EngineConsole.Log("OnConfigureRefreshed KeyList : " + keyList);
        foreach (OnConfigureRefreshedStrDelegate subscriber in Delegate.EnumerateInvocationList(Refreshed))
        {
            try
            {
                subscriber(keyList);
            }
            catch (Exception failure)
            {
                EngineConsole.ReportFailure(failure);
            }
        }
    }
}
