using static Quorix.ORBI.Bridge;

namespace Quorix.ORBI;

/// <summary>Loads the notices of a notice group.</summary>
public static class ORBINotice
{
    public static event OnORBIRetEventHandler<ORBINoticeRet>? NoticeRetEvent;

    /// <summary>Answers the request id, which the result will carry.</summary>
    public static string? LoadNoticeData(
        string? noticeGroup, string? language, int region, string? partition, string? extraJson) =>
        Ask(
            $"LoadNoticeData noticeGroup={noticeGroup} language={language} region={region} partition={partition}" +
            $" extraJson={extraJson}",
            native => native.loadNoticeDataAdapter(noticeGroup, language, region, partition, extraJson),
            null);

    internal static void OnNoticeRet(string? json) =>
        Deliver(json, NoticeRetEvent, "OnNoticeRet  json= ", "No callback for NoticeRetEvent !");
}
