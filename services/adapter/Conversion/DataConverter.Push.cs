using System.Diagnostics.CodeAnalysis;
using Quorix.ORBI;

namespace RYN.ORBI;

public static partial class DataConverter
{
    // The action types of a local notification. The adapter has one parameter for them, the SDK a field for each.
    private const int OpenActivity = 1;
    private const int OpenPackage = 2;
    private const int SendIntent = 3;
    private const int OpenUrl = 4;

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNPushResult? ConvertToRYN(ORBIPushRet? source) => source is null ? null : WithBase(source, new RYNPushResult
    {
        Type = source.Type,
        Notification = source.Notification,
    });

    public static ORBILocalNotification ConvertToORBI(RYNLocalNotification? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new()
        {
            Type = source.Type,
            ActionType = source.ActionType,
            IconType = source.IconType,
            Lights = source.Lights,
            Ring = source.Ring,
            Vibrate = source.Vibrate,
            StyleId = source.StyleId,
            BuilderId = source.BuilderId,
            Content = source.Content,
            CustomContent = source.CustomContent,
            PackageDownloadUrl = source.PackageDownloadUrl,
            IconRes = source.IconRes,
            Date = source.Date,
            Hour = source.Hour,
            Min = source.Min,
            Title = source.Title,
            RingRaw = source.RingRaw,
            SmallIcon = source.SmallIcon,
            Category = source.Category,
            Importance = source.Importance,
            Activity = source.ActionType == OpenActivity ? source.ActionParameter : "",
            PackageName = source.ActionType == OpenPackage ? source.ActionParameter : "",
            Intent = source.ActionType == SendIntent ? source.ActionParameter : "",
            Url = source.ActionType == OpenUrl ? source.ActionParameter : "",
        };
    }

    public static RYNLocalNotification ConvertToRYN(ORBILocalNotification? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new()
        {
            Type = source.Type,
            ActionType = source.ActionType,
            IconType = source.IconType,
            Lights = source.Lights,
            Ring = source.Ring,
            Vibrate = source.Vibrate,
            StyleId = source.StyleId,
            BuilderId = source.BuilderId,
            Content = source.Content,
            CustomContent = source.CustomContent,
            PackageDownloadUrl = source.PackageDownloadUrl,
            IconRes = source.IconRes,
            Date = source.Date,
            Hour = source.Hour,
            Min = source.Min,
            Title = source.Title,
            RingRaw = source.RingRaw,
            SmallIcon = source.SmallIcon,
            Category = source.Category,
            Importance = source.Importance,
            ActionParameter = source.ActionType switch
            {
                OpenActivity => source.Activity,
                OpenPackage => source.PackageName,
                SendIntent => source.Intent,
                OpenUrl => source.Url,
                _ => null,
            },
        };
    }
}
