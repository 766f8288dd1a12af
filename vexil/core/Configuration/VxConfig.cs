using Brix;

namespace com.vexil;

/// <summary>The settings of the running UI engine.</summary>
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
}
