using System.Diagnostics.CodeAnalysis;
using Quorix.ORBI;

namespace RYN.ORBI;

public static partial class DataConverter
{
    [return: NotNullIfNotNull(nameof(source))]
    public static RYNFriendResult? ConvertToRYN(ORBIFriendRet? source) =>
        source is null ? null : WithBase(source, new RYNFriendResult
        {
            FriendInfoList = ConvertAll(source.FriendInfoList, person => ConvertPerson(person)),
        });

    [return: NotNullIfNotNull(nameof(source))]
    public static RYNFriendReqInfo? ConvertToRYN(ORBIFriendReqInfo? source) => source is null ? null : new()
    {
        Type = source.Type,
        User = source.User,
        Title = source.Title,
        Description = source.Desc,
        ImagePath = source.ImagePath,
        ThumbPath = source.ThumbPath,
        MediaPath = source.MediaPath,
        Link = source.Link,
        ExtraJson = source.ExtraJson,
    };

    [return: NotNullIfNotNull(nameof(source))]
    public static ORBIFriendReqInfo? ConvertToORBI(RYNFriendReqInfo? source) => source is null ? null : new()
    {
        Type = source.Type,
        User = source.User,
        Title = source.Title,
        Desc = source.Description,
        ImagePath = source.ImagePath,
        ThumbPath = source.ThumbPath,
        MediaPath = source.MediaPath,
        Link = source.Link,
        ExtraJson = source.ExtraJson,
    };

    [return: NotNullIfNotNull(nameof(source))]
    private static RYNPersonInfo? ConvertPerson(ORBIPersonInfo? source) => source is null ? null : new()
    {
        Openid = source.Openid,
        UserName = source.UserName,
        Gender = source.Gender,
        PictureUrl = source.PictureUrl,
        Country = source.Country,
        Province = source.Province,
        City = source.City,
        Language = source.Language,
        ExtraJson = "{}",
    };
}
