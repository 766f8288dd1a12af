namespace RYN;

/// <summary>The code to scan for a login.</summary>
public sealed class RYNQrCodeResult : RYNBaseResult
{
    private int channelID;
    private string? channel;
    private string? qrCodeUrl;

    public int ChannelID { get => channelID; set => channelID = value; }
    public string? Channel { get => channel; set => channel = value; }
    public string? QrCodeUrl { get => qrCodeUrl; set => qrCodeUrl = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("channelID", channelID)
        .Field("channel", channel)
        .Field("qrCodeUrl", qrCodeUrl)
        .End();
}
