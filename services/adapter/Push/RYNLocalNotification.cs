namespace RYN;

/// <summary>
/// A notification to schedule on the device. The action type says what the action parameter names: 1 an activity, 2 a package,
/// 3 an intent, 4 a URL.
/// </summary>
public sealed class RYNLocalNotification
{
    public const string CATEGORY_MSG = "msg";
    public const int IMPORTANCE_DEFAULT = 3;

    private int actionType;
    private int lights;
    private int ring;
    private int vibrate;
    private long builderID;
    private string? content;
    private string? actionParameter;
    private long fireTime;
    private string? title;
    private string? tickerText;
    private string? ringRaw;
    private string? smallIcon;
    private int type;
    private int iconType;
    private int styleID;
    private string? customContent;
    private string? packageDownloadUrl;
    private string? iconRes;
    private string? date;
    private string? hour;
    private string? min;
    private string? category = CATEGORY_MSG;
    private int importance = IMPORTANCE_DEFAULT;

    public int ActionType { get => actionType; set => actionType = value; }
    public int Lights { get => lights; set => lights = value; }
    public int Ring { get => ring; set => ring = value; }
    public int Vibrate { get => vibrate; set => vibrate = value; }
    public long BuilderId { get => builderID; set => builderID = value; }
    public string? Content { get => content; set => content = value; }
    public string? ActionParameter { get => actionParameter; set => actionParameter = value; }
    public long FireTime { get => fireTime; set => fireTime = value; }
    public string? Title { get => title; set => title = value; }
    public string? TickerText { get => tickerText; set => tickerText = value; }
    public string? RingRaw { get => ringRaw; set => ringRaw = value; }
    public string? SmallIcon { get => smallIcon; set => smallIcon = value; }
    public int Type { get => type; set => type = value; }
    public int IconType { get => iconType; set => iconType = value; }
    public int StyleId { get => styleID; set => styleID = value; }
    public string? CustomContent { get => customContent; set => customContent = value; }
    public string? PackageDownloadUrl { get => packageDownloadUrl; set => packageDownloadUrl = value; }
    public string? IconRes { get => iconRes; set => iconRes = value; }
    public string? Date { get => date; set => date = value; }
    public string? Hour { get => hour; set => hour = value; }
    public string? Min { get => min; set => min = value; }
    public string? Category { get => category; set => category = value; }
    public int Importance { get => importance; set => importance = value; }

    public override string ToString() => new Dump()
        .Field("type", type)
        .Field("actionType", actionType)
        .Field("iconType", iconType)
        .Field("lights", lights)
        .Field("ring", ring)
        .Field("vibrate", vibrate)
        .Field("styleID", styleID)
        .Field("builderID", builderID)
        .Field("content", content)
        .Field("customContent", customContent)
        .Field("actionParameter", actionParameter)
        .Field("packageDownloadUrl", packageDownloadUrl)
        .Field("iconRes", iconRes)
        .Field("fireTime", fireTime)
        .Field("date", date)
        .Field("hour", hour)
        .Field("min", min)
        .Field("title", title)
        .Field("tickerText", tickerText)
        .Field("ringRaw", ringRaw)
        .Field("smallIcon", smallIcon)
        .Field("category", category)
        .Field("importance", importance)
        .End();
}
