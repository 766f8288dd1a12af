namespace RYN;

/// <summary>A share, message or friend request. Its type is a <see cref="RYNFriendReqType"/>.</summary>
public sealed class RYNFriendReqInfo
{
    public int Type { get; set; }
    public string? User { get; set; }
    public string? Title { get; set; }
    public string? Description { get; set; }
    public string? ImagePath { get; set; }
    public string? ThumbPath { get; set; }
    public string? MediaPath { get; set; }
    public string? Link { get; set; }
    public string? ExtraJson { get; set; }

    public override string ToString() => new Dump()
        .Field("type", Type)
        .Field("user", User)
        .Field("title", Title)
        .Field("description", Description)
        .Field("imagePath", ImagePath)
        .Field("thumbPath", ThumbPath)
        .Field("mediaPath", MediaPath)
        .Field("link", Link)
        .Field("extraJson", ExtraJson)
        .End();
}
