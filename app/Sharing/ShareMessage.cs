using Quorix.ORBI;
using RYN;

namespace TavaFramework;

/// <summary>Makes the adapter's record of a share from a script's arguments.</summary>
internal static class ShareMessage
{
    /// <param name="type">A <see cref="RYNFriendReqType"/>; 0 stands for a link.</param>
    /// <param name="usualLink">Asked only when the link is empty.</param>
    public static RYNFriendReqInfo Create(
        int type, string? title, string? description, string? thumbPath, string link, Func<string> usualLink)
    {
        ArgumentNullException.ThrowIfNull(link);
        return new RYNFriendReqInfo
        {
            Type = type == 0 ? (int)RYNFriendReqType.Friend_REQ_LINK : type,
            Title = title,
            Description = description,
            ThumbPath = thumbPath,
            Link = link.Length > 0 ? link : usualLink(),
        };
    }

    /// <summary>The message's log line. Scripts write the links, so any credential in them is masked.</summary>
    public static string Describe(RYNFriendReqInfo message) =>
        $"ShareService.Share Type = {message.Type}, Title = {message.Title}, Description = {message.Description}, " +
        $"Link = {Secrets.Hide(message.Link)}, ThumbPath = {message.ThumbPath}, ExtraJson = {Secrets.Hide(message.ExtraJson)}";
}
