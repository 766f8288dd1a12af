namespace RYN;

/// <summary>A share, message or friend request. Its type is a <see cref="RYNFriendReqType"/>.</summary>
public sealed class RYNFriendReqInfo
{
    private int type;
    private string? user;
    private string? title;
    private string? description;
    private string? imagePath;
    private string? thumbPath;
    private string? mediaPath;
    private string? link;
    private string? extraJson;

    public int Type { get => type; set => type = value; }
    public string? User { get => user; set => user = value; }
    public string? Title { get => title; set => title = value; }
    public string? Description { get => description; set => description = value; }
    public string? ImagePath { get => imagePath; set => imagePath = value; }
    public string? ThumbPath { get => thumbPath; set => thumbPath = value; }
    public string? MediaPath { get => mediaPath; set => mediaPath = value; }
    public string? Link { get => link; set => link = value; }
    public string? ExtraJson { get => extraJson; set => extraJson = value; }

    public override string ToString() => new Dump()
        .Field("type", type)
        .Field("user", user)
        .Field("title", title)
        .Field("description", description)
        .Field("imagePath", imagePath)
        .Field("thumbPath", thumbPath)
        .Field("mediaPath", mediaPath)
        .Field("link", link)
        .Field("extraJson", extraJson)
        .End();
}
