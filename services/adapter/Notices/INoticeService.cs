namespace RYN;

/// <summary>Loads notices. The region is a decimal number; the call answers the request id that the result will carry.</summary>
public interface INoticeService
{
    event OnResultHandler<RYNNoticeRet>? NoticeResultEvents;

    string? LoadNoticeData(string? noticeGroup, string? language, string? region, string? partition, string? extraJson);
}
