using Brix;

namespace com.vexil;

/// <summary>The UI engine's settings. Fields named like one of <see cref="Vexil.Options"/> are copied from it.</summary>
public static class VxConfig
{
    public const string managedVersion = "1.1.3";
    public const string h5uiVersion = "1.1.3";

    /// <summary>Counts this run's file too.</summary>
    public const int maxLogFileCount = 5;

    /// <summary>The least font weight that is bold.</summary>
    public const int boldFontThreshold = 700;

    public const int str2PtrCacheNum = 100;
    public const float pt2PxFactor = 4f / 3;

    internal const string BuiltInFontName = "Arial.ttf";

    public static string? userAgent;
    public static Font? defaultFont;
    public static float frameDelta;
    public static string? logPath;
    public static string? cachePath;
    public static string? writeablePath;
    public static int defaultFontSize;
    public static string? defaultFontName;
    public static VxLogger.Level logLevel;
    public static string? clickModal;
    public static bool isDebug;
    public static float widgetExpireTime;
    public static float widgetCheckTime;
    public static float widgetCacheTime;
    public static string layerMaskName = "UI";
    public static bool useGeometryBorder;

    public static string GetWriteablePath() => Application.PersistentDataPath + "/vexil";

    /// <summary>Prepares the folders, the user agent, the default font and the logger, from the copied options.</summary>
    public static void Init()
    {
        ArgumentNullException.ThrowIfNull(writeablePath);
        logPath = VxPath.NormalizeUrl(Path.Combine(writeablePath, "logs"));
        cachePath = VxPath.NormalizeUrl(Path.Combine(writeablePath, "cache"));
        try
        {
            Directory.CreateDirectory(writeablePath);
            Directory.CreateDirectory(logPath);
            Directory.CreateDirectory(cachePath);
        }
        catch (Exception failure) when (Files.IsFailure(failure) || failure is ArgumentException)
        {
            EngineConsole.Error(failure);
        }

        userAgent = Vexil.GetUserAgent();
        SetDefaultFont();
        VxLogger.Init(logLevel);
    }

    public static void SetDefaultFont() => defaultFont = Font.BuiltIn(BuiltInFontName);
}
