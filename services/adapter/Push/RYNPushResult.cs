namespace RYN;

/// <summary>A notification that was scheduled, arrived, showed or was clicked.</summary>
public sealed class RYNPushResult : RYNBaseResult
{
    private int type;
    private string? notification;

    public int Type { get => type; set => type = value; }
    public string? Notification { get => notification; set => notification = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("type", type)
        .Field("notification", notification)
        .End();
}
