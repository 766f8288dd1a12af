namespace Quorix.ORBI;

/// <summary>The names that operations take as their channel.</summary>
public static class ORBIChannel
{
    public const string Lumio = "Lumio";
    public const string Zy = "Zy";
    public const string Guest = "Guest";
    public const string Facebook = "Facebook";
    public const string GameCenter = "GameCenter";
    public const string Google = "Google";
    public const string Twitter = "Twitter";
    public const string Apple = "Apple";
    public const string Line = "Line";
    public const string Nudo = "Nudo";
    public const string Firebase = "Firebase";
    public const string Adjust = "Adjust";
    public const string AppsFlyer = "AppsFlyer";
    public const string Sigil = "Sigil";
    public const string Fennix = "Fennix";
    public const string KVR = "KVR";
}
