namespace Quorix;

/// <summary>The modules of the SDK family, by the names under which the shared log knows them.</summary>
public static class SDKName
{
    public const string Core = "QuorixCore";
    public const string GameServices = "ORBI";
    public const string NameResolution = "Resolva";
    public const string DataReporting = "Kelvaro";
    public const string Base = "Plinth";
    public const string Tracing = "Pellum";
    public const string CrashReporting = "Fennix";
    public const string Adapter = "RYN";
    public const string ObjectStorage = "ZRB";
    public const string Pages = "Vexil";
}
