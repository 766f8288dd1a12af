namespace RYN;

/// <summary>The code to scan for a login.</summary>
public sealed class RYNQrCodeResult : RYNBaseResult
{
    public int ChannelID { get; set; }
    public string? Channel { get; set; }
    public string? QrCodeUrl { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("channelID", ChannelID)
        .Field("channel", Channel)
        .Field("qrCodeUrl", QrCodeUrl)
        .End();
}
