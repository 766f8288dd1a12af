namespace RYN;

/// <summary>One picture of a notice.</summary>
public sealed class RYNNoticePictureInfo
{
    public string? NoticePicUrl { get; set; }
    public string? NoticePicHashcode { get; set; }
    public string? NoticePicTitle { get; set; }
    public string? NoticePicSize { get; set; }
    public int ScreenDir { get; set; }
    public string? NoticePicRedirectUrl { get; set; }
    public string? ExtraData { get; set; }

    public override string ToString() => new Dump()
        .Field("noticePicUrl", NoticePicUrl, end: "\n")
        .Field("noticePicHashcode", NoticePicHashcode)
        .Field("noticePicTitle", NoticePicTitle)
        .Field("noticePicSize", NoticePicSize)
        .Field("screenDir", ScreenDir)
        .Field("noticePicRedirectUrl", NoticePicRedirectUrl)
        .Field("extraData", ExtraData)
        .End();
}
