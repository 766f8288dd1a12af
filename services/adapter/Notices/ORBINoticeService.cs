using Quorix.ORBI;
using static RYN.ORBI.DataConverter;

namespace RYN.ORBI;

/// <summary>Provides <see cref="INoticeService"/> over the game services SDK.</summary>
public sealed class ORBINoticeService : INoticeService
{
    public static readonly ORBINoticeService Instance = new();

    private ORBINoticeService() => ORBINotice.NoticeRetEvent += OnRYNNoticeRet;

    public event OnResultHandler<RYNNoticeRet>? NoticeResultEvents;

    public string? LoadNoticeData(string? noticeGroup, string? language, string? region, string? partition, string? extraJson) =>
        ORBINotice.LoadNoticeData(noticeGroup, language, ParseNumber(region), partition, extraJson);

    private void OnRYNNoticeRet(ORBINoticeRet ret) =>
        Relay.Raise(ConvertToRYN(ret), NoticeResultEvents, "OnRYNNoticeRet  json= ", "No callback for RYNNoticeRetEvent !");
}
