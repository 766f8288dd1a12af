namespace RYN;

/// <summary>
/// A notification to schedule on the device. The action type says what the action parameter names: 1 an activity, 2 a package,
/// 3 an intent, 4 a URL.
/// </summary>
public sealed class RYNLocalNotification
{
    public const string CATEGORY_MSG = "msg";
    public const int IMPORTANCE_DEFAULT = 3;

    public int ActionType { get; set; }
    public int Lights { get; set; }
    public int Ring { get; set; }
    public int Vibrate { get; set; }
    public long BuilderId { get; set; }
    public string? Content { get; set; }
    public string? ActionParameter { get; set; }
    public long FireTime { get; set; }
    public string? Title { get; set; }
    public string? TickerText { get; set; }
    public string? RingRaw { get; set; }
    public string? SmallIcon { get; set; }
    public int Type { get; set; }
    public int IconType { get; set; }
    public int StyleId { get; set; }
    public string? CustomContent { get; set; }
    public string? PackageDownloadUrl { get; set; }
    public string? IconRes { get; set; }
    public string? Date { get; set; }
    public string? Hour { get; set; }
    public string? Min { get; set; }
    public string? Category { get; set; } = CATEGORY_MSG;
    public int Importance { get; set; } = IMPORTANCE_DEFAULT;

    public override string ToString() => new Dump()
        .Field("type", Type)
        .Field("actionType", ActionType)
        .Field("iconType", IconType)
        .Field("lights", Lights)
        .Field("ring", Ring)
        .Field("vibrate", Vibrate)
        .Field("styleID", StyleId)
        .Field("builderID", BuilderId)
        .Field("content", Content)
        .Field("customContent", CustomContent)
        .Field("actionParameter", ActionParameter)
        .Field("packageDownloadUrl", PackageDownloadUrl)
        .Field("iconRes", IconRes)
        .Field("fireTime", FireTime)
        .Field("date", Date)
        .Field("hour", Hour)
        .Field("min", Min)
        .Field("title", Title)
        .Field("tickerText", TickerText)
        .Field("ringRaw", RingRaw)
        .Field("smallIcon", SmallIcon)
        .Field("category", Category)
        .Field("importance", Importance)
        .End();
}
