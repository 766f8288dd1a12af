using System.Diagnostics.CodeAnalysis;
using Quorix.ORBI;

namespace RYN.ORBI;

public static partial class DataConverter
{
    [return: NotNullIfNotNull(nameof(source))]
    public static RYNNoticeRet? ConvertToRYN(ORBINoticeRet? source) => source is null ? null : WithBase(source, new RYNNoticeRet
    {
        ReqID = source.ReqID,
        NoticeInfoList = ConvertAll(source.NoticeInfoList, notice => ConvertToRYN(notice)),
    });

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNNoticeInfo? ConvertToRYN(ORBINoticeInfo? source) => source is null ? null : new()
    {
        NoticeId = source.NoticeId,
        NoticeType = source.NoticeType,
        NoticeGroup = source.NoticeGroup,
        BeginTime = source.BeginTime,
        EndTime = source.EndTime,
        UpdateTime = source.UpdateTime,
        Order = source.Order,
        ContentType = source.ContentType,
        Language = source.Language,
        WebUrl = source.WebUrl,
        ExtraJson = source.ExtraJson,
        TextInfo = ConvertToRYN(source.TextInfo),
        PicUrlList = ConvertAll(source.PicUrlList, picture => ConvertToRYN(picture)),
        AppId = "",
        AppNoticeId = "",
        AreaList = "",
        ContentList = [],
    };

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNNoticeTextInfo? ConvertToRYN(ORBINoticeTextInfo? source) => source is null ? null : new()
    {
        NoticeTitle = source.NoticeTitle,
        NoticeContent = source.NoticeContent,
        NoticeRedirectUrl = source.NoticeRedirectUrl,
        AppContentId = "",
        Language = "",
        ExtraData = "",
        PictureList = [],
    };

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNNoticePictureInfo? ConvertToRYN(ORBINoticePictureInfo? source) => source is null ? null : new()
    {
        NoticePicUrl = source.NoticePicUrl,
        NoticePicHashcode = source.NoticePicHashcode,
        NoticePicTitle = source.NoticePicTitle,
        NoticePicSize = source.NoticePicSize,
        ScreenDir = source.ScreenDir,
        NoticePicRedirectUrl = "",
        ExtraData = "",
    };
}
