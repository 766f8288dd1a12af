namespace RYN;

/// <summary>A notification that was scheduled, arrived, showed or was clicked.</summary>
public sealed class RYNPushResult : RYNBaseResult
{
    public int Type { get; set; }
    public string? Notification { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("type", Type)
        .Field("notification", Notification)
        .End();
}
