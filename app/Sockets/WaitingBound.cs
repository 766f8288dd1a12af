using Brix;

namespace TavaFramework;

/// <summary>
/// What may wait in one socket for the game to take it, and how much of it one pump hands over. The figures are settings;
/// a peer that sends past them is closed with 1009.
/// </summary>
internal static class WaitingBound
{
    public const string BytesSetting = "WebSocket:MostWaitingBytes";
    public const string MessagesSetting = "WebSocket:MostWaitingMessages";
    public const string PumpSetting = "WebSocket:MostMessagesAPump";

    /// <summary>Bytes of the waiting messages and of the one being received; read when a socket is made.</summary>
    public static int Bytes => Read(BytesSetting, 128 << 20);

    /// <summary>Messages; read each time one is complete.</summary>
    public static int Messages => Read(MessagesSetting, 10_000);

    /// <summary>Messages that one socket delivers in one pump; the rest wait for the next.</summary>
    public static int AtOnce => Read(PumpSetting, 1_000);

    private static int Read(string setting, int fallback) => Settings.GetInt(setting, fallback) is var value and > 0 ? value : fallback;
}
